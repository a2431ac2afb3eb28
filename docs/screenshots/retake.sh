#!/usr/bin/env bash
# Retakes every picture the README shows or links to, in one run of tour.txt (which ends with readme-memos.txt) in the
# real window, 1280x720 with the ads on, on an Xvfb display of its own, and puts each where the README names it. The
# tour's views of every viewpoint and close-up stay in OUT (a new folder unless named) for the before and after sets.
# Usage: docs/screenshots/retake.sh [OUT]   (OUT new or empty; needs xvfb; builds the game first)
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
cd "${here}/../.."
out=${1:-$(mktemp -d /tmp/overtime-shots-XXXXXX)}
# Screenshots are only written as new files: a folder with something in it is not for this.
if [ -e "${out}" ] && [ -n "$(ls -A "${out}")" ]; then
    echo "retake.sh: ${out} is not empty; name a new or empty folder." >&2
    exit 2
fi
mkdir -p "${out}"
exec 3< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
xvfb=$!
trap 'kill "${xvfb}" 2>/dev/null || true' EXIT
read -r -t 20 display <&3
dotnet build src/Desktop --nologo -v quiet >/dev/null
DISPLAY=":${display}" dotnet run --no-build --project src/Desktop -- --script docs/screenshots/tour.txt \
    --screenshot-dir "${out}" --data-dir "${out}/data" --ads on --size 1280x720
# The README names each picture it shows or links to: each is put back where it names it.
grep -o '](docs/screenshots/[^)]*\.png)' README.md | sed 's/^](//; s/)$//' | sort -u | while read -r picture; do
    cp "${out}/$(basename "${picture}")" "${picture}"
done
echo "The README's pictures are retaken; the tour's views are in ${out}."
