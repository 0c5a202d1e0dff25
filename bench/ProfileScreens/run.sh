#!/usr/bin/env bash
# Whole-process CPU (all threads, from /proc) of the profile screens standing still in a real window
# (under Xvfb when there is no desktop), side by side with a floor program in the same run: the
# engine's window host drawing a still screen. Each is sampled over the same 8 seconds, from the
# 5th to the 13th second after it starts.
#  - "Who is reading?" with 30 profiles (the largest list; every card has its picture);
#  - the profile editor open on its picture slide (18 pictures);
#  - the floor.
# It measures and prints; it asserts nothing.
set -euo pipefail
# Without a desktop the whole run goes under one virtual X server, so each program measured is a direct child.
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi
cd "$(dirname "$0")/../.."
dotnet build src/Lumbrook -c Release -v q -nologo >/dev/null
dotnet build bench/Startup -c Release -v q -nologo >/dev/null
app=src/Lumbrook/bin/Release/net10.0/Lumbrook.dll
floor=bench/Startup/bin/Release/net10.0/StartupBench.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
ticks=$(getconf CLK_TCK)

# 30 children, created a minute apart.
mkdir -p "$work/list/ChildAccounts"
for i in $(seq -w 1 30); do
  printf '{"ID":"bench%s","Name":"Reader %s","ParentId":"DeviceParent","DisabledBooks":[],"FavouriteIds":[],"FavouriteColour":"3A8FD9FF","AgeBracket":5,"LastLogin":"2026-01-01T09:00:00+00:00","iconRef":"5ed22a74be010a00e39d77cf4e895855","DateCreated":"2026-01-01T09:%s:00+00:00","BookReadProgressIndices":{},"BookLastPageReadIndex":{},"DefaultLanguage":"english"}' \
    "$i" "$i" "$i" > "$work/list/ChildAccounts/bench$i.json"
done
# An empty folder opens the editor; the script walks it to the picture slide.
mkdir -p "$work/editor"
printf 'wait 2.5\nkey Enter\nwait 0.5\ntype "Bench"\nkey Enter\nwait 0.5\nkey Right\nkey Enter\nwait 0.5\nkey Right\nkey Enter\nwait 20\nquit\n' > "$work/editor.txt"

# Runs a command in the background and prints the CPU seconds its process used between 5 s and 13 s.
sample() {
  "$@" >/dev/null 2>&1 &
  local pid=$! start end
  sleep 5
  start=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  sleep 8
  end=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  awk -v a="$start" -v b="$end" -v t="$ticks" 'BEGIN {printf "%.3f", (b - a) / t}'
}

settings=$(sample dotnet "$app" --data-dir "$work/list" --scene Settings --after 20)
list=$(sample dotnet "$app" --data-dir "$work/list" --after 20)
editor=$(sample dotnet "$app" --data-dir "$work/editor" --script "$work/editor.txt")
base=$(sample dotnet "$floor" idle 1200)
echo "CPU seconds over 8 s, whole process:"
echo "  floor (engine host, still screen): $base"
echo "  Who is reading? with 30 profiles:  $list"
echo "  editor on its picture slide:       $editor"
echo "  (for comparison) grown-ups' corner: $settings"
awk -v a="$list" -v e="$editor" -v b="$base" 'BEGIN {if (b > 0) printf "ratios to the floor: list %.2f, editor %.2f\n", a / b, e / b}'
