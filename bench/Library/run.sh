#!/usr/bin/env bash
# The library with 200 books on one shelf, on the headless host (no window, no GPU), against a floor
# that lays out the same 200 tiles (card, cover, title) in a plain grid without the library's code:
#  - switching to the 200-book age tab: time to the end of the frame that lays the new panel out;
#  - the frames until every cover has decoded and is shown: the longest frame;
#  - scrolling the 200-tile panel with the wheel: whole-process CPU per frame (every thread).
# Frames are paced at 60 per second. It measures and prints; it asserts nothing.
#   bench/Library/run.sh [runs]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs="${1:-3}"
dotnet build bench/Library/LibraryBench.csproj -c Release -v q -nologo >/dev/null
bench=bench/Library/bin/Release/net10.0/LibraryBench
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
"$bench" prepare "$data"
out=""
for _ in $(seq "$runs"); do
  for side in library floor; do
    # Each run starts from the same files; the library's run saves the child, so copy afresh.
    run=$(mktemp -d); cp -r "$data"/. "$run"
    out+=$("$bench" "$side" "$run")$'\n'
    rm -rf "$run"
  done
done
echo "$out" | awk '
  NF == 2 { split($1, k, "-"); side = k[1]; key = substr($1, length(side) + 2); v[side, key] += $2; n[side, key]++ ; keys[key] = 1 }
  END {
    printf "%-28s %12s %12s %8s\n", "figure (mean of runs)", "library", "floor", "ratio"
    for (key in keys) {
      l = v["library", key] / n["library", key]; f = v["floor", key] / n["floor", key]
      printf "%-28s %12.3f %12.3f %8.2f\n", key, l, f, (f > 0 ? l / f : 0)
    }
    print "targets: switch-laid-out-ms under 50; covers-worst-frame-ms under 16; scroll-cpu-ms-per-frame under 2"
  }'
