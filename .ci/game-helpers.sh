# Shared by the smoke runs that start the native build and watch its log: sourced, not run.
# The caller sets $work (a scratch folder) and, once started, $game (the game's process id).

# Publishes the native build to $work/native; prints the build log on failure.
publish_native() {
  dotnet publish src/Tarkel.Desktop -c Release -o "$work/native" -v q -nologo >"$work/build.log" 2>&1 \
    || { cat "$work/build.log" >&2; return 1; }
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
