#!/usr/bin/env bash
# Clicks with no length, as touchpads and remote desktops send them: a press and its release that reach the window
# within one poll must each count as a click, and never twice. Usage: zero-length-click.sh DISPLAY OUT_DIR, after a
# build (needs xdotool).
set -euo pipefail
source "$(dirname "$0")/window-checks.sh"
dotnet "${game_program}" --debug --ads off --data-dir "${out}/data" 2>"${out}/log.txt" &
game=$!
trap 'kill "${game}" 2>/dev/null; wait "${game}" 2>/dev/null || true' EXIT
window=$(game_window "${game}")
[ -n "${window}" ] || { echo "The game's window did not open." >&2; exit 1; }
first_frame "${out}/log.txt" || { echo "The game drew no first frame within a minute." >&2; exit 1; }
presses() { grep -c 'Pointer press' "${out}/log.txt" || true; }
# counted N: waits until N presses are counted (ten seconds at most), so that no two clicks ever reach the game
# within one poll, however slowly a loaded machine runs it (there they would be one press of one frame).
counted() {
    for _ in $(seq 100); do [ "$(presses)" -ge "$1" ] && break; sleep 0.1; done
}
# On the title's empty night sky (canvas 100, 600), then xdotool's click: press and release at once.
eval "$(xdotool getwindowgeometry --shell "${window}")"
xdotool mousemove $((X + 100)) $((Y + 600))
sleep 0.3
for n in $(seq 10); do
    xdotool click 1
    counted "${n}"
done
# A second more for any click counted twice.
sleep 1
counted=$(presses)
# Held ones beside them, as before: still one click each.
for n in $(seq 5); do
    xdotool mousedown 1
    sleep 0.05
    xdotool mouseup 1
    counted $((counted + n))
done
sleep 1
held=$(($(presses) - counted))
if [ "${counted}" -ne 10 ] || [ "${held}" -ne 5 ]; then
    echo "Of 10 zero-length clicks ${counted} counted, of 5 held ones ${held} (${out}/log.txt)." >&2
    exit 1
fi
echo "Zero-length clicks: 10 of 10 counted, and 5 of 5 held ones."
