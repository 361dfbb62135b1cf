#!/usr/bin/env bash
# The desktop input check: the real game in a virtual display, driven by xdotool as a player's mouse
# and keyboard would drive it, judged by what the game logs and saves. Run it under a display:
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/InputCheck/drive.sh [path/to/Pinewhisker.dll]
# It guards against presses lost between frames, drags seen only at their release, still clicks
# that are not taps, and Esc that does not reach the game.
set -uo pipefail
cd "$(dirname "$0")/../.."

game="${1:-src/Desktop/bin/Release/net10.0/Pinewhisker.dll}"
data="$(mktemp -d)"
log="$data/pinewhisker.log"
failures=0
pid=""

fail() { echo "input check: FAILED: $*"; failures=$((failures + 1)); }
pass() { echo "input check: ok: $*"; }
finish() { [ -n "$pid" ] && kill "$pid" 2>/dev/null; wait 2>/dev/null; }
trap finish EXIT

# the value of a save key, or nothing
reader="${2:-tools/SaveRead/bin/Release/net10.0/SaveRead.dll}"
saved() { dotnet "$reader" "$data/save.db" "$@" 2>/dev/null; }

# waits up to $2 seconds for the log to hold $1
wait_log() {
  for _ in $(seq 1 $(( $2 * 10 ))); do grep -q -- "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done
  return 1
}

count_log() { grep -c -- "$1" "$log" 2>/dev/null || true; }

# world point to window pixel, for the opening view: the camera over (29, 43) at size 7 on 1280x720
px() { awk -v x="$1" 'BEGIN { printf "%d", 640 + (x - 29) * 720 / 14 }'; }
py() { awk -v y="$1" 'BEGIN { printf "%d", 360 - (y - 43) * 720 / 14 }'; }

start_game() {
  PINEWHISKER_INPUT_TRACE=1 PINEWHISKER_SHOW="$1" ALSOFT_DRIVERS=null \
    dotnet "$game" --data-dir "$data" --scene 1 --seed 7 >"$data/out.txt" 2>&1 &
  pid=$!
  wait_log "first frame after" 60 || { fail "the game never drew its first frame"; cat "$data/out.txt"; exit 1; }
  sleep 1.5
}

start_game drops
xdotool mousemove 640 360
sleep 0.3

# 1. a quick click: press and release sent back to back, inside one frame, on the collect button
xdotool mousemove 1082 638 click 1
sleep 0.5
if [ "$(count_log 'input: press 1082,82')" -ge 1 ] && [ "$(count_log 'input: release 1082,82')" -ge 1 ]; then
  pass "a quick click reached the game as a press and a release"
else fail "the quick click was lost"; fi

# 2. a still click of 0.3 s on the weed at (34, 38): in collect mode it is a tap and queues the weed
xdotool mousemove "$(px 34.3)" "$(py 39.4)" mousedown 1
sleep 0.3
xdotool mouseup 1
weed_key="wo34,38"
if saved "$weed_key" --until 0 25 >/dev/null; then pass "a 0.3 s still click was a tap: the boss pulled the weed"
else fail "the 0.3 s still click did not send the boss to the weed ($weed_key = '$(saved "$weed_key")')"; fi

# 3. a drag over the three logs lying above the camp center: every one is swept up
logs_before="$(saved iv0)"; logs_before="${logs_before:-0}"
xdotool mousemove "$(px 27)" "$(py 44.3)" mousedown 1
for step in $(seq 1 16); do
  x=$(awk -v s="$step" 'BEGIN { printf "%.2f", 27 + s * 0.25 }')
  xdotool mousemove "$(px "$x")" "$(py 44.3)"
  sleep 0.04
done
xdotool mouseup 1
sleep 0.5
logs_after="$(saved iv0)"; logs_after="${logs_after:-0}"
drags="$(count_log 'input: drag')"
if [ $((logs_after - logs_before)) -eq 3 ]; then pass "one drag swept up all three logs"
else fail "the drag swept up $((logs_after - logs_before)) of 3 logs ($drags moves seen)"; fi
if [ "$drags" -ge 8 ]; then pass "the drag was seen while it moved ($drags moves)"
else fail "the drag was seen in only $drags moves"; fi

# 4. one wheel step
xdotool mousemove 640 300 click 4
sleep 0.3
if [ "$(count_log 'input: wheel')" -ge 1 ]; then pass "a wheel step reached the game"
else fail "the wheel step was lost"; fi

# 5. Esc asks to quit; yes (a quick click) ends the game, which says goodbye
xdotool key Escape
sleep 0.6
xdotool mousemove 522 462 click 1
for _ in $(seq 1 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
if ! kill -0 "$pid" 2>/dev/null && grep -q "bye" "$log"; then pass "Esc asked to quit and yes ended the game"
else
  fail "Esc and yes did not end the game"
  kill "$pid" 2>/dev/null
fi
wait "$pid" 2>/dev/null
pid=""

# 6. the camp is still there at the next start
start_game ""
xdotool key Escape
sleep 0.6
xdotool mousemove 522 462 click 1
sleep 2
if [ "$(saved iv0)" = "$logs_after" ] && [ "$(saved tutoend)" = "1" ]; then
  pass "the second start kept the camp"
else fail "the second start lost the camp (iv0 = '$(saved iv0)', tutoend = '$(saved tutoend)')"; fi

if [ "$failures" -gt 0 ]; then
  echo "input check: $failures failed; log in $log"
  grep 'input:' "$log" | tail -40
  exit 1
fi
echo "input check: all passed"
