#!/usr/bin/env bash
# Whole-process CPU (user + system, all threads) of the command-line tools, read from /proc: the
# wrapping shell's cutime and cstime once the tool has exited. Beside each figure, the floor: the same
# executable printing its usage (runtime start and exit, nothing read).
# Usage: bash bench/Reliability/tool-cpu.sh [BUILD_DIR] [RUNS]
set -euo pipefail
cd "$(dirname "$0")/../.."
build="${1:-src/Lumbrook/bin/Release/net10.0}"
runs="${2:-7}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
tick="$(getconf CLK_TCK)"

cpu_ms() {
  # Median over the runs of the children's CPU in milliseconds.
  local all=()
  for _ in $(seq "$runs"); do
    all+=("$(bash -c '"$@" >/dev/null 2>&1 || true; read -ra s < /proc/$$/stat; echo $(( (s[15] + s[16]) ))' _ "$@")")
  done
  printf '%s\n' "${all[@]}" | sort -n | awk -v t="$tick" '{ a[NR] = $1 } END { printf "%d", a[int((NR + 1) / 2)] * 1000 / t }'
}

floor="$(cpu_ms dotnet "$build/Lumbrook.dll" --help)"
printf 'floor (--help)\t%s ms\n' "$floor"
for case in "--list-books" "--list-profiles --data-dir $data" "--validate-book content/books/moon-boat" "--headless --data-dir $data --after 1"; do
  # shellcheck disable=SC2086
  ms="$(cpu_ms dotnet "$build/Lumbrook.dll" $case)"
  printf '%s\t%s ms\t%s x floor\n' "$case" "$ms" "$(awk -v a="$ms" -v b="$floor" 'BEGIN { printf "%.2f", a / b }')"
done
