#!/usr/bin/env bash
# The window draws nothing while idle, so what repairs it must: after a window covered it and went away, and
# after a minimise and restore, the screen must show the right picture again by itself (within about a second:
# the heartbeat's present), under openbox with and without a compositor (xcompmgr). Usage: window-manager-check.sh DISPLAY OUT_DIR, on a
# display of its own, after a build (needs openbox, xcompmgr, x11-utils, xdotool and imagemagick).
set -euo pipefail
source "$(dirname "$0")/window-checks.sh"
pids=()
trap 'kill "${pids[@]}" 2>/dev/null || true' EXIT
start_window_manager

# What is on screen where the game's window is.
screen() {
    eval "$(xdotool getwindowgeometry --shell "${window}")"
    import -window root -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" -depth 8 "PNG24:$1"
}
# Right again by itself after the disturbance? Looked at until it is, ten heartbeats at most: a loaded machine
# may take its time, a window nothing repairs stays wrong.
check() {
    screen "${out}/$1-at-once.png" 2>/dev/null || true
    local early differ start
    early=$(compare -metric AE "${out}/reference.png" "${out}/$1-at-once.png" null: 2>&1 || true)
    start=$(date +%s%N)
    for _ in $(seq 100); do
        screen "${out}/$1.png"
        differ=$(compare -metric AE "${out}/reference.png" "${out}/$1.png" null: 2>&1 || true)
        [ "${differ}" = "0" ] && break
        [ $(($(date +%s%N) - start)) -gt 10000000000 ] && break
        sleep 0.1
    done
    if [ "${differ}" != "0" ]; then
        echo "$2: after 10 s the window still shows ${differ} wrong pixels (${out}/$1.png)." >&2
        exit 1
    fi
    echo "$2: the picture is right again after $((($(date +%s%N) - start) / 1000000)) ms (${early} pixels were wrong at once)."
}

for compositor in none xcompmgr; do
    if [ "${compositor}" = xcompmgr ]; then
        xcompmgr >/dev/null 2>&1 &
        pids+=($!)
        sleep 1
    fi
    dotnet "${game_program}" --debug --ads off --data-dir "${out}/data-${compositor}" >/dev/null 2>"${out}/log-${compositor}.txt" &
    game=$!
    pids+=("${game}")
    window=$(game_window "${game}")
    [ -n "${window}" ] || { echo "The game's window did not open." >&2; exit 1; }
    first_frame "${out}/log-${compositor}.txt" || { echo "The game drew no first frame within a minute." >&2; exit 1; }
    still_picture screen "${out}/reference.png" || { echo "The title never stood still for a heartbeat within a minute." >&2; exit 1; }

    eval "$(xdotool getwindowgeometry --shell "${window}")"
    xmessage -geometry "600x400+$((X + 200))+$((Y + 100))" "a window over the game" 2>/dev/null &
    cover=$!
    # Over the game for a second once it shows.
    for _ in $(seq 300); do [ -n "$(xdotool search --onlyvisible --pid "${cover}" 2>/dev/null || true)" ] && break; sleep 0.1; done
    sleep 1
    kill "${cover}"
    check "${compositor}-uncovered" "compositor ${compositor}, a covering window closed"

    xdotool windowminimize --sync "${window}"
    sleep 1
    xdotool windowactivate --sync "${window}" 2>/dev/null
    check "${compositor}-restored" "compositor ${compositor}, minimised and restored"

    kill "${game}"
    wait "${game}" 2>/dev/null || true
done
