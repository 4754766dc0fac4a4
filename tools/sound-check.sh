#!/usr/bin/env bash
# The game's sound as a player hears it. A private PulseAudio server whose only outputs are null
# sinks; the game plays into them in a virtual X screen while parec records each, and sox turns the
# recordings into numbers. Checks:
#   - level 27's piano note sounds, over the music, at each of the three key presses of its tune;
#   - the tutorial road (the screams of levels 9 and 11, several at once) never reaches full scale;
#   - without the music (the game's assets but the music), every scream is heard to its clip's end,
#     fading out as the clip does rather than cut short;
#   - with the sound server killed mid-run, the game says so once, exits within 5 s of its last
#     frame with exit code 0, and its wins are stored.
# Needs pulseaudio, pulseaudio-utils, sox and xvfb. Run from anywhere: bash tools/sound-check.sh
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in pulseaudio parec sox xvfb-run; do
  command -v "$tool" >/dev/null || { echo "sound check: $tool is missing (apt-get install pulseaudio pulseaudio-utils sox xvfb)"; exit 1; }
done
dotnet build -c Release -v q --nologo src/Game >/dev/null
# Every run is bounded: a game that hangs is killed and fails the check.
game=(timeout -k 5 120 dotnet "$PWD/src/Game/bin/Release/net10.0/Game.dll")
work=$(mktemp -d)
servers=()
cleanup() {
  for pid in "${servers[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
failed=0
fail() { echo "FAIL $*"; failed=1; }

# A server in a folder of its own ($1) with null sinks of the names that follow; prints its pid.
server() {
  local dir=$work/$1; shift
  mkdir -p "$dir/run" "$dir/home"
  chmod 700 "$dir/run"
  local sinks=()
  for sink in "$@"; do sinks+=(--load="module-null-sink sink_name=$sink rate=48000"); done
  HOME=$dir/home XDG_RUNTIME_DIR=$dir/run pulseaudio -n --daemonize=no --exit-idle-time=-1 --disable-shm=yes \
    "${sinks[@]}" --load="module-native-protocol-unix auth-anonymous=1" >"$dir/server.log" 2>&1 &
  echo $!
}
ready() { for _ in $(seq 50); do [ -S "$work/$1/run/pulse/native" ] && return; sleep 0.1; done; echo "the sound server $1 did not start"; exit 1; }

# One game run ($1 a name, $2 the server, $3 the sink, then the game's options), recorded into $work/$1.wav.
record() {
  local name=$1 srv=$2 sink=$3; shift 3
  local env=(HOME="$work/$srv/home" XDG_RUNTIME_DIR="$work/$srv/run" PULSE_SINK="$sink")
  env "${env[@]}" parec -d "$sink.monitor" --rate=48000 --channels=2 --format=s16le --file-format=wav "$work/$name.wav" &
  local rec=$!
  sleep 0.3
  env "${env[@]}" ${GAME_ASSETS:+GAME_ASSETS="$GAME_ASSETS"} xvfb-run -a -s "-screen 0 1280x1024x24" \
    "${game[@]}" --data-dir "$work/$name" "$@" >"$work/$name.console" 2>&1 || echo "$name: exit code $?" >>"$work/$name.console"
  sleep 0.5
  kill -INT "$rec"; wait "$rec" 2>/dev/null || true
}

# The recording as one line per window of $2 seconds: start time and the peak of both channels.
peaks() { sox "$1" -t dat - | awk -v w="$2" 'NR > 2 { i = int($1 / w); a = $2 < 0 ? -$2 : $2; b = $3 < 0 ? -$3 : $3; if (b > a) a = b; if (a > p[i]) p[i] = a; if (i > n) n = i }
  END { for (k = 0; k <= n; k++) printf "%.3f %.5f\n", k * w, p[k] + 0 }'; }

# Separate sounds louder than the music: stretches where the energy of 50 ms (in steps of 5 ms) stays
# above $2 RMS; one line each with its start and length.
loud() { sox "$1" -t dat - | awk -v t="$2" 'NR > 2 { i = int($1 / 0.005); e[i] += ($2 * $2 + $3 * $3) / 2; c[i]++; if (i > n) n = i }
  END { on = 0; for (k = 9; k <= n; k++) { s = 0; m = 0; for (j = k - 9; j <= k; j++) { s += e[j]; m += c[j] } r = m ? sqrt(s / m) : 0
          if (r > t && !on) { on = 1; from = k } else if (r <= t && on) { on = 0; printf "%.3f %.3f\n", (from - 9) * 0.005, (k - from) * 0.005 } } }'; }

echo "== recording: level 27's piano, the tutorial road with and without its music"
main=$(server main rec1 rec2 rec3); servers+=("$main"); ready main
# The same assets without the music, which the game then leaves silent.
quiet="$work/assets-quiet"
mkdir -p "$quiet/Music"
for entry in assets/*; do [ "$(basename "$entry")" = Music ] || ln -s "$PWD/$entry" "$quiet/"; done
for entry in assets/Music/*; do [ "$(basename "$entry")" = Bgm.wav ] || ln -s "$PWD/$entry" "$quiet/Music/"; done

record piano main rec1 --level 27 --autoplay --frames 1500 &
sleep 1
record road main rec2 --autoplay --frames 3000 &
sleep 1
GAME_ASSETS=$quiet record screams main rec3 --autoplay --frames 3000 &
sleep 1

# Meanwhile, a server killed under a running game.
echo "== the sound server killed mid-run"
lost=$(server lost lost); servers+=("$lost"); ready lost
data=$work/lost
HOME="$work/lost/home" XDG_RUNTIME_DIR="$work/lost/run" xvfb-run -a -s "-screen 0 1280x1024x24" \
  "${game[@]}" --data-dir "$data" --autoplay --frames 2500 >"$work/lost.console" 2>&1 &
runner=$!
# Killed once the game is playing into it.
for _ in $(seq 300); do grep -qs "The sound output is open" "$data/game.log" && break; sleep 0.1; done
grep -qs "The sound output is open" "$data/game.log" || fail "the game did not open the sound output within 30 s"
sleep 2
kill -KILL "$lost"
set +e; wait "$runner"; rc=$?; set -e
ended=$(date +%s.%N)
last=$(grep ' Window: [0-9]* frames' "$data/game.log" | tail -1 | cut -d' ' -f1)
[ "$rc" = 0 ] || fail "with the sound server gone the game exited with code $rc"
if [ -z "$last" ]; then fail "with the sound server gone the game never reached its last frame"
else
  took=$(echo "$ended $(date -d "$last" +%s.%N)" | awk '{ printf "%.1f", $1 - $2 }')
  echo "exit $took s after the last frame, exit code $rc"
  awk -v s="$took" 'BEGIN { exit !(s <= 5) }' || fail "the game took $took s to exit after its last frame"
fi
noticed=$(grep -c "The sound output stopped playing" "$data/game.log" || true)
[ "$noticed" = 1 ] || fail "the lost sound server was logged $noticed times, not once"
grep -q "Tutorial: position 1, level 9: won" "$data/game.log" || fail "the run without sound did not win position 1"
# Started again (no sound server at all now), the game goes on from the stored progress.
"${game[@]}" --data-dir "$data" --headless --autoplay --frames 1500 >/dev/null 2>&1 || fail "the run after the lost server failed"
[ "$(grep -c "Tutorial: position 1, level 9: won" "$data/game.log")" = 1 ] || fail "after the lost server position 1 had to be won again: the progress was not stored"

wait
for name in piano road screams; do
  if grep -q "exit code" "$work/$name.console"; then fail "$name: $(cat "$work/$name.console")"; fi
done

echo "== level 27: the piano note at each press"
# A note reaches about 0.19 RMS, the music with the presses' clicks stays under 0.08. A loaded
# machine may leave a few milliseconds of the output unfilled: parts of one note closer than 0.3 s
# count once.
notes=$(loud "$work/piano.wav" 0.12 | awk '$2 < 0.4 && (NR == 1 || $1 - last > 0.3) { print } { last = $1 + $2 }')
echo "$notes" | awk 'NF { printf "note at %s s (%s s above the music)\n", $1, $2 }'
[ "$(echo "$notes" | awk 'NF' | wc -l)" -ge 3 ] || fail "level 27's tune of three presses sounded $(echo "$notes" | awk 'NF' | wc -l) notes"

echo "== the tutorial road with its music: never at full scale"
peak=$(sox "$work/road.wav" -n stat 2>&1 | awk '/Maximum amplitude/ { a = $3 } /Minimum amplitude/ { b = -$3 } END { print (a > b ? a : b) }')
full=$(sox "$work/road.wav" -t dat - | awk 'NR > 2 && ($2 >= 0.9999 || $2 <= -0.9999 || $3 >= 0.9999 || $3 <= -0.9999) { n++ } END { print n + 0 }')
echo "peak $peak, samples at full scale: $full"
awk -v p="$peak" 'BEGIN { exit !(p > 0.3) }' || fail "the tutorial road was hardly heard (peak $peak)"
[ "$full" = 0 ] || fail "the tutorial road reached full scale in $full samples"

echo "== the tutorial road without its music: every scream to its end"
# Without the music the recording is silent between sounds (30 ms or more: a loaded machine may
# leave a few milliseconds of the output unfilled). A scream is a sound of 0.7 s or more; it must
# end as its clip does, fading to nothing: its last 10 ms under 5 % of its peak (a voice cut short
# ends at 8 % of it or more).
peaks "$work/screams.wav" 0.005 | awk '
  { t[NR] = $1; p[NR] = $2; n = NR }
  END {
    k = 1
    while (k <= n) {
      if (p[k] < 0.002) { k++; continue }
      from = k; top = 0; k0 = k
      for (; k <= n; k++) {
        if (p[k] >= 0.002) { if (p[k] > top) top = p[k]; k0 = k + 1; continue }
        if (k - k0 >= 6) break
      }
      k = k0
      if ((k - from) * 0.005 < 0.7) continue
      screams++
      last = (p[k - 1] > p[k - 2] ? p[k - 1] : p[k - 2]) / top
      printf "scream at %.2f s: %.2f s, peak %.2f, its last 10 ms at %.1f %% of it%s\n", t[from], (k - from) * 0.005, top, 100 * last, (last >= 0.05 ? " (cut short)" : "")
      if (last >= 0.05) cut++
    }
    if (screams < 2) { print "FAIL only " screams + 0 " screams heard on the tutorial road"; exit 1 }
    if (cut) { print "FAIL " cut " screams cut short"; exit 1 }
  }' || failed=1

[ "$failed" = 0 ] || { echo "sound check failed (recordings and logs in $work)"; trap - EXIT; for pid in "${servers[@]}"; do kill "$pid" 2>/dev/null || true; done; exit 1; }
echo "sound check passed"
