#!/usr/bin/env bash
# Bakes the office's light in one go: the exporter builds the real scenes and writes what Cycles reads to
# tools/bake/out, then Blender bakes it into assets/lightmaps. Extra arguments go to bake.py (--render 1 ...).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=tools/bake/out
start=$(date +%s)
dotnet run --project tools/bake/Export -- "${out}"
blender -b --factory-startup --python tools/bake/bake.py -- "${out}" assets \
    --samples "${SAMPLES:-256}" --threads "${THREADS:-4}" "$@" | grep -E '^(Baked|Rendered|Error)' || true
test -s assets/lightmaps/office.txt
echo "Bake finished in $(( $(date +%s) - start )) s"
