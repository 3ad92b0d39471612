#!/usr/bin/env bash
# Start-up as a player meets it, over K launches (default 7) of the window: launch to the main
# scene's first frame, and a level button's press to that level's first frame (the campaign bot
# presses level L, default 1, as a player would: the save it starts from has the levels before L
# rated three stars and L open). Prints the median and the range of each.
# Needs a display (DISPLAY) or xvfb-run. Usage: bench/level-open.sh [K] [L]
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
exe="$root/src/Desktop/bin/Release/net10.0/Barnrunner"
runs="${1:-7}"
level="${2:-1}"
"$root/play" --help >/dev/null # builds the game when the sources are newer

screen=()
if [[ -z "${DISPLAY:-}" ]]; then screen=(xvfb-run -a -s "-screen 0 1280x720x24"); fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
launch=() press=()
for ((i = 0; i < runs; i++)); do
    save="$work/save$i"
    mkdir -p "$save"
    if ((level > 1)); then
        ints='"Save":1,"Altin":0,"KarakterSAD1":1,"Karakter":1'
        for ((n = 1; n <= 12; n++)); do
            if ((n < level)); then state=3; elif ((n == level)); then state=4; else state=0; fi
            ints+=",\"Seviye_$n\":$state"
        done
        printf '{"format":1,"ints":{%s},"floats":{},"strings":{}}\n' "$ints" >"$save/prefs.json"
    fi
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
echo "level $level's button to its first frame:     $(summary "${press[@]}")"
