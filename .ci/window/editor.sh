# A designer paints a level, sets its goal, test-plays it and saves it; the game then plays that level.
source "$(dirname "$0")/library.sh"

# work CONTROL...: clicks each as soon as it is on show.
work() {
  local control
  for control; do
    eventually "$control" seen "$control"
    tap "$control"
  done
}

# A click may miss the button while its popup slides in.
confirm_until_saved() { is message MapData_Saved || { tap BUTTON_YES; sleep 0.6; false; }; }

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

work Play
expect_the_painted_level test-play
play_until is scene MapTool

work Save
eventually "the save" confirm_until_saved
screenshot saved
quit
[ ! -e "$data/game.db" ] || fail "the editor touched the player's save"

guided=game
launch "${tools[@]}" guided
eventually "the title" seen TITLE_START
expect_the_painted_level game
quit
