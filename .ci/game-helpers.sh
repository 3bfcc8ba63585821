# Shared by the smoke runs that start the native build and watch its log: sourced, not run.
# The caller sets $work (a scratch folder) and, once started, $game (the game's process id).

# Sets $exe to the native build: the one in $TARKEL_NATIVE when an earlier run made it, else one
# published to $work/native (the build log is printed when that fails).
native_build() {
  if [ -x "${TARKEL_NATIVE:-}/tarkel" ]; then
    exe="$TARKEL_NATIVE/tarkel"
    return 0
  fi
  dotnet publish src/Tarkel.Desktop -c Release -o "$work/native" -v q -nologo >"$work/build.log" 2>&1 \
    || { cat "$work/build.log" >&2; return 1; }
  exe="$work/native/tarkel"
}

# Waits up to 60 s for a line of the game's log ($work/game.log).
await() {
  for _ in $(seq 600); do
    grep -q -- "$1" "$work/game.log" && return 0
    kill -0 "$game" 2>/dev/null || break
    sleep 0.1
  done
  echo "$(basename "$0"): no '$1' in the log:" >&2
  cat "$work/game.log" >&2
  return 1
}

# Sends SIGTERM and expects the clean close of the close button: "window closed" and exit 0.
terminate_cleanly() {
  kill -TERM "$game"
  wait "$game"
  local status=$?
  game=""
  grep -q "window closed" "$work/game.log" || { echo "$(basename "$0"): no clean close" >&2; cat "$work/game.log" >&2; return 1; }
  [ "$status" -eq 0 ] || { echo "$(basename "$0"): the game exited $status on SIGTERM" >&2; return 1; }
}
