#!/usr/bin/env bash
# Frame rate of the desktop build, uncapped (--Desktop:FrameRate=0), on level 1 and level 600 at 540 x 960 and
# 1920 x 1080, each beside a window of the same size that only clears (tools/Zelvo.BareWindow --clear), run in turn
# so that every figure comes from the same machine load. Each figure is the median of RUNS runs; the game counts
# its frames once the level's screen has settled and its first 60 frames are past, as the yardstick does.
# Usage: tools/frame-rate.sh [RUNS] [FRAMES] (pin it with taskset -c CPUS for figures that compare)
# PUBLISH=1 measures the published build (ReadyToRun, linux-x64) instead of the Release build.
set -euo pipefail
runs=${1:-3}
frames=${2:-1200}
root=$(cd "$(dirname "$0")/.." && pwd)
config=${CONFIGURATION:-Release}
data=$(mktemp -d)
out=$(mktemp -d)
xvfb_pid=
cleanup() {
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data" "$out"
}
trap cleanup EXIT

. "$root/tools/measured-builds.sh"
build_measured

# One X server, large enough that a 1920 x 1080 window is kept whole (the game leaves room for a title bar and panel).
start_display 2048x1280x24

fps() { grep -o 'Settled frames at [0-9x]*: [0-9]* in [0-9.]* s ([0-9.]* fps)' | sed 's/.*(\([0-9.]*\) fps)/\1/'; }

# The window's size is what the settings keep; a new player's data folder per size, so level 1 is the current level.
game_run() {
  local w=$1 h=$2 level=$3 dir="$data/${1}x${2}"
  mkdir -p "$dir"
  [ -f "$dir/settings.json" ] || printf '{ "windowWidth": %s, "windowHeight": %s }\n' "$w" "$h" >"$dir/settings.json"
  env -u ZELVO_SERVER "${game[@]}" --data-dir "$dir" --level "$level" --settled-frames "$frames" --Desktop:FrameRate=0 2>/dev/null | fps
}
bare_run() { dotnet "$bare" --clear "$1" "$2" "$frames" 2>/dev/null | fps; }

median() { printf '%s\n' "$@" | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }

for size in 540x960 1920x1080; do
  w=${size%x*}
  h=${size#*x}
  clears=()
  ones=()
  lasts=()
  for _ in $(seq 1 "$runs"); do
    clears+=("$(bare_run "$w" "$h")")
    ones+=("$(game_run "$w" "$h" 1)")
    lasts+=("$(game_run "$w" "$h" 600)")
  done
  c=$(median "${clears[@]}")
  o=$(median "${ones[@]}")
  l=$(median "${lasts[@]}")
  echo "$size clear-only: ${clears[*]} fps; median $c"
  echo "$size level 1:    ${ones[*]} fps; median $o"
  echo "$size level 600:  ${lasts[*]} fps; median $l"
  awk -v o="$o" -v l="$l" -v c="$c" -v s="$size" 'BEGIN { printf "%s ratio to clear-only: level 1 %.2f, level 600 %.2f\n", s, o / c, l / c }'
done
