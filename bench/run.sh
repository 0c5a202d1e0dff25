#!/usr/bin/env bash
# The benchmarks in one command: the whole-process window figures beside their floor programs
# (bench/measure.py, bench/Floor), then each screen's own harness (library, jigsaw, narration, profile
# screens) and the in-process suite's word search generator, all in one run on one X server (a
# virtual one when there is no desktop). Prints everything and writes bench/RESULTS.md.
#   bash bench/run.sh            every harness
#   bash bench/run.sh window     only the window figures (measure.py)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1440x24" bash "$0" "$@"
fi
only="${1:-}"
dotnet build src/Lumbrook -c Release -v q -nologo >/dev/null
dotnet build bench/Floor -c Release -v q -nologo >/dev/null
# The window figures measure the application as it is installed (tools/package.sh compiles it ahead of
# time), beside the floor program published the same way.
dotnet publish src/Lumbrook -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o bench/out/app -v q -nologo >/dev/null
dotnet publish bench/Floor -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o bench/out/floor -v q -nologo >/dev/null
LUMBROOK_BENCH_APP=bench/out/app/Lumbrook.dll LUMBROOK_BENCH_FLOOR=bench/out/floor/FloorBench.dll python3 bench/measure.py
[ "$only" = "window" ] && exit 0

results=bench/RESULTS.md
section() {
  local title="$1"; shift
  echo
  echo "== $title"
  local out
  if out=$("$@" 2>&1); then :; else out="$out"$'\n'"(this harness ended with an error; its figures above are incomplete)"; fi
  printf '%s\n' "$out"
  {
    echo
    echo "## $title"
    echo
    echo "Printed by \`$*\` in the same run."
    echo
    echo '```text'
    printf '%s\n' "$out" | grep -v -E '^\s*$|Determining projects|Restored |warn :|-> /|^ALSA lib ' || true
    echo '```'
  } >> "$results"
}
section "Library: 200 books on one tab, against a plain grid of the same tiles" bash bench/Library/run.sh 3
section "Jigsaw: cutting, against a single pass over the pixels; dragging" bash bench/Jigsaw/run.sh
section "Narration: decoded audio and CPU listening to a 24-page book" python3 bench/Narration/run.py
section "Profile screens standing still, against a still engine window" bash bench/ProfileScreens/run.sh
section "Word search: a 15x15 grid from 12 words, against filling the grid alone" \
  dotnet run -c Release --project bench/Lumbrook.Benchmarks -- --filter '*GridGeneration*' --job short
{
  echo
  echo "Machine: $(nproc) cores, $(free -g | awk '/Mem:/ {print $2}') GB, load average $(cut -d' ' -f1-3 /proc/loadavg) at the end of the run."
} >> "$results"
