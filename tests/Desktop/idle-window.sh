#!/usr/bin/env bash
# The window while it draws nothing: F9 pressed while idle saves the picture on screen (in the desktop's own
# pictures folder) and says so on screen, and real 10 ms clicks sent while idle are handled in the next
# frame. Usage: idle-window.sh DISPLAY OUT_DIR, after a build (needs xdotool and imagemagick).
set -euo pipefail
source "$(dirname "$0")/window-checks.sh"
mkdir -p "${out}/config"
# A Japanese desktop names its pictures folder ピクチャ.
echo "XDG_PICTURES_DIR=\"${out}/ピクチャ\"" >"${out}/config/user-dirs.dirs"
XDG_CONFIG_HOME="${out}/config" dotnet "${game_program}" --debug --ads off --data-dir "${out}/data" 2>"${out}/log.txt" &
game=$!
trap 'kill "${game}" 2>/dev/null || true' EXIT
window=$(game_window "${game}")
[ -n "${window}" ] || { echo "The game's window did not open." >&2; exit 1; }
# The title drawn and then left alone.
first_frame "${out}/log.txt" || { echo "The game drew no first frame within a minute." >&2; exit 1; }
look() { import -window "${window}" -depth 8 "PNG24:$1"; }
still_picture look "${out}/window.png" || { echo "The title never stood still for a heartbeat within a minute." >&2; exit 1; }
xdotool windowfocus "${window}" 2>/dev/null || true
xdotool key F9
# The log says when the file is whole.
for _ in $(seq 300); do grep -q 'Screenshot saved' "${out}/log.txt" && break; sleep 0.1; done
shot=$(find "${out}/ピクチャ/OvertimeEscape" -name '*.png' 2>/dev/null | head -1 || true)
[ -n "${shot}" ] || { echo "F9 saved no screenshot in the pictures folder." >&2; exit 1; }
differ=$(compare -metric AE "${shot}" "${out}/window.png" null: 2>&1 || true)
if [ "${differ}" != "0" ]; then
    echo "The screenshot taken while idle differs from the window in ${differ} pixels." >&2
    exit 1
fi
# The notice stays four seconds: looked for until it shows.
noticed=0
for _ in $(seq 30); do
    look "${out}/notice.png"
    noticed=$(compare -metric AE "${shot}" "${out}/notice.png" null: 2>&1 || true)
    [ "${noticed}" != "0" ] && break
    sleep 0.1
done
if [ "${noticed}" = "0" ]; then
    echo "F9 said nothing on screen." >&2
    exit 1
fi
echo "Idle window: F9 while idle saved the picture on screen as ${shot} and said so (${noticed} pixels)."

# 10 ms clicks sent while idle, on the title's empty night sky (canvas 100, 600), then on はじめから (640, 430);
# the window is 1280x720, so canvas and window pixels agree. Each must be handled in the frame after it arrived:
# the median of five is judged, so that one late wake-up on a loaded machine is no fault, a slow idle loop is.
eval "$(xdotool getwindowgeometry --shell "${window}")"
click() {
    xdotool mousemove $((X + $1)) $((Y + $2))
    sleep 0.5
    xdotool mousedown 1
    sleep 0.01
    xdotool mouseup 1
}
presses() { grep -c 'Pointer press' "${out}/log.txt" || true; }
for _ in $(seq 5); do click 100 600; done
for _ in $(seq 300); do [ "$(presses)" -ge 5 ] && break; sleep 0.1; done
waits=$(grep -o 'Pointer press at [0-9]*,[0-9]* handled [0-9]* ms' "${out}/log.txt" | grep -o '[0-9]* ms$' | grep -o '[0-9]*' | sort -n || true)
median=$(echo "${waits}" | sed -n 3p)
if [ "$(presses)" -ne 5 ] || [ -z "${median}" ] || [ "${median}" -gt 27 ]; then
    echo "Clicks sent while idle were not handled in the next frame: $(presses) of 5 seen, after $(echo ${waits}) ms." >&2
    exit 1
fi
click 640 430
for _ in $(seq 600); do grep -q 'Scene GameScene loaded' "${out}/log.txt" && break; sleep 0.1; done
if ! grep -q 'Scene GameScene loaded' "${out}/log.txt"; then
    echo "The click on はじめから sent while idle did not start the game." >&2
    exit 1
fi
echo "Idle window: 10 ms clicks sent while idle were handled a median ${median} ms after they arrived (of $(echo ${waits}) ms; a title frame is 17 ms), and one started the game."
