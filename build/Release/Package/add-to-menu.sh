#!/bin/sh
# Adds ForgeArena to your applications menu, with its icon, pointing at the folder this script is in;
# with --remove, takes it out again. Touches only your own account's menu and icon folders.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-"$HOME/.local/share"}
entry="$data/applications/forge-arena.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry" "$data"/icons/hicolor/*/apps/forge-arena.png
    echo "ForgeArena is no longer in your applications menu."
    exit 0
fi
if [ $# -gt 0 ]; then
    echo "usage: $0 [--remove]" >&2
    exit 2
fi

for icon in "$here"/icons/*.png; do
    size=$(basename "$icon" .png)
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/forge-arena.png"
done

# In a desktop entry's Exec line the program's path goes in double quotes, with " ` $ \ escaped by a
# backslash, each backslash then doubled for the entry's string rules, and % written twice.
quoted=$(printf '%s' "$here/ForgeArena" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
try_exec=$(printf '%s' "$here/ForgeArena" | sed -e 's/\\/\\\\/g')
mkdir -p "$data/applications"
while IFS= read -r line; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
        TryExec=*) printf 'TryExec=%s\n' "$try_exec" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/ForgeArena.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" 2>/dev/null || true
echo "ForgeArena is now in your applications menu (as $entry)."
