#!/usr/bin/env bash
# Installs Lumbrook for the current user: ./install.sh [--prefix DIR] (default ~/.local).
# Lays out DIR/lib/lumbrook (the application), DIR/bin/lumbrook, the desktop entry, icons and
# metadata, and records what it wrote so uninstall.sh removes exactly that.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
prefix="${HOME}/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] && [ -n "$2" ] || { echo "--prefix needs a folder" >&2; exit 64; }; prefix="$2"; shift 2 ;;
    -h|--help) echo "usage: install.sh [--prefix DIR]"; exit 0 ;;
    *) echo "unknown option: $1 (usage: install.sh [--prefix DIR])" >&2; exit 64 ;;
  esac
done
mkdir -p "$prefix"
prefix="$(cd "$prefix" && pwd)"
record="$prefix/lib/lumbrook/installed-files"
if [ -f "$record" ]; then
  "$here/uninstall.sh" --prefix "$prefix" >/dev/null
fi
mkdir -p "$prefix/lib/lumbrook" "$prefix/bin" "$prefix/share/applications" "$prefix/share/metainfo"
cp -R "$here/app/." "$prefix/lib/lumbrook/"
ln -sfn "$prefix/lib/lumbrook/Lumbrook" "$prefix/bin/lumbrook"
# The desktop entry starts the installed program by its full path, quoted and escaped as the
# desktop entry format asks, so a prefix with spaces or quotes still works.
exec_path="$prefix/lib/lumbrook/Lumbrook"
escaped=$(printf '%s' "$exec_path" | sed -e 's/\\/\\\\\\\\/g' -e 's/"/\\\\"/g' -e 's/`/\\\\`/g' -e 's/\$/\\\\$/g' -e 's/%/%%/g')
sed "s|@EXEC@|\"${escaped//|/\\|}\"|" "$here/share/applications/org.lumbrook.Lumbrook.desktop" > "$prefix/share/applications/org.lumbrook.Lumbrook.desktop"
cp "$here/share/metainfo/org.lumbrook.Lumbrook.metainfo.xml" "$prefix/share/metainfo/"
{
  echo "bin/lumbrook"
  echo "share/applications/org.lumbrook.Lumbrook.desktop"
  echo "share/metainfo/org.lumbrook.Lumbrook.metainfo.xml"
} > "$record.tmp"
for icon in "$here"/share/icons/hicolor/*/apps/org.lumbrook.Lumbrook.png; do
  size_dir="$(basename "$(dirname "$(dirname "$icon")")")"
  mkdir -p "$prefix/share/icons/hicolor/$size_dir/apps"
  cp "$icon" "$prefix/share/icons/hicolor/$size_dir/apps/"
  echo "share/icons/hicolor/$size_dir/apps/org.lumbrook.Lumbrook.png" >> "$record.tmp"
done
echo "lib/lumbrook" >> "$record.tmp"
mv "$record.tmp" "$record"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true
echo "Lumbrook is installed in $prefix (start it with $prefix/bin/lumbrook or from the desktop's menu)."
