#!/usr/bin/env bash
# End-to-end timing of the application in a real window (under Xvfb when there is no desktop):
#  - process start to first drawn frame, side by side with a bare window program, median of 7 runs;
#  - CPU time of an idle frame of the first screen (main thread, average of 600 frames).
# It measures and prints; it asserts nothing.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/Lumbrook -c Release -v q -nologo >/dev/null
dotnet build bench/Startup -c Release -v q -nologo >/dev/null
app=src/Lumbrook/bin/Release/net10.0/Lumbrook.dll
bare=bench/Startup/bin/Release/net10.0/StartupBench.dll
runs=${RUNS:-7}
wrap=()
if [ -z "${DISPLAY:-}" ]; then wrap=(xvfb-run -a -s "-screen 0 1920x1080x24"); fi
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

measure() { # prints milliseconds from process start to its first drawn frame
  local start end
  start=$(date +%s%3N)
  end=$("$@" | awk '/first-frame-unix-ms/ {print $2}')
  echo $((end - start))
}
median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }

bare_ms=$(for _ in $(seq "$runs"); do measure "${wrap[@]}" dotnet "$bare" bare; done | median)
app_ms=$(for _ in $(seq "$runs"); do LUMBROOK_BENCH=first-frame measure "${wrap[@]}" dotnet "$app" --data-dir "$data"; done | median)
echo "start-to-first-frame bare window: ${bare_ms} ms"
echo "start-to-first-frame Lumbrook:    ${app_ms} ms"
awk -v a="$app_ms" -v b="$bare_ms" 'BEGIN {printf "ratio: %.2f (target: at most 2.00)\n", a / b}'
LUMBROOK_BENCH=idle "${wrap[@]}" dotnet "$app" --data-dir "$data" | sed 's/^/first screen, /'
echo "(target: an idle frame of the first screen under 1 ms of CPU)"
