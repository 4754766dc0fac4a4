#!/usr/bin/env bash
# The tutorial survives a quit: from an empty data folder, the game under --autoplay is stopped after
# 1, 2, 3 ... seconds of the tutorial road and started again under --autoplay; every time, positions 1
# to 3 must end up won through the tutorial (its player logs each position it wins). Uses a Release
# build and runs the quit moments side by side. Run from anywhere: bash tools/tutorial-quits.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release -v q --nologo src/Game >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One quit moment: prints "ok", "ended" (the road was over before the quit) or "FAIL ...".
one() {
  local second=$1 data="$work/$1"
  local game=(dotnet src/Game/bin/Release/net10.0/Game.dll --headless --autoplay --data-dir "$data")
  "${game[@]}" --frames $((second * 100)) >/dev/null
  if grep -q "Tutorial: the tutorial road is finished" "$data/game.log"; then echo "$second ended"; return; fi
  "${game[@]}" --frames 6000 >/dev/null
  local missing=""
  for position in 1 2 3; do
    grep -q "Tutorial: position $position, level [0-9]*: won" "$data/game.log" || missing="$missing $position"
  done
  if [ -n "$missing" ] || grep -q "Tutorial: stopped" "$data/game.log"; then echo "$second FAIL not won through the tutorial:${missing:- (it stopped)}"
  else echo "$second ok"; fi
}
export -f one
export work

# The road takes about 45 s; moments past its end only report that it had ended.
results=$(seq 1 60 | xargs -P "$(nproc)" -I{} bash -c 'one {}' | sort -n)
last=$(echo "$results" | awk '$2 == "ok" || $2 == "FAIL" { n = $1 } END { print n + 0 }')
echo "$results" | awk -v last="$last" '$1 <= last'
if echo "$results" | grep -q FAIL; then echo "some quit moments failed (logs in $work)"; trap - EXIT; exit 1; fi
ended=$(echo "$results" | awk '$2 == "ended" { print $1; exit }')
[ -n "$ended" ] || { echo "the tutorial road did not end within 60 s"; exit 1; }
echo "quitting at every second from 1 to $last s: positions 1 to 3 won through the tutorial after the restart"
