#!/usr/bin/env bash
# Peak resident memory (/usr/bin/time's maximum RSS) of the desktop build with its embedded server beside the bare
# window's (tools/Zelvo.BareWindow: the same font with the same characters, three frames), run in turn so that both
# come from the same machine load. Three cases a run: a returning player's 600 frames on Main, the same player's
# 600 frames on level 600, and the game on Main against a server of its own (ZELVO_SERVER, a second process), which
# shows what the embedded server adds.
# Usage: tools/peak-memory.sh [RUNS] (pin it with taskset -c CPUS for figures that compare)
# PUBLISH=1 measures the published build (ReadyToRun, linux-x64) instead of the Release build.
set -euo pipefail
runs=${1:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
config=${CONFIGURATION:-Release}
data=$(mktemp -d)
out=$(mktemp -d)
xvfb_pid=
server_pid=
cleanup() {
  [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$data" "$out"
}
trap cleanup EXIT

. "$root/tools/measured-builds.sh"
build_measured
dotnet build "$root/src/Zelvo.Server" -c "$config" -nologo -v q >/dev/null
font=$(fc-match -f '%{file}' 'WenQuanYi Micro Hei:lang=zh')

start_display 1280x1080x24

# Peak RSS in MiB of one command.
peak() {
  /usr/bin/time -f %M -o "$out/time" "$@" >/dev/null 2>&1 || true
  echo $(( $(tail -1 "$out/time") / 1024 ))
}

# The server of its own listens on a port of its choosing; its log names it.
dotnet "$root/src/Zelvo.Server/bin/$config/net10.0/Zelvo.Server.dll" --urls http://127.0.0.1:0 \
  --Storage:Database="$data/server.db" >"$out/server.log" 2>&1 &
server_pid=$!
url=
for _ in $(seq 1 100); do
  url=$(grep -o 'http://127.0.0.1:[0-9]*' "$out/server.log" | head -1 || true)
  [ -n "$url" ] && break
  sleep 0.1
done
[ -n "$url" ] || { echo "the server of its own did not start" >&2; exit 1; }

# Both players are made, untimed, so that every measured run is a returning one.
env -u ZELVO_SERVER "${game[@]}" --data-dir "$data/embedded" --frames 60 >/dev/null 2>&1
ZELVO_SERVER="$url" "${game[@]}" --data-dir "$data/outside" --frames 60 >/dev/null 2>&1

mains=(); levels=(); outsides=(); bares=()
for i in $(seq 1 "$runs"); do
  mains+=("$(peak env -u ZELVO_SERVER "${game[@]}" --data-dir "$data/embedded" --frames 600)")
  bares+=("$(peak dotnet "$bare" "$root/content" "$font")")
  levels+=("$(peak env -u ZELVO_SERVER "${game[@]}" --data-dir "$data/embedded" --level 600 --frames 600)")
  outsides+=("$(peak env ZELVO_SERVER="$url" "${game[@]}" --data-dir "$data/outside" --frames 600)")
done

median() { printf '%s\n' "$@" | sort -n | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'; }
m=$(median "${mains[@]}"); l=$(median "${levels[@]}"); o=$(median "${outsides[@]}"); b=$(median "${bares[@]}")
echo "Main, embedded server:   ${mains[*]} MiB; median $m"
echo "level 600, embedded:     ${levels[*]} MiB; median $l"
echo "Main, server of its own: ${outsides[*]} MiB; median $o"
echo "bare window:             ${bares[*]} MiB; median $b"
awk -v m="$m" -v l="$l" -v o="$o" -v b="$b" 'BEGIN { printf "ratio to the bare window: Main %.2f, level 600 %.2f, Main with a server of its own %.2f\n", m / b, l / b, o / b }'
