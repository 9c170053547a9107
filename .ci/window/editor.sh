# A designer paints a level, sets its goal, test-plays it and saves it; the game then plays that level. On the way the
# editor asks before unsaved changes would be lost, and a click right after a popup is not lost.
source "$(dirname "$0")/library.sh"

# Looks at the level before its first move.
expect_the_painted_level() {
  play_until seen swipe
  local level="$(seen moves); $(seen goals); $(seen rock-candy)"
  [ "$level" = "9; B:3; 2_2 3_2 4_2" ] || fail "$1 plays another level: $level"
  screenshot "$1"
}

guided=editor
launch "${tools[@]}" guided --editor
work B1
drag $(seen Cell_2_2) $(seen Cell_4_2)
work Goals Goal_2 X Goal_1 X Goal_0 B Goal_0_auto Move_count 9_MOVE
eventually "the list to fold" seen Play
screenshot painted

is unsaved yes || fail "the painted level reads as saved"

work Play
expect_the_painted_level test-play
play_until is scene MapTool
eventually "the test play's result" seen Close_result
screenshot test-play-result

next=$(seen Next_level)
work Save
eventually "the question" seen BUTTON_NO
sleep 1
tap BUTTON_NO
click $next
eventually "the question before another level" seen Stay
screenshot asked-before-another-level
work Stay
eventually "the level to stay" seen Next_level
is unsaved yes || fail "the level lost its changes"

work Save
eventually "the save" confirm_until_saved
eventually "the mark to go" is unsaved no
screenshot saved

work Move_count 12_MOVE
eventually "the mark" is unsaved yes
xdotool windowactivate --sync "$window" key alt+F4
eventually "the question before closing" seen Discard_changes
screenshot asked-before-closing
has_ended && fail "the window closed with unsaved changes"
work Discard_changes
expect_clean_end
[ ! -e "$data/game.db" ] || fail "the editor touched the player's save"

guided=game
launch "${tools[@]}" guided
eventually "the title" seen TITLE_START
expect_the_painted_level game
quit
