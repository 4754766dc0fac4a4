#!/usr/bin/env bash
# Plays the game's window by hand in canvas units, through a real pointer (xdotool), so a level can be
# won or lost as a player does it. The canvas is 1080 × 1920 units with its origin at the centre and y
# up, as the level builder places nodes; the window shows it scaled to its width (a wider window is
# letterboxed to its height), centred. The helper finds the game's window itself ("Tiny Troubles",
# else the one named by HANDPLAY_WINDOW) on the X display in $DISPLAY.
#
#   tools/handplay.sh tap X Y               a tap
#   tools/handplay.sh press X Y SECONDS     a long press
#   tools/handplay.sh drag X1 Y1 X2 Y2      a drag in small steps (a bar item: start at "slot N")
#   tools/handplay.sh swipe X Y DX DY       a quick stroke from (X, Y) by (DX, DY)
#   tools/handplay.sh slot N                prints the canvas point of the item bar's slot N (1 to 5)
#   tools/handplay.sh shot FILE             a screenshot of the window
#   tools/handplay.sh where                 the window's place and size on the screen
# A point may be written "slot N" in place of X Y: tools/handplay.sh drag slot 1 -160 -520.
# `--dev` makes the game log each hint finger's point in canvas units ("Hint finger: …"), to copy here.
set -euo pipefail

die() { echo "handplay: $*" >&2; exit 2; }
command -v xdotool >/dev/null || die "needs xdotool (apt-get install xdotool)"
[ -n "${DISPLAY:-}" ] || die "no DISPLAY: run the game and this under the same X server (xvfb-run -a, or export DISPLAY=:N)"

window() {
  local name=${HANDPLAY_WINDOW:-Tiny Troubles} id
  id=$(xdotool search --name "^${name}\$" 2>/dev/null | head -n 1 || true)
  [ -n "$id" ] || die "no window named \"$name\" on $DISPLAY"
  echo "$id"
}

# Sets X0 Y0 (the window's top left on the screen), W H (its size) and the canvas scale.
geometry() {
  local id=$1
  eval "$(xdotool getwindowgeometry --shell "$id")"
  X0=$X Y0=$Y W=$WIDTH H=$HEIGHT
  SCALE=$(awk -v w="$W" -v h="$H" 'BEGIN { s = w / 1080; if (h / 1920 < s) s = h / 1920; print s }')
}

# Canvas point (x, y) to screen pixels.
pixel() {
  awk -v x="$1" -v y="$2" -v x0="$X0" -v y0="$Y0" -v w="$W" -v h="$H" -v s="$SCALE" \
    'BEGIN { printf "%d %d\n", x0 + w / 2 + x * s + 0.5, y0 + h / 2 - y * s + 0.5 }'
}

# The item bar's slots, as the in-level screen places them.
slot() {
  case $1 in 1) echo "-284 -840" ;; 2) echo "-142 -840" ;; 3) echo "0 -840" ;; 4) echo "142 -840" ;; 5) echo "284 -840" ;;
    *) die "the bar has slots 1 to 5" ;; esac
}

# Reads a point from the arguments ("X Y" or "slot N"); sets PX PY and SHIFT (how many arguments it took).
point() {
  if [ "$1" = slot ]; then read -r PX PY <<<"$(slot "$2")"; else PX=$1 PY=$2; fi
  SHIFT=2
}

move_to() { read -r sx sy <<<"$(pixel "$1" "$2")"; xdotool mousemove "$sx" "$sy"; }

# A stroke from (x1, y1) to (x2, y2) in n steps, the button held.
stroke() {
  local x1=$1 y1=$2 x2=$3 y2=$4 n=$5 pause=$6 i
  move_to "$x1" "$y1"; xdotool mousedown 1; sleep 0.05
  for ((i = 1; i <= n; i++)); do
    move_to "$(awk -v a="$x1" -v b="$x2" -v t="$i" -v n="$n" 'BEGIN { print a + (b - a) * t / n }')" \
            "$(awk -v a="$y1" -v b="$y2" -v t="$i" -v n="$n" 'BEGIN { print a + (b - a) * t / n }')"
    sleep "$pause"
  done
  sleep 0.05; xdotool mouseup 1
}

[ $# -ge 1 ] || { sed -n '2,17p' "$0" | sed 's/^# \{0,1\}//'; exit 2; }
command=$1; shift
case $command in
  slot) [ $# -eq 1 ] || die "slot N"; slot "$1"; exit 0 ;;
esac
id=$(window)
geometry "$id"
case $command in
  where) echo "window $id at $X0,$Y0, ${W}x$H pixels, $SCALE pixels per canvas unit" ;;
  tap)
    # Held for a few frames: the game reads the button once a frame.
    point "$@"; move_to "$PX" "$PY"; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1 ;;
  press)
    point "$@"; shift "$SHIFT"; [ $# -eq 1 ] || die "press X Y SECONDS"
    move_to "$PX" "$PY"; xdotool mousedown 1; sleep "$1"; xdotool mouseup 1 ;;
  drag)
    point "$@"; shift "$SHIFT"; x1=$PX y1=$PY
    point "$@"; shift "$SHIFT"; stroke "$x1" "$y1" "$PX" "$PY" 30 0.02 ;;
  swipe)
    point "$@"; shift "$SHIFT"; [ $# -eq 2 ] || die "swipe X Y DX DY"
    stroke "$PX" "$PY" "$(awk -v a="$PX" -v d="$1" 'BEGIN { print a + d }')" "$(awk -v a="$PY" -v d="$2" 'BEGIN { print a + d }')" 6 0.01 ;;
  shot)
    [ $# -eq 1 ] || die "shot FILE"
    command -v import >/dev/null || die "needs ImageMagick's import (apt-get install imagemagick)"
    import -window "$id" "$1" ;;
  *) die "unknown command \"$command\" (tap, press, drag, swipe, slot, shot, where)" ;;
esac
