#!/usr/bin/env bash
# A close request from the window manager (wmctrl -c, as the title bar's × and Alt+F4 send) ends the game with exit
# code 0 (within a few seconds; half a minute is allowed a loaded machine), at the title, in the office and while a
# message types, several times each.
# Usage: close-check.sh DISPLAY OUT_DIR [TRIES], on a display of its own, after a build (needs openbox, wmctrl, xdotool).
set -euo pipefail
source "$(dirname "$0")/window-checks.sh"
tries=${3:-3}
pids=()
trap 'kill "${pids[@]}" 2>/dev/null || true' EXIT
start_window_manager

failed=0
closed=0
# close STATE TRY [SCRIPT]: start the game, wait until it is in STATE, ask the window manager to close it.
close() {
    local state=$1 run="${out}/$1-$2" script=${3:-}
    mkdir -p "${run}"
    local args=(--debug --ads off --data-dir "${run}/data")
    [ -n "${script}" ] && args+=(--script "${script}" --screenshot-dir "${run}")
    dotnet "${game_program}" "${args[@]}" >"${run}/out.log" 2>&1 &
    local game=$! window=
    pids+=("${game}")
    window=$(game_window "${game}")
    if [ -z "${window}" ]; then
        echo "${state} $2: the game's window did not open." >&2
        failed=$((failed + 1))
        kill "${game}" 2>/dev/null || true
        return
    fi
    if [ -n "${script}" ]; then
        for _ in $(seq 600); do [ -e "${run}/ready.png" ] && break; sleep 0.1; done
    else
        first_frame "${run}/out.log" || true
    fi
    local start
    start=$(date +%s%N)
    wmctrl -i -c "$(printf '0x%x' "${window}")"
    for _ in $(seq 300); do kill -0 "${game}" 2>/dev/null || break; sleep 0.1; done
    if kill -0 "${game}" 2>/dev/null; then
        echo "${state} $2: still running 30 s after the window manager asked it to close." >&2
        kill "${game}"
        wait "${game}" 2>/dev/null || true
        failed=$((failed + 1))
        return
    fi
    local status=0
    wait "${game}" || status=$?
    local took=$((($(date +%s%N) - start) / 1000000))
    if [ "${status}" -ne 0 ]; then
        echo "${state} $2: closed with exit code ${status} (${run}/out.log)." >&2
        failed=$((failed + 1))
        return
    fi
    closed=$((closed + 1))
    echo "${state} $2: closed in ${took} ms, exit code 0."
}

for try in $(seq "${tries}"); do
    close title "${try}"
    close office "${try}" tests/Desktop/close/office.txt
    close message "${try}" tests/Desktop/close/message.txt
done
echo "Closes honoured: ${closed} of $((closed + failed))."
[ "${failed}" -eq 0 ]
