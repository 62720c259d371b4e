#!/usr/bin/env bash
# Smoke test of the Linux release packages: builds the tarball and the .deb, installs the tarball as a player
# would into a temporary HOME, starts the installed game under Xvfb for a few frames with a screenshot, and
# uninstalls it (the progress stays, and goes only with --purge); reads the .deb's control data and paths.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
start=$(date +%s)
fail() { echo "smoke test FAILED: $*" >&2; exit 1; }

"$root/packaging/build.sh" tarball deb
version=$(dotnet msbuild "$root/src/Quellin.Desktop" -getProperty:Version)
tarball=$root/out/release/quellin-$version-linux-x64.tar.gz
deb=$root/out/release/quellin_${version}_amd64.deb

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home=$work/home
mkdir -p "$home"
tar -xzf "$tarball" -C "$work"
unpacked=$work/quellin-$version-linux-x64
for file in README.txt install.sh uninstall.sh quellin.desktop icons/quellin-48.png icons/quellin-128.png icons/quellin-256.png quellin/Quellin; do
  [ -e "$unpacked/$file" ] || fail "the tarball lacks $file"
done
as_player() { env -u XDG_DATA_HOME -u DISPLAY HOME="$home" "$@"; }

as_player "$unpacked/install.sh"
share=$home/.local/share
for file in .local/bin/quellin .local/lib/quellin/Quellin .local/lib/quellin/uninstall.sh .local/share/applications/quellin.desktop \
            .local/share/icons/hicolor/48x48/apps/quellin.png .local/share/icons/hicolor/128x128/apps/quellin.png \
            .local/share/icons/hicolor/256x256/apps/quellin.png; do
  [ -e "$home/$file" ] || fail "install.sh did not make ~/$file"
done
grep -qx "Exec=\"$home/.local/bin/quellin\"" "$share/applications/quellin.desktop" || fail "the menu entry does not start the launcher"
if command -v desktop-file-validate >/dev/null 2>&1; then
  desktop-file-validate "$share/applications/quellin.desktop" || fail "the menu entry is not valid"
fi

as_player "$home/.local/bin/quellin" --version | tee "$work/version.txt"
grep -qx "Quellin $version" "$work/version.txt" || fail "--version does not print $version"

shot=$work/shot.png
as_player xvfb-run -a -s "-screen 0 1280x1024x24" "$home/.local/bin/quellin" --screenshot "$shot" --frames 5 \
  || fail "the installed game did not run"
[ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' ')" = 89504e470d0a1a0a ] || fail "no PNG screenshot from the installed game"
[ -f "$share/quellin/log.txt" ] || fail "the installed game kept no log in ~/.local/share/quellin"
echo "kept" > "$share/quellin/marker"

as_player "$home/.local/lib/quellin/uninstall.sh"
for file in .local/bin/quellin .local/lib/quellin .local/share/applications/quellin.desktop .local/share/icons/hicolor/256x256/apps/quellin.png; do
  [ ! -e "$home/$file" ] || fail "uninstall.sh left ~/$file"
done
[ "$(cat "$share/quellin/marker")" = kept ] || fail "uninstall.sh touched the data folder"
as_player "$unpacked/install.sh" >/dev/null
as_player "$home/.local/lib/quellin/uninstall.sh" --purge
[ ! -e "$share/quellin" ] || fail "uninstall.sh --purge left the data folder"

# The packages the README lists for the game, with the sound library under both of its names.
listed=$(grep -m1 '^    sudo apt-get install libgl1' "$root/README.md" | sed 's/.*apt-get install //')
depends=$(printf '%s' "$listed" | sed 's/ /, /g; s/libasound2/libasound2 | libasound2t64/')
dpkg-deb --info "$deb" > "$work/info.txt"
for line in "Package: quellin" "Version: $version" "Architecture: amd64" "Depends: $depends"; do
  grep -qxF " $line" "$work/info.txt" || fail "the .deb's control data lacks '$line'"
done
dpkg-deb --contents "$deb" > "$work/contents.txt"
for path in ./opt/quellin/Quellin ./opt/quellin/assets/data/game.json ./usr/bin/quellin ./usr/share/applications/quellin.desktop \
            ./usr/share/icons/hicolor/48x48/apps/quellin.png ./usr/share/icons/hicolor/128x128/apps/quellin.png \
            ./usr/share/icons/hicolor/256x256/apps/quellin.png; do
  grep -q " $path\$" "$work/contents.txt" || fail "the .deb lacks $path"
done
grep -q '^-rwxr-xr-x root/root .* ./usr/bin/quellin$' "$work/contents.txt" || fail "the .deb's launcher is not root's and executable"
if grep -v ' root/root ' "$work/contents.txt" | grep -q .; then
  fail "the .deb holds files not owned by root"
fi

echo "smoke test passed in $(( $(date +%s) - start )) s"
