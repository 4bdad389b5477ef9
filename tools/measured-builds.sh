# Sourced by the measuring scripts: builds, untimed, the game as it is measured and the bare window beside it, and
# starts the one X server every run of a script shares (start_display).
# Reads root, config and out; EXE measures an installed release, PUBLISH=1 the published build (self-contained,
# ReadyToRun, linux-x64, as tools/package.sh makes it). Sets game (the command, an array) and bare (the bare window's dll).
build_measured() {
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
  dotnet build "$root/tools/Zelvo.BareWindow" -c Release -nologo -v q >/dev/null
  bare="$root/tools/Zelvo.BareWindow/bin/Release/net10.0/Zelvo.BareWindow.dll"
}

# One X server for every run of a script, so that its start is in no figure: start_display WIDTHxHEIGHTxDEPTH sets
# xvfb_pid (for the script's cleanup) and DISPLAY.
start_display() {
  exec 3< <(Xvfb -displayfd 1 -screen 0 "$1" -nolisten tcp 2>/dev/null & echo "pid $!"; wait)
  read -r _ xvfb_pid <&3
  local display
  read -r display <&3
  export DISPLAY=":$display"
}
