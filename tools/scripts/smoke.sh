#!/usr/bin/env bash
# Runs the built game in a real window on a throwaway data folder and works it with the mouse.
set -uo pipefail

game=$1
scratch=$(mktemp -d)
export QUENBY_DATA_DIR=$scratch/data QUENBY_CLOUD_DIR=$scratch/cloud ALSOFT_DRIVERS=null
unset WAYLAND_DISPLAY
log=$QUENBY_DATA_DIR/quenby.log
passed=0 failed=0

check() {
  local what=$1
  shift
  if "$@"; then
    passed=$((passed + 1))
  else
    failed=$((failed + 1))
    echo "FAILED: $what"
  fi
}

# Tries a command for up to a minute, for as long as the game lives.
eventually() {
  local deadline=$((SECONDS + 60))
  until "$@"; do
    ((SECONDS < deadline)) && kill -0 "$pid" 2>/dev/null || return 1
    sleep 0.5
  done
}

has_window() { window=$(xdotool search --onlyvisible --name '^Quenby$'); }
logged() { grep -qs "$1" "$log"; }
logged_no_error() { ! grep ' Error: ' "$log"; }
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
click_until_logged() { logged "$3" || { click "$1" "$2"; false; }; }

# Starts another copy with the given settings, which must end with one line that holds the text.
refuses() {
  local text=$1 said
  shift
  ! said=$(env "$@" timeout 60 dotnet "$game" 2>&1) && [[ $said == *"$text"* && $said != *$'\n'* ]] || { echo "$said"; false; }
}

dotnet "$game" &
pid=$!
trap 'kill -KILL $pid 2>/dev/null; rm -rf "$scratch"' EXIT

check "the window opens" eventually has_window
check "a second copy is refused" refuses "already running"
check "an unusable data folder is refused" refuses "cannot be used" QUENBY_DATA_DIR=/dev/null/data
check "a missing display is reported" refuses "display" DISPLAY=
check "the window can be resized" xdotool windowsize --sync "$window" 1024 768
sleep 1
kill -TERM $pid
check "the game ends well when told to" wait $pid
check "the game quits in order" logged "The game has quit"
check "no error is logged" logged_no_error

echo "smoke: $passed passed, $failed failed"
((failed == 0))
