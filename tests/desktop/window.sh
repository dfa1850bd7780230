#!/usr/bin/env bash
# Starts the real program on the current X display and operates it as a player and a system would.
set -euo pipefail

program=$1
scratch=$(mktemp -d)
log=$scratch/data/logs/game.log
pid=
trap '[ -z "$pid" ] || kill -9 "$pid" 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
  echo "FAILED: $1"
  tail -n 30 "$log" "$scratch/output" 2>/dev/null
  exit 1
}

wait_for_log() {
  for _ in $(seq 300); do
    grep -q "$1" "$log" 2>/dev/null && return
    sleep 0.1
  done
  fail "the log never said '$1'"
}

# refuses WORDS COMMAND...: the command fails with one line that holds those words.
refuses() {
  local words=$1 said
  shift
  said=$("$@" 2>&1) && fail "'$*' did not refuse"
  [[ $said == *"$words"* && $said != *$'\n'* ]] || fail "'$*' said: $said"
  echo "ok: $said"
}

game=(dotnet "$program")
touch "$scratch/file"
refuses "--window" "${game[@]}" --window wide
refuses "--fast" "${game[@]}" --fast
refuses "cannot be written" "${game[@]}" --data-dir "$scratch/file/data"
refuses "needs a display" env -u DISPLAY -u WAYLAND_DISPLAY "${game[@]}" --data-dir "$scratch/blind"
refuses "OpenGL 3.3" env MESA_GL_VERSION_OVERRIDE=2.1 "${game[@]}" --data-dir "$scratch/old"

# start_game SOUND_DRIVER [VARIABLE=VALUE...]
start_game() {
  rm -f "$log"
  # A shell starts its background jobs deaf to Ctrl-C.
  env --default-signal=INT SDL_AUDIO_DRIVER="$1" "${@:2}" "${game[@]}" --data-dir "$scratch/data" --window 540x960 \
    >"$scratch/output" 2>&1 &
  pid=$!
  wait_for_log "drawing with"
  window=$(timeout 30 xdotool search --sync --onlyvisible --name '^Tarnwick Cycling$') || fail "no window opened"
}

# stop_game SIGNAL
stop_game() {
  kill -"$1" "$pid" || fail "the program had ended by itself"
  (sleep 20 && kill -9 "$pid") 2>/dev/null &
  local watch=$! code=0
  wait "$pid" || code=$?
  kill "$watch" 2>/dev/null || fail "the program was still running 20 s after SIG$1"
  [ "$code" -eq 0 ] || fail "the program ended with code $code on SIG$1"
  pid=
  ! grep -q '\[ERR\]' "$log" || fail "the log holds errors"
}

# A first start, with no sound device. The consent panel's button is pressed as soon as it is there.
start_game none
refuses "already running" "${game[@]}" --data-dir "$scratch/data"
for _ in $(seq 100); do
  grep -q "anonymous registration" "$log" && break
  xdotool mousemove --window "$window" 270 738 click 1
  sleep 0.3
done
wait_for_log "Loaded the scene Level1"
stop_game INT
[ "$(grep -c '\[WRN\].*sound' "$log")" -eq 1 ] || fail "the missing sound device was not warned of exactly once"
echo "ok: a newcomer gets through consent and registration into the tutorial race, and leaves with Ctrl-C"

start_game dummy
wait_for_log "Login with stored account successful"
wait_for_log "Loaded the scene Level1"
xdotool mousemove --window "$window" 270 400
for _ in $(seq 20); do xdotool click 1; done
xdotool windowsize --sync "$window" 1100 700
sleep 1
xdotool windowsize --sync "$window" 400 1000
sleep 1
stop_game TERM
grep -q "and 20 clicks" "$log" || fail "not all of 20 clicks were counted"
echo "ok: the same player signs in again; 20 of 20 clicks, two resizes, and a clean exit on SIGTERM"

# A driver that hangs in the rehearsal's thread, which draws ahead of the window: the loading goes on without it.
cc -shared -fPIC -o "$scratch/stuck-driver.so" "$(dirname "$0")/stuck-driver.c" -Wl,--no-as-needed -l:libGL.so.1
start_game dummy SDL_OPENGL_LIBRARY="$scratch/stuck-driver.so"
wait_for_log "ahead has drawn nothing"
wait_for_log "Loaded the scene Level1"
! grep -q "rehearsal stood still" "$log" || fail "the window's frames did not draw the rest of the rehearsal"
stop_game TERM
grep -q "ahead is stuck in the driver" "$log" || fail "quitting did not log that the rehearsal ahead was left stuck in the driver"
echo "ok: with the rehearsal ahead stuck in the driver, the race still opens, and SIGTERM still ends the program and logs it"
