#!/usr/bin/env bash
# The reading scene end to end in a real window (under Xvfb when there is no desktop), on a 24-page
# picture book added to a fresh data folder:
#  - frames from a forward page turn (pressed after a second on a spread) to the new spread being complete;
#  - main-thread CPU time per frame while a spread is on screen (120 frames, half a second after each turn);
#  - the process's peak memory while reading from the cover to the end.
# It measures and prints; it asserts nothing.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/Lumbrook -c Release -v q -nologo >/dev/null
app=src/Lumbrook/bin/Release/net10.0/Lumbrook.dll
wrap=()
if [ -z "${DISPLAY:-}" ]; then wrap=(xvfb-run -a -s "-screen 0 1920x1080x24"); fi
data=$(mktemp -d)
script=$(mktemp)
trap 'rm -rf "$data" "$script"' EXIT
python3 bench/Reading/make-book.py content "$data"
{
  echo "wait 4"
  for _ in $(seq 13); do echo "key Right"; echo "wait 1.2"; done
  # Long enough on the last spread for the frame-cost measurement to finish.
  echo "wait 4"
  echo "quit"
} > "$script"
out=$(LUMBROOK_BENCH=reading "${wrap[@]}" dotnet "$app" --data-dir "$data" --window "${WINDOW:-1280x800}" \
  --open-book benchtwentyfourenglish --script "$script")
echo "$out" | grep '^reading-' || true
echo "$out" | awk '/^reading-turn-to-page/ {if ($4 > worst) worst = $4; if ($6 > peak) peak = $6; n++}
  /^reading-spread-frame-main-thread-cpu-ms / {sum += $2; if ($2 > w) w = $2; m++}
  END {
    printf "turns: %d, worst frames from press to new spread: %d (target: at most 2)\n", n, worst
    if (m) printf "CPU per frame with a spread on screen: mean %.3f ms, worst %.3f ms (target: under 2 ms)\n", sum / m, w
    printf "peak memory while reading: %.1f MB (target: under 400 MB)\n", peak
  }'
