# Sourced by the window checks (DISPLAY OUT_DIR ...): the repository as the working folder, the display, a fresh
# output folder, the game's program, and how a check finds the game's window.
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
export DISPLAY=$1
out=$2
rm -rf "${out}"
mkdir -p "${out}"
title='残業オフィスからの脱出'
game_program=src/Desktop/bin/Debug/net10.0/OvertimeEscape.dll

# game_window PID: the id of the window process PID opened, or nothing if it opened none within 30 s.
game_window() {
    local window=
    for _ in $(seq 300); do
        window=$(xdotool search --all --pid "$1" --name "${title}" 2>/dev/null | head -1 || true)
        [ -n "${window}" ] && break
        sleep 0.1
    done
    echo "${window}"
}
