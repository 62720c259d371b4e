#!/bin/sh
# Removes what install.sh put in place. The player's progress (the data folder) stays, unless --purge is given.
#   uninstall.sh [--purge]
set -eu
purge=no
for arg in "$@"; do
  case "$arg" in
    --purge) purge=yes ;;
    *) echo "usage: uninstall.sh [--purge]   (--purge also deletes the saved progress)" >&2; exit 2 ;;
  esac
done
case "${HOME:-}" in
  /*) ;;
  *) echo "uninstall.sh: HOME is not set to a folder" >&2; exit 1 ;;
esac
share=${XDG_DATA_HOME:-}
case "$share" in
  /*) ;;
  *) share=$HOME/.local/share ;;
esac

rm -rf "$HOME/.local/lib/quellin"
rm -f "$HOME/.local/bin/quellin" "$share/applications/quellin.desktop"
for size in 48 128 256; do
  rm -f "$share/icons/hicolor/${size}x${size}/apps/quellin.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$share/applications" >/dev/null 2>&1 || true
echo "Quellin is removed."
if [ "$purge" = yes ]; then
  rm -rf "$share/quellin"
  echo "The saved progress ($share/quellin) is deleted."
elif [ -d "$share/quellin" ]; then
  echo "Your saved progress stays in $share/quellin (uninstall.sh --purge deletes it)."
fi
