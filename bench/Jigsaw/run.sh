#!/usr/bin/env bash
# The jigsaw engine's measurements. Prints; asserts nothing.
#  1. In process (bench/Jigsaw): cutting a 1024² cover into 4 × 4; a 2048² picture into 35 × 35 against a
#     floor that reads every pixel once and writes every piece pixel once; the engine's CPU per frame while
#     a piece is dragged (input, puzzle, layout, drawing list; no GPU), beside the same frames with nothing held.
#  2. In a real window (under Xvfb when there is no desktop): the whole process's CPU (all threads, from
#     /proc) over 10 s of dragging a piece with the mouse, minus the same run with the mouse still, per frame.
#     Under Xvfb the drawing itself is done on the CPU by the software GL driver, which this figure includes.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build bench/Jigsaw -c Release -v q -nologo >/dev/null
dotnet bench/Jigsaw/bin/Release/net10.0/JigsawBench.dll

dotnet build src/Lumbrook -c Release -v q -nologo >/dev/null
app=src/Lumbrook/bin/Release/net10.0/Lumbrook.dll
wrap=()
if [ -z "${DISPLAY:-}" ]; then wrap=(xvfb-run -a -s "-screen 0 1920x1080x24"); fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf 'wait 4\nwait 10\nquit\n' > "$work/still.txt"
printf 'wait 4\ndragfrom "piece_3_3" 640 420 10\nquit\n' > "$work/drag.txt"
cpu_of() { # "process main" CPU ticks (user + system): the whole process (every thread) and its main thread
  local data=$work/data-$1
  "${wrap[@]}" bash -c 'dotnet "$0" "$@" & pid=$!; all=0; main=0
    while kill -0 $pid 2>/dev/null; do
      a=$(awk "{print \$14 + \$15}" /proc/$pid/stat 2>/dev/null) && all=$a
      m=$(awk "{print \$14 + \$15}" /proc/$pid/task/$pid/stat 2>/dev/null) && main=$m
      sleep 0.05; done
    wait $pid; echo "$all $main"' "$app" --data-dir "$data" --jigsaw moonboatenglish --window 1280x800 --script "$work/$1.txt" | tail -1
}
read -r still_all still_main < <(cpu_of still)
read -r drag_all drag_main < <(cpu_of drag)
hz=$(getconf CLK_TCK)
awk -v sa="$still_all" -v sm="$still_main" -v da="$drag_all" -v dm="$drag_main" -v hz="$hz" 'BEGIN {
  printf "window, mouse still for 10 s: %.2f s CPU whole process, %.2f s main thread\n", sa / hz, sm / hz
  printf "window, a piece dragged for 600 frames: %.2f s CPU whole process, %.2f s main thread\n", da / hz, dm / hz
  printf "window, extra CPU per dragged frame: %.2f ms whole process (software drawing under Xvfb included), %.2f ms main thread (target: under 2 ms)\n",
    (da - sa) / hz * 1000 / 600, (dm - sm) / hz * 1000 / 600 }'
