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

# first_frame LOG: waits until the game's --debug log says its first frame is drawn (a minute at most; false if not).
first_frame() {
    for _ in $(seq 600); do
        grep -q 'The whole picture is drawn again' "$1" 2>/dev/null && return 0
        sleep 0.1
    done
    return 1
}

# start_window_manager: openbox, its process in ${pids[@]}, once it manages the display's windows (30 s at most);
# started again if it ends at once, as one of several started together now and then does.
start_window_manager() {
    for _ in 1 2 3; do
        openbox >/dev/null 2>&1 &
        pids+=($!)
        for _ in $(seq 300); do
            xprop -root _NET_SUPPORTING_WM_CHECK 2>/dev/null | grep -q 'window id' && return 0
            kill -0 "${pids[-1]}" 2>/dev/null || break
            sleep 0.1
        done
    done
}

# still_picture LOOK FILE: waits until two looks (LOOK FILE saves one) a heartbeat apart show the same picture (a
# minute at most; false if never) and leaves it in FILE. The window draws nothing while idle: this is what it keeps.
still_picture() {
    local again="${2%.png}-again.png"
    "$1" "$2"
    for _ in $(seq 40); do
        sleep 1.5
        "$1" "${again}"
        if [ "$(compare -metric AE "$2" "${again}" null: 2>&1 || true)" = "0" ]; then
            rm -f "${again}"
            return 0
        fi
        mv "${again}" "$2"
    done
    return 1
}
