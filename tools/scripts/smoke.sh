#!/usr/bin/env bash
# Runs the published game in a real window on a throwaway data folder and clicks a new player's way to the lobby.
set -uo pipefail

game=$1 playtest=$2
route=$(dotnet "$playtest" route) || exit 1
scratch=$(mktemp -d)
export QUENBY_DATA_DIR=$scratch/data QUENBY_CLOUD_DIR=$scratch/cloud ALSOFT_DRIVERS=null
unset WAYLAND_DISPLAY
log=$QUENBY_DATA_DIR/quenby.log
passed=0 failed=0 own_display=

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
opened() { logged "Opened the scene $1\\."; }
click() { xdotool mousemove --window "$window" $(sed -n "s/^$1 //p" <<<"$route") click 1 sleep 1; }

# Each of these is tried again until it has worked, since the script cannot see when a button is ready.
leave_title() { opened CharacterSelection || { click Continue; click Play; false; }; }
give_name() { opened Cutscene || { click Name; xdotool type Robin; click Confirm; false; }; }
skip_story() { opened Lobby || { click Skip; false; }; }

ends_well() { kill -TERM "$pid" && timeout 30 tail --pid="$pid" -f /dev/null && wait "$pid"; }

# The game logs the rate of its last few seconds of frames as it quits, here those of the lobby at rest, and the rate that it
# held them to: the display's, or half that while a scene at rest costs too much. A virtual display does not pace them, so
# the game must keep to its own pace: not faster, and not much slower on a busy machine.
keeps_pace() {
  local rate paced
  read -r rate paced < <(sed -n 's/.*Frames came \([0-9.]*\) a second over .*, paced for \([0-9.]*\)\./\1 \2/p' "$log" | tail -n 1)
  [[ -n $rate ]] || return 1
  echo "smoke: the lobby at rest showed $rate frames a second, paced for $paced"
  awk -v rate="$rate" -v paced="$paced" 'BEGIN { exit !(rate <= paced * 1.05 && rate >= paced * 0.75) }'
}

# Starts another copy with the given settings, which must end with one line that holds the text. When BOX is yes, it must show
# that line in a message box too, as a refused data folder does for a player who started it from a desktop; the box is closed with Return.
refuses() {
  local text=$1 boxed=$2 said status=0 copy shown=no deadline=$((SECONDS + 60))
  shift 2
  env "$@" "$game" >"$scratch/said" 2>&1 &
  copy=$!
  while kill -0 "$copy" 2>/dev/null && ((SECONDS < deadline)); do
    box_shown && shown=yes && xdotool key --window "$box" Return
    sleep 0.5
  done
  kill -KILL "$copy" 2>/dev/null
  wait "$copy" || status=$?
  # Without a driver, the system's OpenGL loader says so first, in lines of its own.
  said=$(grep -v '^libGL error' "$scratch/said")
  ((status != 0)) && [[ $said == *"$text"* && $said != *$'\n'* && $shown == "$boxed" ]] || { echo "$said (box shown: $shown)"; false; }
}

# A copy that is killed while it shows why it was refused takes its message box with it.
box_ends_with_copy() {
  local copy shown=no deadline=$((SECONDS + 60))
  "$game" >/dev/null 2>&1 &
  copy=$!
  until box_shown || ((SECONDS > deadline)); do sleep 0.5; done
  box_shown && shown=yes
  kill -KILL "$copy" 2>/dev/null
  wait "$copy" 2>/dev/null
  [[ $shown == yes ]] || { echo "no box was shown"; return 1; }
  for _ in {1..20}; do
    box_shown || return 0
    sleep 0.25
  done
  echo "the box outlived the game"
  xdotool key --window "$box" Return
  false
}

# A box without a parent window opens in the middle of the screen, a third of the way down.
box_shown() {
  local width height WINDOW
  read -r width height < <(xdotool getdisplaygeometry)
  eval "$(xdotool mousemove $((width / 2)) $((height / 3 + 20)) getmouselocation --shell)"
  box=$WINDOW
  [[ $(xdotool getwindowname "$box" 2>/dev/null) == "Quenby cannot start" ]]
}

# Starts the game again on the same folders, does something to its window or display once it takes input,
# and checks that it still saves and ends in order.
saves_and_quits_after() {
  local what=$1 quits save=$QUENBY_DATA_DIR/PlayerSaveData.json
  started=$(grep -c 'takes input' "$log") quits=$(grep -c 'The game has quit' "$log")
  "$game" &
  pid=$!
  eventually takes_input_again || return 1
  touch "$scratch/before-$what"
  "$what"
  timeout 30 tail --pid="$pid" -f /dev/null && wait "$pid" \
    && (($(grep -c 'The game has quit' "$log") > quits)) && [[ $save -nt $scratch/before-$what ]]
}
takes_input_again() { (($(grep -c 'takes input' "$log") > started)); }
destroy_window() { eventually has_window && xdotool windowclose "$window"; }
# The display is one of our own, so that it can be taken away.
lose_display() { kill "$own_display"; }
on_own_display() {
  local number_file=$scratch/display
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$number_file" >/dev/null 2>&1 &
  own_display=$!
  until [[ -s $number_file ]]; do sleep 0.05; done
  DISPLAY=:$(head -n 1 "$number_file") "$@"
}

# A stray click on a link must not open a browser.
ln -s "$(type -P true)" "$scratch/xdg-open"
PATH=$scratch:$PATH "$game" &
pid=$!
trap 'kill -KILL $pid $own_display 2>/dev/null; rm -rf "$scratch"' EXIT

check "the window opens" eventually has_window
check "the title screen opens" eventually opened Intro
check "a second copy is refused" refuses "already running" yes
check "a killed copy takes its box with it" box_ends_with_copy
check "an unusable data folder is refused" refuses "cannot be used" yes QUENBY_DATA_DIR=/dev/null/data
check "a missing display is reported" refuses "display" no DISPLAY=
check "a display without OpenGL is reported" refuses "no OpenGL" no LIBGL_DRIVERS_PATH=/nonexistent QUENBY_DATA_DIR="$scratch/no-opengl"
xdotool windowfocus "$window"
check "clicks leave the title screen" eventually leave_title
check "a name can be typed" eventually give_name
check "the lobby is reached" eventually skip_story
check "the window can be resized" xdotool windowsize --sync "$window" 1024 768
sleep 4
check "the game ends well when told to" ends_well
check "the game quits in order" logged "The game has quit"
check "the frames keep the display's pace" keeps_pace
check "a destroyed window saves and quits" saves_and_quits_after destroy_window
check "a lost display saves and quits" on_own_display saves_and_quits_after lose_display
check "no error is logged" logged_no_error

echo "smoke: $passed passed, $failed failed"
((failed == 0))
