#!/usr/bin/env bash
# Plays the game three times with the built-in player under Xvfb (a first launch that wins level 1, a second launch
# that carries on to the rate screen, and a launch at the mini-game level), pictures the enemy kinds, and joins it all
# into docs/screenshots/contact-sheet.png. Run from anywhere; needs xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/../.."

dotnet build Quellin.slnx -v quiet -nologo
game=src/Quellin.Desktop/bin/Debug/net10.0/Quellin.dll
shots=tools/LevelShots/bin/Debug/net10.0/LevelShots.dll
sheet=tools/ContactSheet/bin/Debug/net10.0/ContactSheet.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
window() { xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$@"; }
play() { window "$game" --autoplay --autoplay-until "$1" --game-speed 2 --screenshot-dir "$work/$2" --data-dir "$work/$3" >/dev/null; }

play wins=1 first data
play wins=2 second data
dotnet "$sheet" seed "$work/mini" 27
play wins=1 mini mini

for page in 0 1 2; do window "$shots" kinds "$page" "$work/kinds-$page.png" >/dev/null; done
dotnet "$shots" sheet "$work/kinds.png" "$work/kinds-0.png" "$work/kinds-1.png" "$work/kinds-2.png"

dotnet "$sheet" sheet docs/screenshots/contact-sheet.png "$work/kinds.png" \
  "$work"/first/*.png \
  "$work"/second/*-level-*.png "$work"/second/*-rate.png \
  "$work"/mini/*-level-28*.png
