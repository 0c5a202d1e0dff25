#!/usr/bin/env bash
# The honest benchmarks: whole-process figures of the application beside floor programs, measured in
# one run on one X server (a virtual one when there is no desktop). Prints and writes bench/RESULTS.md.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Lumbrook -c Release -v q -nologo >/dev/null
dotnet build bench/Floor -c Release -v q -nologo >/dev/null
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1920x1440x24" python3 bench/measure.py
fi
exec python3 bench/measure.py
