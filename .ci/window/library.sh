# What every journey in this folder shares: a display and a data folder of its own, and words to drive the
# window with. Points are in the game's screen space: design pixels from the centre, y up.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."

journey=$(basename "$0" .sh)
game=(dotnet src/Ostrevel/bin/Debug/net10.0/Ostrevel.dll)
tools=(dotnet tools/Ostrevel.Tools/bin/Debug/net10.0/Ostrevel.Tools.dll)
evidence=$PWD/artifacts/window/$journey
data=$evidence/data
patience=${PATIENCE:-60}
started=()

unset WAYLAND_DISPLAY
export SDL_AUDIO_DRIVER=dummy OSTREVEL_LANGUAGE=en

fail() { echo "$journey: $*" >&2; exit 1; }

# eventually WHAT COMMAND...: repeats the command until it succeeds.
eventually() {
  local deadline=$((SECONDS + patience))
  until "${@:2}" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "gave up waiting for $1"
    sleep 0.1
  done
}

# launch PROGRAM...: starts it on the journey's data folder and waits for its window. Sets $pid and $window.
launch() {
  "$@" --data-dir "$data" &
  pid=$!
  started+=("$pid")
  eventually "the window" activate_window
}

# A window that was found may already be gone, as when the program gives up on OpenGL and opens another.
activate_window() {
  window=$(xdotool search --all --onlyvisible --pid "$pid" --name '^Ostrevel$' | tail -n 1)
  [ -n "$window" ] && timeout 5 xdotool windowactivate --sync "$window"
}

# Closes the window as a player would. Under load the window manager can lose a key, so a close that has not
# begun after a while is asked for once more, and said.
quit() {
  xdotool windowactivate --sync "$window" key alt+F4
  local deadline=$((SECONDS + 15))
  while ! has_ended && ((SECONDS < deadline)); do sleep 0.2; done
  if ! has_ended; then
    echo "$journey: the window was asked to close once more" >&2
    xdotool windowactivate --sync "$window" key alt+F4 || true
  fi
  expect_clean_end
}

expect_clean_end() {
  eventually "the program to end" has_ended
  wait "$pid" || fail "the program ended with code $?"
  ! grep -E '^\S+ \S+ (Error|Exception):' "$data"/*.log || fail "faults were logged"
}

has_ended() { ! kill -0 "$pid" 2>/dev/null; }

# refused WORDS COMMAND...: the command must fail by itself, showing nothing, with one line that holds the words.
refused() {
  local said code=0
  said=$(timeout "$patience" "${@:2}" 2>&1) || code=$?
  ((code != 0 && code != 124)) || fail "not refused by itself (code $code): ${*:2}"
  expect_one_line "$1" "$said"
}

# told WORDS NAME COMMAND...: the command must say why it cannot start in one line that holds the words, and tell the
# player in a message window, which is taken as NAME.png and closed with a key; only then does the command fail.
told() {
  local pid window code=0
  "${@:3}" 2>"$evidence/$2.txt" &
  pid=$!
  started+=("$pid")
  eventually "the message window for $2" find_message_window
  import -window "$window" "$evidence/$2.png"
  ! has_ended || fail "the program ended while its message window was open"
  xdotool windowactivate --sync "$window" key Return
  eventually "the program to end once its message window was closed" has_ended
  wait "$pid" || code=$?
  ((code == 1)) || fail "the program ended with code $code once its message window was closed"
  expect_one_line "$1" "$(<"$evidence/$2.txt")"
}

# The message window writes its title in a form that xdotool's search cannot match, so each visible window is asked
# its name; the game's own window is passed over, as it tells its process and the system's message window does not.
find_message_window() {
  local candidate
  for candidate in $(xdotool search --onlyvisible --class ''); do
    if [ "$(xdotool getwindowname "$candidate")" = Ostrevel ] && ! xdotool getwindowpid "$candidate" >/dev/null 2>&1; then
      window=$candidate
      return 0
    fi
  done
  return 1
}

expect_one_line() { [[ $2 == *"$1"* && $2 != *$'\n'* ]] || fail "expected one line with \"$1\", but got: $2"; }

pixel_of() {
  local WINDOW X Y WIDTH HEIGHT SCREEN
  eval "$(xdotool getwindowgeometry --shell "$window")"
  awk -v w="$WIDTH" -v h="$HEIGHT" -v x="$1" -v y="$2" \
    'BEGIN { s = w / 1280 < h / 720 ? w / 1280 : h / 720; printf "%d %d\n", w / 2 + x * s, h / 2 - y * s }'
}

point() { xdotool mousemove --window "$window" $(pixel_of "$1" "$2"); }

# The press and the release come with no time between them.
click() { point "$1" "$2"; xdotool mousedown 1 mouseup 1; }

# drag X Y TO_X TO_Y
drag() {
  point "$1" "$2"; xdotool mousedown 1 sleep 0.1
  point $((($1 + $3) / 2)) $((($2 + $4) / 2)); sleep 0.1
  point "$3" "$4"; xdotool sleep 0.1 mouseup 1
}

# Keys go to the window that has the focus, which a busy window manager may not yet have given back.
type_text() { xdotool windowactivate --sync "$window" type -- "$1"; }
press() { xdotool key "$@"; }
resize() { xdotool windowsize --sync "$window" "$1" "$2"; }
# screenshot NAME: once the window has drawn, as one that has not drawn its first frame yet is all one colour.
screenshot() { eventually "a drawn window for $1" take_drawn "$evidence/$1.png"; }
take_drawn() { import -window "$window" "$1" && (($(convert "$1" -format '%k' info:) > 1)); }

# expect_log PATTERN [game|editor]
expect_log() { eventually "\"$1\" in the log" grep -qE -- "$1" "$data/${2:-game}.log"; }

# expect_saved KEY VALUE
expect_saved() { eventually "$1 to be saved as $2" is_saved "$1" "$2"; }
is_saved() { [ "$(sqlite3 -readonly "$data/game.db" "SELECT value FROM settings WHERE key = '$1'")" = "$2" ]; }

# expect_color X Y RRGGBB
expect_color() { eventually "#$3 at $1 $2" has_color "$@"; }
has_color() {
  local x y
  read -r x y < <(pixel_of "$1" "$2")
  [[ $(import -window "$window" -crop "1x1+$x+$y" -depth 8 txt:-) == *"#${3^^}"* ]]
}

# Words for a program that was launched as "tools guided"; $guided is "editor" while that is the editor.
last_view() { grep -a 'Sees: ' "$data/${guided:-game}.log" | tail -n 1; }

# seen NAME: what the guide's last line says of it.
seen() { echo "${view:-$(last_view)}" | grep -oP " $1=\K\S+" | head -n 1 | tr , ' '; }
is() { [ "$(seen "$1")" = "$2" ]; }
tap() { local place; place=$(seen "$1") && click $place; }

# A popup's buttons move while it slides in, so this one waits until the view that shows the button has stood still
# for three of the guide's glances: under load two glances can be far apart while the popup still moves.
tap_at_rest() { eventually "$1 at rest" at_rest "$1"; tap "$1"; }
at_rest() {
  local line
  line=$(last_view)
  [[ $line == *" $1="* ]] && (($(date +%s%3N) - $(date -d "${line:0:23}" +%s%3N) > 750))
}

# work CONTROL...: clicks each as soon as it is on show.
work() {
  local control
  for control; do
    eventually "$control" seen "$control"
    tap "$control"
  done
}

# The editor's save asks first and may list warnings, and a click may miss a button while its popup slides in.
confirm_until_saved() { is message MapData_Saved || { tap BUTTON_YES; sleep 0.6; false; }; }

# On a slow machine a second click would land on the popup's backdrop and close it, so the popup is given time to show.
open_popup() {
  local view=$view deadline=$((SECONDS + 5))
  tap "$1" || return
  while view=$(last_view); is popup PopupNone && ((SECONDS < deadline)); do sleep 0.1; done
}

# play_until COMMAND...: takes the first step that the screen offers, over and over.
# The command and the step see the same view, so that no step is taken once the command holds.
play_until() {
  local deadline=$((SECONDS + 5 * patience)) swipe view
  until view=$(last_view); "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "gave up playing for: $*"
    if swipe=$(seen swipe || seen drop); then
      drag $swipe
    elif is popup PopupNone; then
      tap TITLE_START || open_popup Play || tap Apply || tap Build || true
    elif is popup PopupGameStart; then
      tap POPUP_GAME_START_PLAY || true
    else
      tap Skip || tap TUTORIAL_BUTTON || tap Continue || tap Close || click 0 -340
    fi
    sleep 0.6
  done
}

finish() {
  local code=$?
  ((code == 0)) || import -window root "$evidence/failure.png" || true
  kill "${started[@]}" 2>/dev/null || true
  ((code == 0)) && echo "$journey: passed" || echo "$journey: FAILED; see $evidence"
}

rm -rf "$evidence"
mkdir -p "$data"
trap finish EXIT

Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp -noreset 3>"$evidence/display" 2>/dev/null &
started+=($!)
eventually "the display" test -s "$evidence/display"
export DISPLAY=:$(<"$evidence/display")

openbox --sm-disable >/dev/null 2>&1 &
started+=($!)
eventually "the window manager" xdotool get_num_desktops
