#!/usr/bin/env bash
# Makes the installable Linux build: bash tools/package.sh [--out DIR]
# A self-contained publish (no .NET needed to run it) with the built-in catalogue, a desktop entry,
# icons and AppStream metadata, and install.sh / uninstall.sh, packed as
# DIR/lumbrook-VERSION-linux-x64.tar.gz (DIR defaults to dist/).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/dist"
while [ $# -gt 0 ]; do
  case "$1" in
    --out) [ $# -ge 2 ] && [ -n "$2" ] || { echo "--out needs a folder" >&2; exit 64; }; out="$2"; shift 2 ;;
    *) echo "unknown option: $1 (usage: package.sh [--out DIR])" >&2; exit 64 ;;
  esac
done
for tool in rsvg-convert desktop-file-validate appstreamcli; do
  command -v "$tool" >/dev/null || { echo "package.sh needs $tool (Debian: librsvg2-bin, desktop-file-utils, appstream)" >&2; exit 69; }
done
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props" | head -n1)
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
name="lumbrook-$version-linux-x64"
stage="$(mktemp -d)/$name"
mkdir -p "$stage/app" "$out"
echo "Publishing Lumbrook $version (self-contained, linux-x64)..."
dotnet publish "$root/src/Lumbrook/Lumbrook.csproj" -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
  -p:PublishTrimmed=false -p:DebugType=none -o "$stage/app" --nologo -v quiet
echo "Making the desktop entry, icons and metadata..."
packaging="$root/tools/packaging"
mkdir -p "$stage/share/applications" "$stage/share/metainfo"
cp "$packaging/org.lumbrook.Lumbrook.desktop.in" "$stage/share/applications/org.lumbrook.Lumbrook.desktop"
sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$date|" "$packaging/org.lumbrook.Lumbrook.metainfo.xml.in" > "$stage/share/metainfo/org.lumbrook.Lumbrook.metainfo.xml"
for size in 16 32 48 64 128 256 512; do
  mkdir -p "$stage/share/icons/hicolor/${size}x${size}/apps"
  rsvg-convert -w "$size" -h "$size" "$packaging/lumbrook.svg" -o "$stage/share/icons/hicolor/${size}x${size}/apps/org.lumbrook.Lumbrook.png"
done
cp "$packaging/install.sh" "$packaging/uninstall.sh" "$stage/"
cp "$root/content/LICENSES.md" "$stage/LICENSES.md"
# The entry validates with a stand-in command; install.sh writes the real path.
check="$(mktemp -d)/org.lumbrook.Lumbrook.desktop"
sed 's|@EXEC@|lumbrook|' "$stage/share/applications/org.lumbrook.Lumbrook.desktop" > "$check"
desktop-file-validate "$check"
appstreamcli validate --no-net --pedantic "$stage/share/metainfo/org.lumbrook.Lumbrook.metainfo.xml" >/dev/null || appstreamcli validate --no-net "$stage/share/metainfo/org.lumbrook.Lumbrook.metainfo.xml"
tar -C "$(dirname "$stage")" -czf "$out/$name.tar.gz" "$name"
echo "Made $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
