# Two designers edit level 1 on one standalone server. The one who opens it after the other's save sees that save; the
# one whose save would overwrite the other's is asked first. An editor killed in the middle of a save of four sub-maps is
# told, once started again, that the save did not finish, and restores and saves what it had sent.
source "$(dirname "$0")/library.sh"

guided=editor
export OSTREVEL_EDITOR_TOKEN=journey

dotnet src/Ostrevel.Server.Http/bin/Debug/net10.0/Ostrevel.Server.Http.dll --port 0 --database "$evidence/levels.db" >"$evidence/server.log" 2>&1 &
started+=($!)
eventually "the server" grep -q '^Serving at' "$evidence/server.log"
server=$(grep -oP '^Serving at \K[^/]+//[^/]+' "$evidence/server.log")

# start NAME [SERVER]: a designer's editor, with a data folder of its own.
start() {
  data=$evidence/$1
  mkdir -p "$data"
  OSTREVEL_SERVER=${2:-$server} launch "${tools[@]}" guided --editor
  eval "pid_$1=$pid window_$1=$window"
  eventually "$1's levels" has_loaded
}

# A save that did not finish is told of as soon as the levels are there.
has_loaded() { seen Next_level || seen Restore_my_save; }

# as NAME: the words that follow drive that designer's editor, whose window comes to the front.
as() {
  data=$evidence/$1
  eval "pid=\$pid_$1 window=\$window_$1"
  xdotool windowactivate --sync "$window"
}

# A save asks first and may list warnings, and a click may miss a button while its popup slides in.
confirm_until_asked() { seen Keep_theirs || { tap BUTTON_YES; sleep 0.6; false; }; }
confirm_until_held() { grep -q holding "$evidence/proxy.log" || { tap BUTTON_YES; sleep 0.6; false; }; }

# save: of a level with changes, so that it has gone through once they read as saved.
save() {
  eventually "the changes" is unsaved yes
  work Save
  eventually "the save" confirm_until_clean
}
confirm_until_clean() { is unsaved no || { tap BUTTON_YES; sleep 0.6; false; }; }

# reopen: goes to level 2 and back, each read afresh behind the overlay, which the guide sees within half a second.
reopen() {
  local button
  for button in Next_level Previous_level; do
    work "$button"
    sleep 0.6
    eventually "the level to be read" seen "$button"
  done
}

start theirs
start mine

as theirs
work Pieces N1H Cell_4_4
save
saved=$(seen shown)

as mine
reopen
eventually "level 1 as the other designer saved it" is shown "$saved"
screenshot read-afresh

as theirs
work N3 Cell_6_6
save
saved=$(seen shown)

as mine
work Move_count 15_MOVE
eventually "the mark" is unsaved yes
work Save
eventually "the question" confirm_until_asked
screenshot asked-before-overwriting
work Keep_theirs
eventually "their level" is shown "$saved"
is unsaved no || fail "their level reads as unsaved"
quit

# The fourth sub-map never reaches the server, and the editor is killed while it waits.
python3 .ci/window/holding-proxy.py "$server" "$evidence/proxy-port" save_map 4 >"$evidence/proxy.log" 2>&1 &
started+=($!)
eventually "the proxy" test -s "$evidence/proxy-port"
start mine "http://127.0.0.1:$(<"$evidence/proxy-port")"
work Goal Digging New_sub-map New_sub-map New_sub-map
# The guide glances at the editor four times a second.
sleep 1
sent=$(seen shown)
work Save
eventually "the held sub-map" confirm_until_held
screenshot killed-in-the-save
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

start mine
eventually "the word of the unfinished save" seen Restore_my_save
screenshot told-of-the-unfinished-save
work Restore_my_save
eventually "what was sent" is shown "$sent"
save
screenshot saved-after-the-kill
quit
[ "$(sqlite3 -readonly "$data/editor.db" "SELECT value FROM settings WHERE key = 'UnfinishedEditorSaves'")" = "{}" ] ||
  fail "the finished save is still on record"

# What the server holds now is the whole of what was restored.
as theirs
reopen
eventually "level 1 as restored" is shown "$sent"
quit
