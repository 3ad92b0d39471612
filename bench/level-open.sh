#!/usr/bin/env bash
# Start-up as a player meets it, over K launches (default 7) of the window on a fresh save:
# launch to the main scene's first frame, and a level button's press to that level's first frame
# (the campaign bot presses level 1 as a player would). Prints the median and the range of each.
# Needs a display (DISPLAY) or xvfb-run. Usage: bench/level-open.sh [K]
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exe="$root/src/Desktop/bin/Release/net10.0/Barnrunner"
runs="${1:-7}"
"$root/play" --help >/dev/null # builds the game when the sources are newer

screen=()
if [[ -z "${DISPLAY:-}" ]]; then screen=(xvfb-run -a -s "-screen 0 1280x720x24"); fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
launch=() press=()
for ((i = 0; i < runs; i++)); do
    save="$work/save$i"
    mkdir -p "$save"
    "${screen[@]}" "$exe" --autoplay --frames 60 --save-dir "$save" >/dev/null 2>&1
    log="$save/Barnrunner.log"
    launch+=("$(sed -n 's/^First frame shown, ms after launch: \([0-9]*\).*/\1/p' "$log")")
    press+=("$(sed -n 's/^Level first frame shown, ms after the press: \([0-9]*\).*/\1/p' "$log")")
done

summary() {
    printf '%s\n' "$@" | grep -v '^$' | sort -n | awk '{ v[NR] = $1 } END {
        if (NR == 0) { print "n/a"; exit }
        printf "median %d ms (%d..%d, %d runs)\n", v[int((NR + 1) / 2)], v[1], v[NR], NR }'
}
echo "launch to the main scene's first frame:   $(summary "${launch[@]}")"
echo "level button to the level's first frame:  $(summary "${press[@]}")"
