#!/usr/bin/env bash
# The release build of the game: self-contained (no .NET needed where it runs), trimmed to the code it calls and
# precompiled as one image, so that it starts without compiling its code first and maps less of it. Every release
# package is made from it.
#   packaging/publish.sh [RUNTIME] [FOLDER] [dotnet publish options...]   (default: linux-x64 into out/quellin)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
rid=${1:-linux-x64}
out=$(realpath -m "${2:-$root/out/quellin}")

dotnet publish "$root/src/Quellin.Desktop" -c Release -r "$rid" --self-contained \
  -p:PublishTrimmed=true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out" "${@:3}"
