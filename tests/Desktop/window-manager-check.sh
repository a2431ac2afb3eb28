#!/usr/bin/env bash
# The window draws nothing while idle, so what repairs it must: after a window covered it and went away, and
# after a minimise and restore, the screen must show the right picture again within about a second, under
# openbox with and without a compositor (xcompmgr). Usage: window-manager-check.sh DISPLAY OUT_DIR, on a
# display of its own, after a build (needs openbox, xcompmgr, x11-utils, xdotool and imagemagick).
set -euo pipefail
source "$(dirname "$0")/window-checks.sh"
pids=()
trap 'kill "${pids[@]}" 2>/dev/null || true' EXIT
openbox >/dev/null 2>&1 &
pids+=($!)
sleep 1

# What is on screen where the game's window is.
screen() {
    eval "$(xdotool getwindowgeometry --shell "${window}")"
    import -window root -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" -depth 8 "PNG24:$1"
}
# Right again within 1.2 s of the disturbance?
check() {
    screen "${out}/$1-at-once.png" 2>/dev/null || true
    local early
    early=$(compare -metric AE "${out}/reference.png" "${out}/$1-at-once.png" null: 2>&1 || true)
    sleep 1.2
    screen "${out}/$1.png"
    local differ
    differ=$(compare -metric AE "${out}/reference.png" "${out}/$1.png" null: 2>&1 || true)
    if [ "${differ}" != "0" ]; then
        echo "$2: after 1.2 s the window still shows ${differ} wrong pixels (${out}/$1.png)." >&2
        exit 1
    fi
    echo "$2: the picture is right again within 1.2 s (${early} pixels were wrong at once)."
}

for compositor in none xcompmgr; do
    if [ "${compositor}" = xcompmgr ]; then
        xcompmgr >/dev/null 2>&1 &
        pids+=($!)
        sleep 1
    fi
    dotnet "${game_program}" --ads off --data-dir "${out}/data-${compositor}" >/dev/null 2>&1 &
    game=$!
    pids+=("${game}")
    window=$(game_window "${game}")
    [ -n "${window}" ] || { echo "The game's window did not open." >&2; exit 1; }
    sleep 4
    screen "${out}/reference.png"

    eval "$(xdotool getwindowgeometry --shell "${window}")"
    xmessage -geometry "600x400+$((X + 200))+$((Y + 100))" "a window over the game" 2>/dev/null &
    cover=$!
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
