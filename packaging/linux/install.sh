#!/bin/sh
# Installs Quellin for this user, without root: the program in ~/.local/lib/quellin, the launcher in
# ~/.local/bin/quellin, the menu entry and the icons under ~/.local/share. The player's progress
# (~/.local/share/quellin) is not touched; installing again replaces the program only.
set -eu
here=$(cd "$(dirname "$0")" && pwd)

case "${HOME:-}" in
  /*) ;;
  *) echo "install.sh: HOME is not set to a folder" >&2; exit 1 ;;
esac
share=${XDG_DATA_HOME:-}
case "$share" in
  /*) ;;
  *) share=$HOME/.local/share ;;
esac
# These paths are written into the launcher and the menu entry, quoted; a character that would end the quotes is refused.
nl='
'
case "$HOME$share" in
  *[\"\`\$\\\'%]*|*"$nl"*)
    echo "install.sh: the home folder's path holds a quote, \$, %, \\ or a line break; install by hand from $here/quellin" >&2
    exit 1 ;;
esac
lib=$HOME/.local/lib/quellin
bin=$HOME/.local/bin
launcher=$bin/quellin
entry=$share/applications/quellin.desktop

if [ ! -x "$here/quellin/Quellin" ]; then
  echo "install.sh: the program is missing beside this script ($here/quellin/Quellin)" >&2
  exit 1
fi

mkdir -p "$HOME/.local/lib" "$bin" "$share/applications"
# Copy beside the old program first, so that a failed copy leaves the old one working.
fresh=$(mktemp -d "$HOME/.local/lib/quellin.new.XXXXXX")
cp -R "$here/quellin/." "$fresh/"
cp "$here/uninstall.sh" "$fresh/uninstall.sh"
chmod 755 "$fresh"
rm -rf "$lib"
mv "$fresh" "$lib"

printf "#!/bin/sh\nexec '%s' \"\$@\"\n" "$lib/Quellin" > "$launcher.new"
chmod 755 "$launcher.new"
mv -f "$launcher.new" "$launcher"

{
  grep -v '^Exec=' "$here/quellin.desktop"
  printf 'Exec="%s"\n' "$launcher"
} > "$entry.new"
mv -f "$entry.new" "$entry"

for size in 48 128 256; do
  icons=$share/icons/hicolor/${size}x${size}/apps
  mkdir -p "$icons"
  cp "$here/icons/quellin-$size.png" "$icons/quellin.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$share/applications" >/dev/null 2>&1 || true

echo "Quellin is installed: $launcher (the program is in $lib)."
echo "It is in your desktop's menu under Games; to remove it, run $lib/uninstall.sh"
case ":${PATH:-}:" in
  *":$bin:"*) ;;
  *) echo "Note: $bin is not on your PATH; start the game from the menu or with $launcher." ;;
esac

# The libraries the window, the sound and the text need; the game cannot start without the first ones.
libs=$( (ldconfig -p || /sbin/ldconfig -p) 2>/dev/null || true)
missing=""
for pair in libGL.so.1:libgl1 libXcursor.so.1:libxcursor1 libXrandr.so.2:libxrandr2 libXinerama.so.1:libxinerama1 \
            libXi.so.6:libxi6 libasound.so.2:libasound2 libfontconfig.so.1:fontconfig; do
  case "$libs" in
    *"${pair%%:*} "*) ;;
    *) missing="$missing ${pair#*:}" ;;
  esac
done
if [ -n "$libs" ] && [ -n "$missing" ]; then
  echo "Your system lacks some libraries the game needs. On Debian or Ubuntu:"
  echo "  sudo apt-get install$missing"
  echo "(on Ubuntu 24.04 and later, libasound2 is called libasound2t64)"
fi
