#!/usr/bin/env bash
# The window while it draws nothing: F9 pressed while idle saves the picture on screen (in the desktop's own
# pictures folder) and says so on screen, and a real 10 ms click sent while idle is handled in the next
# frame. Usage: idle-window.sh DISPLAY OUT_DIR, after a build (needs xdotool and imagemagick).
set -euo pipefail
cd "$(dirname "$0")/../.."
export DISPLAY=$1
out=$2
rm -rf "${out}"
mkdir -p "${out}/config"
# A Japanese desktop names its pictures folder ピクチャ.
echo "XDG_PICTURES_DIR=\"${out}/ピクチャ\"" >"${out}/config/user-dirs.dirs"
title='残業オフィスからの脱出'
before=$(xdotool search --name "${title}" 2>/dev/null || true)
XDG_CONFIG_HOME="${out}/config" dotnet src/Desktop/bin/Debug/net10.0/OvertimeEscape.dll --debug --ads off \
    --data-dir "${out}/data" 2>"${out}/log.txt" &
game=$!
trap 'kill "${game}" 2>/dev/null || true' EXIT
window=
for _ in $(seq 200); do
    window=$(xdotool search --name "${title}" 2>/dev/null | grep -vxF "${before:-none}" | head -1 || true)
    [ -n "${window}" ] && break
    sleep 0.1
done
[ -n "${window}" ] || { echo "The game's window did not open." >&2; exit 1; }
# Long enough for the title to be drawn and left alone.
sleep 4
import -window "${window}" -depth 8 "PNG24:${out}/window.png"
xdotool windowfocus "${window}" 2>/dev/null || true
xdotool key F9
shot=
for _ in $(seq 100); do
    shot=$(find "${out}/ピクチャ/OvertimeEscape" -name '*.png' 2>/dev/null | head -1 || true)
    [ -n "${shot}" ] && break
    sleep 0.05
done
[ -n "${shot}" ] || { echo "F9 saved no screenshot in the pictures folder." >&2; exit 1; }
sleep 0.5
differ=$(compare -metric AE "${shot}" "${out}/window.png" null: 2>&1 || true)
if [ "${differ}" != "0" ]; then
    echo "The screenshot taken while idle differs from the window in ${differ} pixels." >&2
    exit 1
fi
import -window "${window}" -depth 8 "PNG24:${out}/notice.png"
noticed=$(compare -metric AE "${shot}" "${out}/notice.png" null: 2>&1 || true)
if [ "${noticed}" = "0" ]; then
    echo "F9 said nothing on screen." >&2
    exit 1
fi
echo "Idle window: F9 while idle saved the picture on screen as ${shot} and said so (${noticed} pixels)."

# はじめから at canvas (640, 430); the window is 1280x720, so canvas and window pixels agree.
eval "$(xdotool getwindowgeometry --shell "${window}")"
xdotool mousemove $((X + 640)) $((Y + 430))
sleep 0.5
xdotool mousedown 1
sleep 0.01
xdotool mouseup 1
for _ in $(seq 100); do grep -q 'Scene GameScene loaded' "${out}/log.txt" && break; sleep 0.1; done
handled=$(grep -o 'Pointer press at [0-9]*,[0-9]* handled [0-9]* ms' "${out}/log.txt" | head -1 || true)
ms=$(echo "${handled}" | grep -o '[0-9]* ms' | grep -o '[0-9]*' || true)
if ! grep -q 'Scene GameScene loaded' "${out}/log.txt" || [ -z "${ms}" ] || [ "${ms}" -gt 27 ]; then
    echo "The click sent while idle was not handled in the next frame (${handled:-no press seen})." >&2
    exit 1
fi
echo "Idle window: a 10 ms click sent while idle was handled ${ms} ms after it arrived (a title frame is 17 ms) and started the game."
