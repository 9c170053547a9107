# A new player's first visit: title, story, clean-up, level 1, the reward, and the progress still there after a restart.
source "$(dirname "$0")/library.sh"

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
