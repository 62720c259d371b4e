#!/usr/bin/env bash
# Builds the release packages into out/release/, all from the build packaging/publish.sh makes:
#   quellin-<version>-linux-x64.tar.gz   the program, a menu entry, icons and install.sh / uninstall.sh for one user
#   quellin_<version>_amd64.deb          the program in /opt/quellin, the launcher in /usr/bin
#   quellin-<version>-win-x64.zip        for Windows (built here, not started here)
#   quellin-<version>-osx-arm64.zip      Quellin.app for macOS on Apple silicon (built here, not started here)
# packaging/build.sh [tarball] [deb] [windows] [macos]   builds only those named (all by default).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
here=$root/packaging
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(tarball deb windows macos)
for target in "${targets[@]}"; do
  case "$target" in
    tarball|deb|windows|macos) ;;
    *) echo "build.sh: unknown package '$target' (tarball, deb, windows, macos)" >&2; exit 2 ;;
  esac
done
wants() { [[ " ${targets[*]} " == *" $1 "* ]]; }
needs() {
  command -v "$1" >/dev/null 2>&1 || { echo "build.sh: $1 is missing (apt-get install $2)" >&2; exit 1; }
}
wants deb && needs dpkg-deb dpkg
{ wants windows || wants macos; } && needs zip zip

version=$(dotnet msbuild "$root/src/Quellin.Desktop" -getProperty:Version)
release=$root/out/release
stage=$root/out/stage
mkdir -p "$release"
rm -rf "$stage"
mkdir -p "$stage"
icons=$root/assets/icons

# A big-endian 32-bit number, as raw bytes.
be32() { printf "$(printf '\\x%02x\\x%02x\\x%02x\\x%02x' $(($1 >> 24 & 255)) $(($1 >> 16 & 255)) $(($1 >> 8 & 255)) $(($1 & 255)))"; }

# A macOS icon file: "icns" and its length, then each PNG under its type (ic07 128 px, ic08 256 px) and length.
icns() {
  local out=$1 total=8 type file
  shift
  local args=("$@")
  for ((i = 1; i < ${#args[@]}; i += 2)); do total=$((total + 8 + $(stat -c %s "${args[i]}"))); done
  {
    printf icns; be32 "$total"
    while [ $# -gt 0 ]; do
      type=$1 file=$2
      shift 2
      printf '%s' "$type"; be32 $((8 + $(stat -c %s "$file"))); cat "$file"
    done
  } > "$out"
}

# Text files of the packages carry the version.
stamped() { sed "s/@VERSION@/$version/g" "$1"; }

if wants tarball || wants deb; then
  "$here/publish.sh" linux-x64 "$root/out/quellin"
fi

if wants tarball; then
  name=quellin-$version-linux-x64
  dir=$stage/$name
  mkdir -p "$dir/icons"
  cp -R "$root/out/quellin" "$dir/quellin"
  cp "$here/linux/install.sh" "$here/linux/uninstall.sh" "$here/linux/quellin.desktop" "$dir/"
  stamped "$here/linux/README.txt" > "$dir/README.txt"
  cp "$icons"/quellin-{48,128,256}.png "$dir/icons/"
  chmod -R u=rwX,go=rX "$dir"
  tar -C "$stage" --owner=0 --group=0 -czf "$release/$name.tar.gz" "$name"
  echo "built $release/$name.tar.gz"
fi

if wants deb; then
  dir=$stage/deb
  mkdir -p "$dir/DEBIAN" "$dir/opt" "$dir/usr/bin" "$dir/usr/share/applications"
  cp -R "$root/out/quellin" "$dir/opt/quellin"
  printf '#!/bin/sh\nexec /opt/quellin/Quellin "$@"\n' > "$dir/usr/bin/quellin"
  cp "$here/linux/quellin.desktop" "$dir/usr/share/applications/"
  for size in 48 128 256; do
    mkdir -p "$dir/usr/share/icons/hicolor/${size}x$size/apps"
    cp "$icons/quellin-$size.png" "$dir/usr/share/icons/hicolor/${size}x$size/apps/quellin.png"
  done
  chmod -R u=rwX,go=rX "$dir"
  chmod 755 "$dir/usr/bin/quellin"
  size=$(du -sk --exclude=DEBIAN "$dir" | cut -f1)
  stamped "$here/linux/control" | sed "s/@SIZE@/$size/" > "$dir/DEBIAN/control"
  dpkg-deb --root-owner-group -Zxz --build "$dir" "$release/quellin_${version}_amd64.deb" >/dev/null
  echo "built $release/quellin_${version}_amd64.deb"
fi

if wants windows; then
  name=quellin-$version-win-x64
  "$here/publish.sh" win-x64 "$stage/$name/Quellin"
  stamped "$here/windows/README.txt" | sed 's/$/\r/' > "$stage/$name/README.txt"
  rm -f "$release/$name.zip"
  (cd "$stage" && zip -qr9 "$release/$name.zip" "$name")
  echo "built $release/$name.zip"
fi

if wants macos; then
  name=quellin-$version-osx-arm64
  app=$stage/$name/Quellin.app
  "$here/publish.sh" osx-arm64 "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  stamped "$here/macos/Info.plist" > "$app/Contents/Info.plist"
  icns "$app/Contents/Resources/quellin.icns" ic07 "$icons/quellin-128.png" ic08 "$icons/quellin-256.png"
  stamped "$here/macos/README.txt" > "$stage/$name/README.txt"
  chmod -R u=rwX,go=rX "$stage/$name"
  chmod 755 "$app/Contents/MacOS/Quellin"
  rm -f "$release/$name.zip"
  (cd "$stage" && zip -qr9 -y "$release/$name.zip" "$name")
  echo "built $release/$name.zip"
fi
rm -rf "$stage"
