#!/usr/bin/env bash
# Removes what install.sh wrote: ./uninstall.sh [--prefix DIR] (default ~/.local). Profiles and
# progress in the data folder are kept.
set -euo pipefail
prefix="${HOME}/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] && [ -n "$2" ] || { echo "--prefix needs a folder" >&2; exit 64; }; prefix="$2"; shift 2 ;;
    *) echo "unknown option: $1 (usage: uninstall.sh [--prefix DIR])" >&2; exit 64 ;;
  esac
done
record="$prefix/lib/lumbrook/installed-files"
if [ ! -f "$record" ]; then
  echo "Lumbrook is not installed in $prefix" >&2
  exit 1
fi
while IFS= read -r name; do
  case "$name" in
    ""|/*|*..*) continue ;;
  esac
  target="$prefix/$name"
  if [ "$name" = "lib/lumbrook" ]; then
    rm -rf -- "$target"
  else
    rm -f -- "$target"
  fi
done < "$record"
echo "Lumbrook was removed from $prefix; profiles and progress are kept in the data folder."
