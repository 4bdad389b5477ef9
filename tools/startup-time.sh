#!/usr/bin/env bash
# Start-up time of the desktop build with its embedded server: from process start to the Main screen taking
# input, as the executable logs it ("Main screen ready after N ms"). Run 1 makes a new player; the rest return.
# Usage: tools/startup-time.sh [RUNS] [extra options for the executable]
# PUBLISH=1 measures the published build (self-contained, ReadyToRun, linux-x64, as tools/package.sh makes it)
# instead of the plain Release build; EXE=/usr/bin/zelvo measures an installed release as it is.
set -euo pipefail
runs=${1:-7}
shift || true
root=$(cd "$(dirname "$0")/.." && pwd)
config=${CONFIGURATION:-Release}
data=$(mktemp -d)
out=$(mktemp -d)
trap 'rm -rf "$data" "$out"' EXIT
if [ -n "${EXE:-}" ]; then
  game=("$EXE")
elif [ "${PUBLISH:-0}" = 1 ]; then
  dotnet publish "$root/src/Zelvo.Desktop" -c "$config" -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
    --artifacts-path "$out/artifacts" --disable-build-servers -o "$out/game" -nologo -v q >/dev/null
  game=("$out/game/Zelvo")
else
  dotnet build "$root/src/Zelvo.Desktop" -c "$config" -nologo -v q >/dev/null
  game=(dotnet "$root/src/Zelvo.Desktop/bin/$config/net10.0/Zelvo.dll")
fi

figures=()
for i in $(seq 0 "$runs"); do
  line=$(env -u ZELVO_SERVER xvfb-run -a -s "-screen 0 1280x1024x24" "${game[@]}" --frames 240 --data-dir "$data" "$@" 2>&1 \
    | grep -o 'Main screen ready after [0-9]* ms' || true)
  ms=${line//[!0-9]/}
  if [ -z "$ms" ]; then echo "run $i: the Main screen never came up" >&2; exit 1; fi
  if [ "$i" -eq 0 ]; then echo "new player: $ms ms"; else figures+=("$ms"); fi
done
sorted=($(printf '%s\n' "${figures[@]}" | sort -n))
n=${#sorted[@]}
echo "returning player over $n runs: min ${sorted[0]} ms, median ${sorted[$((n / 2))]} ms, max ${sorted[$((n - 1))]} ms"
