#!/usr/bin/env bash
# The long fuzz run: the same fuzz tests as CI, with many more damaged copies per reader.
# Usage: bash bench/Reliability/fuzz.sh [COPIES]   (default 20000 per reader; CI uses a few hundred)
set -euo pipefail
cd "$(dirname "$0")/../.."
export LUMBROOK_FUZZ_ITERATIONS="${1:-20000}"
dotnet build Lumbrook.slnx -c Release
for project in tests/Lumbrook.Engine.Tests tests/ProductionCode.Tests tests/Lumbrook.Tests; do
  dotnet test "$project" -c Release --no-build --filter "FullyQualifiedName~Fuzz|FullyQualifiedName~A_damaged_script"
done
