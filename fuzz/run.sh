#!/usr/bin/env bash
# Fuzzes the user data loader with afl-fuzz for a while (default 60 s): builds the target, instruments the game
# library and the binary-format decoder, writes the seed files and runs. Needs afl++ (apt-get install afl++).
# Findings land in fuzz/findings; replay one with: dotnet run --project fuzz/Quellin.Fuzz -- --check FILE
set -euo pipefail
if ! command -v afl-fuzz >/dev/null 2>&1; then
  echo "fuzz/run.sh needs afl-fuzz from afl++: apt-get install afl++" >&2
  exit 2
fi
cd "$(dirname "$0")"
seconds="${1:-60}"
out=bin/publish

rm -rf "$out"
dotnet publish Quellin.Fuzz -c Release -o "$out" -v quiet -nologo
rm -rf seeds findings
dotnet "$out/Quellin.Fuzz.dll" --write-seeds seeds
# Instrumented code only runs under afl-fuzz, so the seeds are written first.
dotnet tool restore >/dev/null
for library in Quellin.Game.dll System.Formats.Nrbf.dll; do
  dotnet sharpfuzz "$out/$library"
done

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
afl-fuzz -V "$seconds" -i seeds -o findings -t 5000 -m none -- dotnet "$out/Quellin.Fuzz.dll"
grep -E "execs_done|execs_per_sec|corpus_count|saved_crashes|saved_hangs|bitmap_cvg" findings/default/fuzzer_stats
