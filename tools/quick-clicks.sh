#!/usr/bin/env bash
# Clicks shorter than a frame are taken: the game in a window under a virtual X screen, and twenty
# `xdotool click 1` (press and release at once, as a quick touchpad tap) on the hint button and on a
# touchable of three levels; every click must reach what is under it (the log's "Touched 1 <name>").
# Needs xvfb-run and xdotool; uses a Release build. Run from anywhere: bash tools/quick-clicks.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release -v q --nologo src/Game >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One target: play position, window pixel (x, y down from the top), the object's name.
cat >"$work/one.sh" <<'ONE'
set -u
position=$1 x=$2 y=$3 name=$4 data=$(mktemp -d "$WORK/run.XXXX")
dotnet src/Game/bin/Release/net10.0/Game.dll --dev --position "$position" --data-dir "$data" --window 540x960 >"$data/console.txt" 2>&1 &
pid=$!
for _ in $(seq 1 60); do grep -q "PageView Name -- GamePlay" "$data/game.log" 2>/dev/null && break; sleep 0.5; done
sleep 2
window=$(xdotool search --name "Tiny" | head -1)
xdotool mousemove --window "$window" "$x" "$y"
sleep 0.5
for _ in $(seq 1 20); do xdotool click 1; sleep 0.45; done
sleep 0.5
kill "$pid"; wait "$pid" 2>/dev/null
taken=$(grep -c "Touched 1 $name\$" "$data/game.log" || true)
echo "position $position, $name: $taken of 20 quick clicks taken"
[ "$taken" = 20 ]
ONE
export WORK="$work"
failed=0
for target in "30 50 800 Btn_Notice" "30 60 205 Switch1" "10 195 330 PalmCrown" "11 80 300 Trolley"; do
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x1024x24" bash "$work/one.sh" $target || failed=1
done
exit $failed
