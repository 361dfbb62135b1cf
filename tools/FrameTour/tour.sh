#!/usr/bin/env bash
# The longest frame in play while new pictures are first drawn: the real game in a virtual display
# takes the "tour" showcase (every panel opened for the first time, then the view zoomed out,
# dragged over the whole camp and zoomed in again) and quits; this prints the game's own account:
# each frame over 50 ms with where its time went and the tour step it fell in, and the longest.
#   tools/FrameTour/tour.sh [fresh|latecamp] [path/to/Pinewhisker]   (default: fresh, out/pinewhisker/Pinewhisker)
# Measure under the shared lock on a shared machine: flock /tmp/measure.lock tools/FrameTour/tour.sh latecamp
set -uo pipefail
cd "$(dirname "$0")/../.."

camp="${1:-fresh}"
game="${2:-out/pinewhisker/Pinewhisker}"
data="$(mktemp -d)"
log="$data/pinewhisker.log"

run=("$game")
case "$game" in *.dll) run=(dotnet "$game") ;; esac
if [ "$camp" = latecamp ]; then
  # the late-game camp is written to the save first: the tour then starts on it as a player's later start would
  PINEWHISKER_SHOW=latecamp ALSOFT_DRIVERS=null timeout 120 \
    xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" --data-dir "$data" --scene 1 --seed 7 --frames 120 >"$data/fill.txt" 2>&1
  mv "$log" "$data/fill.log"
fi
PINEWHISKER_SHOW=tour ALSOFT_DRIVERS=null timeout 180 \
  xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}" --data-dir "$data" --scene 1 --seed 7 >"$data/out.txt" 2>&1
code=$?

if ! grep -q "tour: done" "$log" 2>/dev/null; then
  echo "frame tour ($camp): the tour did not finish (exit $code); log in $log"
  tail -5 "$data/out.txt"
  exit 1
fi
# each long frame under the tour step it happened in
awk '/tour: / { sub(/.*tour: /, ""); step = $0 } / took [0-9]+ ms: / { sub(/^[^ ]+ [^ ]+ /, ""); print "  [" step "] " $0 }' "$log"
grep -h "tour: no \|tour: the ring is not" "$log" | sed 's/^/  /'
# what a long frame may have waited on besides: pages grown, slow pictures and uploads
grep -h "grown from\|^drawing .* took\|on the GPU took" "$log" | sed 's/^/  (/; s/$/)/'
echo "frame tour ($camp): $(grep -h 'longest frame in play' "$log" | sed 's/^.*longest frame/longest frame/')"
grep -h "first frame after" "$log" | sed 's/^.*first frame/  first frame/'
[ -n "${KEEP:-}" ] && echo "  log: $log" || rm -rf "$data"
