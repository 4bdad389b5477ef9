#!/usr/bin/env bash
# Start-up time of the desktop build with its embedded server: from process start to the Main screen taking
# input, as the executable logs it ("Main screen ready after N ms"): NEW_PLAYERS new players (3 unless set), then
# RUNS starts of a returning player.
# Each game run is followed by a run of a bare Raylib window (tools/Zelvo.BareWindow) that loads the same font with
# the same characters and draws three frames, so both medians come from the same machine load.
# Usage: tools/startup-time.sh [RUNS] [extra options for the executable]
# PUBLISH=1 measures the published build (self-contained, ReadyToRun, linux-x64, as tools/package.sh makes it)
# instead of the Release build that the README's play command runs; EXE=/usr/bin/zelvo measures an installed release.
set -euo pipefail
runs=${1:-7}
# NEW_PLAYERS sets how many new players are timed before the returning runs (each a start of its own).
new_players=${NEW_PLAYERS:-3}
shift || true
root=$(cd "$(dirname "$0")/.." && pwd)
config=${CONFIGURATION:-Release}
data=$(mktemp -d)
out=$(mktemp -d)
logs=$(mktemp -d)
xvfb_pid=
game_pid=
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data" "$out" "$logs"
}
trap cleanup EXIT

# The builds come first and are not timed.
. "$root/tools/measured-builds.sh"
build_measured
content="$root/content"
font=$(fc-match -f '%{file}' 'WenQuanYi Micro Hei:lang=zh')

# One X server for every run.
start_display 1280x1080x24

# The game runs as a player starts it (no frame limit) and is asked to quit once Main is up.
game_run() {
  local log="$logs/game.log" line="" home=${home:-$data}
  # The player's own start: no options; the settings and the data folder go to a scratch home instead.
  env -u ZELVO_SERVER XDG_CONFIG_HOME="$home/config" XDG_DATA_HOME="$home/share" "${game[@]}" "$@" >"$log" 2>&1 &
  game_pid=$!
  for _ in $(seq 1 600); do
    line=$(grep -o 'Main screen ready after [0-9]* ms' "$log" || true)
    [ -n "$line" ] && break
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  kill -TERM "$game_pid" 2>/dev/null || true
  wait "$game_pid" 2>/dev/null || true
  game_pid=
  echo "${line//[!0-9]/}"
}

bare_run() {
  dotnet "$bare" "$content" "$font" 2>/dev/null | grep -o 'Bare window ready after [0-9]* ms' | tr -cd '0-9'
}

median() { printf '%s\n' "$@" | sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }

# The first start after a build or an install maps freshly written files and is slower than any start after it
# (about 150 ms here); it is made untimed, by a player of its own, so that every timed start is a usual one.
home="$data/untimed" game_run "$@" >/dev/null

# One timed start from the given home and a bare window after it, added to the two arrays named.
timed_pair() {
  local home_dir=$1 what=$2 ms b
  local -n game_times=$3 bare_times=$4
  shift 4
  ms=$(home="$home_dir" game_run "$@")
  if [ -z "$ms" ]; then echo "$what: the Main screen never came up" >&2; exit 1; fi
  b=$(bare_run)
  if [ -z "$b" ]; then echo "$what: the bare window failed" >&2; exit 1; fi
  game_times+=("$ms")
  bare_times+=("$b")
}

# New players first, each with a home of its own (the last one's is where the returning player comes back to), then
# the returning runs.
news=(); new_bares=(); games=(); bares=()
for i in $(seq 1 "$new_players"); do timed_pair "$data/new$i" "new player $i" news new_bares "$@"; done
for i in $(seq 1 "$runs"); do timed_pair "$data/new$new_players" "run $i" games bares "$@"; done
nm=$(median "${news[@]}")
nbm=$(median "${new_bares[@]}")
gm=$(median "${games[@]}")
bm=$(median "${bares[@]}")
echo "new player over ${#news[@]} runs: ${news[*]} ms; median $nm ms (bare window ${new_bares[*]} ms; median $nbm ms)"
awk -v g="$nm" -v b="$nbm" 'BEGIN { printf "ratio new player / bare window: %.2f\n", g / b }'
echo "returning player over ${#games[@]} runs: ${games[*]} ms; median $gm ms"
echo "bare window over ${#bares[@]} runs: ${bares[*]} ms; median $bm ms"
awk -v g="$gm" -v b="$bm" 'BEGIN { printf "ratio game / bare window: %.2f\n", g / b }'
