# The data folder removed while the game runs: the game holds it again at once and writes its save whole, and a copy
# that took the folder in that moment is left alone with it until it quits.
source "$(dirname "$0")/library.sh"

saved() { sqlite3 -readonly "$data/game.db" "SELECT value FROM settings WHERE key = '$1'" 2>/dev/null; }
has_saved() { [ -n "$(saved "$1")" ]; }

launch "${game[@]}"
eventually "the device to be saved" has_saved Device
device=$(saved Device)
rm -rf "$data"
expect_saved Device "$device"
told "already running" already-running "${game[@]}" --data-dir "$data"

first=$pid first_window=$window
kill -STOP "$first"
rm -rf "$data"
launch "${game[@]}"
eventually "the second copy's save" has_saved Device
kill -CONT "$first"
sleep 3
other=$(saved Device)
[ "$other" != "$device" ] || fail "the first copy wrote into the second's save"
quit

pid=$first window=$first_window
expect_saved Device "$device"
quit
