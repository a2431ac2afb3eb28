#!/bin/sh
# Adds the game to this user's application menu: the menu entry points at this folder, wherever it was unpacked.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/overtime-escape.png" "$data/icons/hicolor/256x256/apps/overtime-escape.png"
# The Exec line quotes the path: \ " ` $ take a backslash, every backslash is then doubled, % is doubled.
program=$(printf '%s' "$here/OvertimeEscape" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$program" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/overtime-escape.desktop" >"$data/applications/overtime-escape.desktop"
echo "Added to the application menu: $data/applications/overtime-escape.desktop"
