#!/usr/bin/env bash
# The game plays itself in a window of a given size for a number of seconds, on an Xvfb screen that holds it:
# its peak resident set (GNU time), its memory log and its resident memory by kind of mapping every 5 s.
#
#   bench/soak.sh GAME DIR SECONDS [--height 960|1920] [--game-speed X]
#
#   GAME   the published program (bench/out/game/Quellin)
#   DIR    a fresh folder for the data folder and the results: peak-kb.txt, memory.tsv, smaps.tsv, game.log
set -euo pipefail

if [ $# -lt 3 ]; then
    awk 'NR > 1 && /^#/ { sub(/^# ?/, ""); print; next } NR > 1 { exit }' "$0" >&2
    exit 2
fi
GAME=$(realpath "$1")
DIR="$2"
SECONDS_WANTED="$3"
shift 3
HEIGHT=960
SPEED=1
while [ $# -gt 0 ]; do
    case "$1" in
        --height) HEIGHT="$2"; shift 2 ;;
        --game-speed) SPEED="$2"; shift 2 ;;
        *) echo "Unknown option $1" >&2; exit 2 ;;
    esac
done
case "$HEIGHT" in 960|1920) ;; *) echo "--height is 960 or 1920" >&2; exit 2 ;; esac
case "$SECONDS_WANTED" in ''|*[!0-9]*|0) echo "SECONDS is a whole number of 1 or more" >&2; exit 2 ;; esac

HERE=$(cd "$(dirname "$0")" && pwd)
mkdir -p "$DIR/data"
DIR=$(realpath "$DIR")
WIDTH=$((HEIGHT * 9 / 16))
# The window is opened at the size settings.json keeps, when the screen holds it with room for a title bar.
printf '{ "windowWidth": %d, "windowHeight": %d }\n' "$WIDTH" "$HEIGHT" > "$DIR/data/settings.json"
SCREEN="-screen 0 $((WIDTH + 200))x$((HEIGHT + 120))x24"

export GAME DIR SECONDS_WANTED SPEED HERE
xvfb-run -a -s "$SCREEN" bash -c '
    /usr/bin/time -f %M -o "$DIR/peak-kb.txt" timeout --signal=INT "$((SECONDS_WANTED + 5))" \
        "$GAME" --data-dir "$DIR/data" --autoplay --game-speed "$SPEED" --memory-log "$DIR/memory.tsv" > "$DIR/game.log" 2>&1 &
    sleep 1
    game=$(pgrep -n -f -- "^$GAME --data-dir $DIR/data" || true)
    [ -n "$game" ] && python3 "$HERE/smaps.py" "$game" --every 5 --out "$DIR/smaps.tsv" &
    wait
' || true
