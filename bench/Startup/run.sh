#!/usr/bin/env bash
# Start-up and idle-frame measurements of the window host against a bare window, under Xvfb.
#   bench/Startup/run.sh [runs]
# Prints the median time from process start to the first drawn frame for each side, their ratio, the
# whole-process times from hyperfine when it is installed, and the CPU cost of an unchanged frame.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
runs="${1:-15}"

if [[ -z "${LUMBROOK_BENCH_IN_XVFB:-}" ]]; then
    command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install -y xvfb xauth)" >&2; exit 1; }
    dotnet build "$here/Startup.csproj" -c Release --nologo -v quiet >/dev/null
    # -noreset: a bare Xvfb resets when its last client leaves, and would refuse the next run for a moment.
    LUMBROOK_BENCH_IN_XVFB=1 exec xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" "$0" "$@"
fi

bench="$here/bin/Release/net10.0/StartupBench"

first_frame_ms() {
    local start end
    start=$(date +%s%3N)
    end=$("$bench" "$1" | awk '/^first-frame-unix-ms/ { print $2 }')
    echo $((end - start))
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

"$bench" bare >/dev/null && "$bench" host >/dev/null   # warm the disk cache
for mode in bare host; do
    for ((i = 0; i < runs; i++)); do first_frame_ms "$mode"; done | median > "/tmp/lumbrook-bench-$mode.$$"
done
bare=$(cat "/tmp/lumbrook-bench-bare.$$")
host=$(cat "/tmp/lumbrook-bench-host.$$")
rm -f /tmp/lumbrook-bench-*."$$"

echo "process start to first drawn frame, median of $runs runs:"
printf '  bare window      %6s ms\n' "$bare"
printf '  window host      %6s ms\n' "$host"
awk -v b="$bare" -v h="$host" 'BEGIN { printf "  ratio host/bare  %6.2f\n", h / b }'

if command -v hyperfine >/dev/null; then
    echo "whole process (open, first frame, close):"
    hyperfine --warmup 2 --runs "$runs" --style basic -N "$bench bare" "$bench host" 2>/dev/null | grep -E 'Benchmark|Time|ran|faster' | sed 's/^/  /' || true
fi

echo "unchanged frames through the window host (600 frames at 60 per second):"
"$bench" idle 600 | sed 's/^/  /'
echo "the same, every frame drawn again:"
BENCH_SKIP=0 "$bench" idle 600 | sed 's/^/  /'
echo "the same, every frame drawn again, without multisampling:"
BENCH_SKIP=0 BENCH_MSAA=0 "$bench" idle 600 | sed 's/^/  /'
echo "the engine's part alone (no window):"
"$bench" engine | sed 's/^/  /'
