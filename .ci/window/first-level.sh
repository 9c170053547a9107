# A new player's first visit: title, story, clean-up, level 1, the reward, and the progress still there after a restart.
source "$(dirname "$0")/library.sh"

# seen NAME: what the guide's last line says of it.
seen() { grep -a 'Sees: ' "$data/game.log" | tail -n 1 | grep -oP " $1=\K\S+" | head -n 1 | tr , ' '; }
is() { [ "$(seen "$1")" = "$2" ]; }
tap() { local place; place=$(seen "$1") && click $place; }

# play_until COMMAND...: takes the first step that the screen offers, over and over.
play_until() {
  local deadline=$((SECONDS + 5 * patience)) swipe
  until "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "gave up playing for: $*"
    if swipe=$(seen swipe || seen drop); then
      drag $swipe
    elif is popup PopupNone; then
      tap TITLE_START || tap Play || tap Apply || tap Build || true
    else
      tap Skip || tap POPUP_GAME_START_PLAY || tap TUTORIAL_BUTTON || tap Continue || tap Close || click 0 -340
    fi
    sleep 0.6
  done
}

launch "${tools[@]}" guided
eventually "the title" seen TITLE_START
screenshot title
play_until is popup PopupGameStart
play_until seen swipe
screenshot level
play_until is popup PopupGameClear
eventually "the reward" seen POPUP_GAME_CLEAR_NEXT
sleep 2
screenshot reward
play_until is scene Lobby
expect_saved LocalGid 2
quit

launch "${tools[@]}" guided
eventually "the title" is scene Title
play_until is popup PopupGameStart
play_until is scene Game
eventually "level 2" is level 2
screenshot second-level
quit
