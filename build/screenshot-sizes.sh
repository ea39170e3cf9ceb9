#!/usr/bin/env bash
# Takes the screenshots of docs/screenshots/sizes/ again: every screen (title, forge, forging, fight, victory, knocked
# out, pause, settings) at 540x960, 1280x720, 900x900 and fullscreen on a 1920x1080 display, and the fight and the
# settings at interface scales 75 % and 200 % besides. The game runs in a real window on a virtual display of its own,
# driven by its built-in player and, for the pause menu and the settings, by keys sent to the window.
#
#   build/screenshot-sizes.sh [OUT_DIR]     (default docs/screenshots/sizes)
#   ONLY=settings build/screenshot-sizes.sh  takes only the shots whose names start so
#
# Needs Xvfb, xdotool and ImageMagick's import (Debian: xvfb, xdotool, imagemagick).
set -euo pipefail

cd "$(dirname "${BASH_SOURCE[0]}")/.."
out="$(realpath -m "${1:-docs/screenshots/sizes}")"
mkdir -p "$out"
for tool in Xvfb xdotool import; do
    command -v "$tool" >/dev/null || { echo "screenshot-sizes: $tool is missing" >&2; exit 2; }
done

dotnet build src/Desktop -c Release -v q -nologo >/dev/null
game="$PWD/src/Desktop/bin/Release/net10.0/forge-arena"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# The display picks a free number itself and names it once it takes connections.
mkfifo "$work/display"
Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
server=$!
trap 'kill "$server" 2>/dev/null; rm -rf "$work"' EXIT
read -r number <"$work/display"
export DISPLAY=":$number"

# Settings kept by every run: the interface scale under test, the tutorial already seen.
prefs() {
    printf '{ "PreferencesFormat": 1, "Tut": 1, "Settings.InterfaceScale": %s }\n' "$1" >"$work/prefs.json"
    echo "$work/prefs.json"
}

wanted() { [ -z "${ONLY:-}" ] || [[ "$1" == "$ONLY"* ]]; }

# shot NAME SIZE SCALE ARGS...: one run that saves its last frame.
shot() {
    wanted "$1" || return 0
    local name=$1 size=$2 scale=$3
    shift 3
    local window=(--size "$size")
    [ "$size" = fullscreen ] && window=(--fullscreen)
    timeout 300 "$game" --prefs "$(prefs "$scale")" "${window[@]}" --screenshot "$out/$name.png" "$@" >/dev/null 2>"$work/err" ||
        { cat "$work/err" >&2; echo "screenshot-sizes: $name failed" >&2; exit 1; }
}

# paused NAME SIZE SCALE KEYS ARGS...: a fight paused after some seconds, with KEYS pressed on the pause menu.
paused() {
    wanted "$1" || return 0
    local name=$1 size=$2 scale=$3 keys=$4
    shift 4
    local window=(--size "$size")
    [ "$size" = fullscreen ] && window=(--fullscreen)
    "$game" --prefs "$(prefs "$scale")" "${window[@]}" "$@" >/dev/null 2>&1 &
    local pid=$!
    local id=""
    for _ in $(seq 100); do
        id=$(xdotool search --name '^ForgeArena$' 2>/dev/null | head -1) && [ -n "$id" ] && break
        sleep 0.1
    done
    sleep 9
    xdotool key --window "$id" Escape
    sleep 0.5
    for key in $keys; do
        xdotool key --window "$id" "$key"
        sleep 0.3
    done
    sleep 1.5
    import -window "$id" "$out/$name.png"
    kill "$pid"
    wait "$pid" 2>/dev/null || true
}

# The victory card: a won fight recorded in the window, then played back to the moment its card has come up.
victory() {
    wanted "$1" || return 0
    local name=$1 size=$2 scale=$3
    local window=(--size "$size")
    [ "$size" = fullscreen ] && window=(--fullscreen)
    timeout 300 "$game" --prefs "$(prefs "$scale")" "${window[@]}" --scene shoot --level 1 --weapon 1 --autoplay --seed 4 \
        --seconds 26 --record "$work/win.replay" --report "$work/win.json" >/dev/null 2>&1
    local won
    won=$(python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['levelsPlayed'][0]['seconds'] + 0.45)" "$work/win.json")
    timeout 300 "$game" "${window[@]}" --replay "$work/win.replay" --seconds "$won" --screenshot "$out/$name.png" >/dev/null 2>&1
}

fight=(--scene shoot --level 3 --weapon 2 --autoplay --seed 4 --seconds 12)
for size in 540x960 1280x720 900x900 fullscreen; do
    tag=$size
    [ "$size" = fullscreen ] && tag=1920x1080
    echo "screenshot-sizes: $tag"
    shot "title-$tag" "$size" 100 --scene 0 --seconds 0.6
    shot "forge-$tag" "$size" 100 --scene forge --level 3 --seconds 2.5
    shot "forging-$tag" "$size" 100 --scene forge --level 3 --autoplay --seed 4 --seconds 5
    victory "victory-$tag" "$size" 100
    # Nobody moves the hero: the level's first waves knock it out.
    shot "fail-$tag" "$size" 100 --scene shoot --level 4 --weapon 0 --seconds 17
    for scale in 75 100 200; do
        suffix=""
        [ "$scale" = 100 ] || suffix="-scale$scale"
        shot "fight-$tag$suffix" "$size" "$scale" "${fight[@]}"
        paused "settings-$tag$suffix" "$size" "$scale" "Down Down Return" "${fight[@]:0:9}"
    done
    paused "pause-$tag" "$size" 100 "" "${fight[@]:0:9}"
done
echo "screenshot-sizes: written to $out"
