# A new player reads the story line by line, follows the hints to sweep the floor by drag and drop (the back key
# neither closes the hint nor quits), builds an object in its second look, and later changes it to the third for nothing.
source "$(dirname "$0")/library.sh"

# read_until COMMAND...: touches each line of the story until the command holds.
read_until() {
  local deadline=$((SECONDS + 3 * patience)) view
  until view=$(last_view); "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "gave up reading for: $*"
    ! is popup PopupEpisodeDialog || click 0 0
    sleep 0.4
  done
}

# The hint leaves only the build button to press.
hinted() { is popup PopupNone && seen Build && ! seen Play; }

# The lobby's own buttons are back, and the menu has gone.
in_lobby_with() { is popup PopupNone && seen Play && ! seen Apply && seen "$1"; }
soft_coins() { sqlite3 -readonly "$data/game.db" "SELECT value FROM settings WHERE key = 'SOFT_CCC'"; }
in_second_look() { sqlite3 -readonly "$data/game.db" "SELECT substr(key, 5) FROM settings WHERE key GLOB '001-*' AND value = '2'" | grep .; }

launch "${tools[@]}" guided
eventually "the title" seen TITLE_START
tap TITLE_START
eventually "the story" is popup PopupEpisodeDialog
screenshot story
read_until hinted
screenshot hint-press

tap Build
eventually "the drag hint" seen drop
sleep 1
screenshot hint-drag
press Escape
sleep 1
! has_ended || fail "the back key quit the game during the drag hint"
drag $(seen drop)
expect_saved 001-0 1
read_until in_lobby_with Build
screenshot offers

coins=$(soft_coins)
tap Build
eventually "the drag panel" seen drop
# The panel grows from nothing, and the icon with it.
sleep 1
drag $(seen drop)
eventually "the variants" seen Variant_2
# The panel is still sliding in when its tiles are first seen.
sleep 1
tap Variant_2
sleep 1
screenshot variant-2
tap Apply
eventually "an object in its second look" in_second_look
built=$(in_second_look)
paid=$((coins - $(soft_coins)))
((paid > 0)) || fail "the first look cost nothing"
read_until in_lobby_with "Built_$built"

coins=$(soft_coins)
tap "Built_$built"
eventually "the variants again" seen Variant_3
sleep 1
tap Variant_3
sleep 1
screenshot variant-3
tap Apply
expect_saved "001-$built" 3
[ "$(soft_coins)" = "$coins" ] || fail "changing the look cost $((coins - $(soft_coins)))"
read_until in_lobby_with Play
screenshot changed
quit
