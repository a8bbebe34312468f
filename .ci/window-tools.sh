# What the checks of .ci/window are written with. One program runs at a time, with its output in $log.
scratch=$(mktemp -d)
log=$scratch/log
pid=
trap '[ -z "$pid" ] || kill -KILL "$pid" 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
  echo "FAILED: $1" >&2
  cat "$log" >&2
  exit 1
}

# exits_with CODE TEXT COMMAND…
exits_with() {
  local code=0
  timeout 60 "${@:3}" >"$log" 2>&1 || code=$?
  [ "$code" = "$1" ] && grep -qe "$2" "$log" || fail "expected exit code $1 and \"$2\", got $code from: ${*:3}"
}

# await WHAT COMMAND…: repeats the command until it succeeds, for as long as a busy machine may need.
await() {
  local deadline=$((SECONDS + 90))
  until "${@:2}"; do
    kill -0 "$pid" 2>/dev/null || fail "the program ended before $1"
    [ $SECONDS -lt $deadline ] || fail "gave up waiting for $1"
    sleep 0.2
  done
}

# await_log PATTERN [COMMAND…]: the command, if any, is repeated meanwhile.
await_log() { await "\"$1\" in the log" logged "$@"; }
logged() { "${@:2}" && grep -q "$1" "$log"; }

find_window() { window=$(xdotool search --onlyvisible --name '^Orlenka$' 2>/dev/null); }
shows_something() { import -window root "$1" && [ "$(identify -format %k "$1")" -gt 500 ]; }

start() {
  "$@" >"$log" 2>&1 &
  pid=$!
  await "a window" find_window
  await "a first picture" shows_something "$scratch/first.png"
  xdotool windowfocus --sync "$window" mousemove 640 360 sleep 0.5
}

click() { xdotool mousemove "$1" "$2" sleep 0.2 click 1 sleep 0.2; }

picture() { shows_something "$pictures/$1.png" || fail "the picture $1 is blank"; }

upset_window() {
  xdotool windowsize "$window" 3 2 sleep 1 windowunmap "$window" sleep 1 windowmap "$window"
  xdotool windowmove "$window" 0 0 windowsize "$window" 1280 720
  await "a picture after resizing" shows_something "$scratch/resized.png"
}

stop() {
  local code=0
  kill -TERM "$pid" || fail "the program ended by itself"
  timeout 60 tail --pid "$pid" -s 0.1 -f /dev/null || fail "the program does not end"
  wait "$pid" || code=$?
  pid=
  [ $code = 0 ] || fail "exit code $code"
  ! grep -q '^\[error\]' "$log" || fail "an error was logged"
  ! grep -q '^ALSA lib' "$log" || fail "the sound library printed its own complaints"
}
