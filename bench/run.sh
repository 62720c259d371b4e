#!/usr/bin/env bash
# Runs the benchmarks and writes bench/RESULTS.md: every figure beside its reference, measured in the same run.
#
#   bench/run.sh [--parts LIST] [--repeat N] [--memory-seconds N] [--reference-seconds N] [--growth-seconds N]
#                [--long-growth-seconds N]
#
#   --parts LIST            comma-separated, of: userdata, startup, logic, draw, memory, growth, long-growth, idle,
#                           others (default: all of them but the two growth runs)
#   --repeat N              runs of each timed benchmark, to see the noise of a shared machine (default 2)
#   --memory-seconds N      length of the game's long autoplay run at each window size (default 300; a run of
#                           150 s is made as well)
#   --reference-seconds N   length of the bare program's texture runs (default 60)
#   --growth-seconds N      length of the autoplay run at game speed 4 for the growth figure (default 900)
#   --long-growth-seconds N length of the long growth run, the same at game speed 4 (default 3600)
#
# The whole run takes about 40 minutes (the growth runs add their own lengths); start it in the background, e.g.
#   mkdir -p bench/out && nohup bench/run.sh > bench/out/run.log 2>&1 &
# Needs Xvfb (xvfb-run) and GNU time (/usr/bin/time).
set -euo pipefail

cd "$(dirname "$0")/.."
ROOT=$(pwd)
OUT="$ROOT/bench/out"
PARTS="userdata,startup,logic,draw,memory,idle,others"
REPEAT=2
MEMORY_SECONDS=300
REFERENCE_SECONDS=60
GROWTH_SECONDS=900
LONG_GROWTH_SECONDS=3600
COMMAND_LINE="bench/run.sh $*"

while [ $# -gt 0 ]; do
    case "$1" in
        --parts) PARTS="$2"; shift 2 ;;
        --repeat) REPEAT="$2"; shift 2 ;;
        --memory-seconds) MEMORY_SECONDS="$2"; shift 2 ;;
        --reference-seconds) REFERENCE_SECONDS="$2"; shift 2 ;;
        --growth-seconds) GROWTH_SECONDS="$2"; shift 2 ;;
        --long-growth-seconds) LONG_GROWTH_SECONDS="$2"; shift 2 ;;
        -h|--help) awk 'NR > 1 && /^#/ { sub(/^# ?/, ""); print; next } NR > 1 { exit }' "$0"; exit 0 ;;
        *) echo "Unknown option $1 (see --help)" >&2; exit 2 ;;
    esac
done
for number in "$REPEAT" "$MEMORY_SECONDS" "$REFERENCE_SECONDS" "$GROWTH_SECONDS" "$LONG_GROWTH_SECONDS"; do
    case "$number" in
        ''|*[!0-9]*|0) echo "--repeat and the --...-seconds options need whole numbers of 1 or more" >&2; exit 2 ;;
    esac
done

XVFB=(xvfb-run -a -s "-screen 0 1280x1024x24")
BENCH="$ROOT/bench/Quellin.Bench/bin/Release/net10.0/Quellin.Bench.dll"
LOADS="$OUT/loads.tsv"

wants() { [[ ",$PARTS," == *",$1,"* ]]; }
note_load() { printf '%s\t%s\t%s\n' "$1" "$(date -u +%H:%M:%S)" "$(cut -d' ' -f1-3 /proc/loadavg)" >> "$LOADS"; }

# A run of some parts keeps the figures of the others from earlier runs; the loads and commands add up.
mkdir -p "$OUT"
printf '%s\n' "$COMMAND_LINE (commit $(git rev-parse --short HEAD), $(date -u '+%Y-%m-%d %H:%M') UTC)" >> "$OUT/command.txt"
{
    printf '%s' "$(lscpu | sed -n 's/^Model name: *//p' | head -1), $(nproc) logical cores, "
    printf '%s' "$(free -g | awk '/^Mem:/ {print $2}') GB memory, $(. /etc/os-release && echo "$PRETTY_NAME"), "
    printf '%s\n' ".NET SDK $(dotnet --version), Mesa software GL under Xvfb"
} > "$OUT/machine.txt"
git rev-parse --short HEAD > "$OUT/commit.txt"
git status --porcelain | grep -q . && echo "(with uncommitted changes)" >> "$OUT/commit.txt" || true

echo "== building and publishing"
dotnet build -c Release bench/Quellin.Bench -nologo -v q
dotnet build -c Release bench/Quellin.BareRaylib -nologo -v q
# The game as released, built as the release packages build it (packaging/publish.sh), and the bare program built
# with the same switches: self-contained, trimmed, precompiled as one composite image with the framework.
rm -rf "$OUT/game" "$OUT/bare"
packaging/publish.sh linux-x64 "$OUT/game" -nologo -v q
dotnet publish bench/Quellin.BareRaylib -c Release -r linux-x64 --self-contained -p:PublishTrimmed=true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true -o "$OUT/bare" -nologo -v q

# One benchmark class, its results kept per run as bdn/<name>-<run>.json.
run_class() {
    local name="$1" class="$2" display="$3" runs="$4"
    rm -f "$OUT/bdn/$name"-*.json
    for run in $(seq 1 "$runs"); do
        echo "== $name, run $run of $runs ($(cut -d' ' -f1-3 /proc/loadavg))"
        note_load "$name-$run-start"
        local artifacts="$OUT/bdn-work/$name-$run"
        rm -rf "$artifacts"
        if [ "$display" = yes ]; then
            "${XVFB[@]}" dotnet "$BENCH" --filter "*.$class.*" --exporters json --artifacts "$artifacts" > "$OUT/bdn-work/$name-$run.log" 2>&1
        else
            dotnet "$BENCH" --filter "*.$class.*" --exporters json --artifacts "$artifacts" > "$OUT/bdn-work/$name-$run.log" 2>&1
        fi
        note_load "$name-$run-end"
        cp "$artifacts/results/Quellin.Bench.$class-report-full-compressed.json" "$OUT/bdn/$name-$run.json"
    done
}

rm -rf "$OUT/bdn-work"
mkdir -p "$OUT/bdn" "$OUT/bdn-work"
wants userdata && run_class userdata UserDataBenchmarks no "$REPEAT"
if wants startup; then
    run_class startup StartupBenchmark yes "$REPEAT"
    echo "== startup: 5 interleaved pairs of the game and the bare program ($(cut -d' ' -f1-3 /proc/loadavg))"
    "${XVFB[@]}" bench/startup-pairs.sh "$OUT/game/Quellin" "$OUT/bare/BareRaylib" 5 > "$OUT/startup-pairs.txt"
fi
wants logic && run_class logic LogicFrameBenchmark no "$REPEAT"
wants draw && run_class draw LevelDrawBenchmark yes "$REPEAT"
wants draw && run_class recording RecordingBenchmark no 1
if wants others; then
    run_class sprites DrawBenchmark yes 1
    run_class engine EngineFrameBenchmark no 1
    run_class gestures GestureRecognizerBenchmark no 1
    run_class audio AudioPlayBench no 1
    run_class mixer MixerRenderBench no 1
fi

# The bare program in a window of the game's size on a screen that holds it, as bench/soak.sh opens the game's.
bare_at() {
    local height="$1" peak="$2" log="$3"
    shift 3
    local width=$((height * 9 / 16))
    xvfb-run -a -s "-screen 0 $((width + 200))x$((height + 120))x24" /usr/bin/time -f '%M' -o "$peak" \
        "$OUT/bare/BareRaylib" --size "${width}x${height}" "$@" > "$log" 2>&1
}

if wants memory; then
    MEMORY="$OUT/memory"
    rm -rf "$MEMORY"
    mkdir -p "$MEMORY"
    for height in 960 1920; do
        for seconds in 150 "$MEMORY_SECONDS"; do
            echo "== memory: the game plays itself for $seconds s at height $height ($(cut -d' ' -f1-3 /proc/loadavg))"
            note_load "memory-game-$height-$seconds-start"
            bench/soak.sh "$OUT/game/Quellin" "$MEMORY/game-$height-$seconds" "$seconds" --height "$height"
        done
        # The images of the last level frame the long run's memory log listed, at the size they were drawn.
        log="$MEMORY/game-$height-$MEMORY_SECONDS/memory.tsv"
        last=$(awk -F'\t' '$1 == "frame-texture" { at = $2 } END { print at }' "$log")
        awk -F'\t' -v at="$last" 'BEGIN { OFS = "\t" } $1 == "frame-texture" && $2 == at { print $3, $4, $5 }' "$log" > "$MEMORY/frame-textures-$height.txt"
        echo "== memory: the bare program drawing one level frame's images at height $height ($(cut -d' ' -f1-3 /proc/loadavg))"
        note_load "memory-bare-frame-$height-start"
        bare_at "$height" "$MEMORY/bare-frame-$height-peak-kb.txt" "$MEMORY/bare-frame-$height.log" \
            --texture-list "$MEMORY/frame-textures-$height.txt" --seconds "$REFERENCE_SECONDS"
        echo "== memory: the bare program's empty window at height $height ($(cut -d' ' -f1-3 /proc/loadavg))"
        note_load "memory-bare-empty-$height-start"
        bare_at "$height" "$MEMORY/bare-empty-$height-peak-kb.txt" "$MEMORY/bare-empty-$height.log" --empty --seconds "$REFERENCE_SECONDS"
    done
    printf '%s\n%s\n' "$MEMORY_SECONDS" "$REFERENCE_SECONDS" > "$MEMORY/seconds.txt"
fi

# The game plays itself at game speed 4 into a folder of its own: growth_run NAME SECONDS
growth_run() {
    rm -rf "${OUT:?}/$1"
    echo "== $1: the game plays itself for $2 s at game speed 4 ($(cut -d' ' -f1-3 /proc/loadavg))"
    note_load "$1-start"
    bench/soak.sh "$OUT/game/Quellin" "$OUT/$1" "$2" --game-speed 4
    note_load "$1-end"
}
if wants growth; then
    growth_run growth "$GROWTH_SECONDS"
fi
if wants long-growth; then
    growth_run long-growth "$LONG_GROWTH_SECONDS"
fi

if wants idle; then
    IDLE="$OUT/idle"
    rm -rf "$IDLE"
    mkdir -p "$IDLE"
    echo "== idle: CPU at the title, focused and behind another window ($(cut -d' ' -f1-3 /proc/loadavg))"
    note_load "idle-start"
    "${XVFB[@]}" bench/idle-cpu.sh "$OUT/game/Quellin" "$OUT/bare/BareRaylib" "$IDLE/data" 20 > "$IDLE/cpu.txt"
    note_load "idle-end"
fi

echo "== writing bench/RESULTS.md"
python3 bench/results.py "$OUT" "$ROOT/bench/RESULTS.md"
echo "== done"
