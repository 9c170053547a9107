# A level lost as a player meets it: five more moves bought with coins, a quit that costs a heart, the coin shop when
# the coins fall short, the loss that costs another, and the retry that the lobby offers after it.
source "$(dirname "$0")/library.sh"

# The first level with three moves for goals that nobody reaches in them.
level='{"ab_test":"a","collect_data":"N1:60,N4:60,N5:60","game_mode":0,"gid":1,"map_count":1,"map_mode":"","move_count":3,"res_level":0,"res_star":0,"star_point_1":134000,"star_point_2":271000,"star_point_3":275000}'
board='[{"board_data":"0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,R,R,R,R,R,0,0,0,R,R,R,R,R,R,R,0,0,R,R,R,R,R,R,R,0,0,R,N1,N1,N5,R,R,R,0,0,R:G,R,R,N1,R,R,R:G,0,0,0,R:G,R:G,R:G,R:G,R:G,0,0,0,0,0,0,0,0,0,0,0","drop":"","drop_block_prob":"25,0,25,25,25,0","gid":1,"map_param":"Tutorial:4,6,4,5","mid":1,"moving":"","road":"-1-1:-1-1","rotation":""}]'

launch "${tools[@]}" guided
eventually "the title" seen TITLE_START
quit
sqlite3 "$data/server.db" "INSERT OR REPLACE INTO levels VALUES (1, '$level')" "INSERT OR REPLACE INTO sub_maps VALUES (1, '$board')"
sqlite3 "$data/game.db" "INSERT OR REPLACE INTO settings VALUES ('CCC', '60')"

launch "${tools[@]}" guided
play_until is popup PopupGameOver
eventually "the offer at rest" at_rest Continue
screenshot out-of-moves
tap Continue
eventually "the bought moves" is moves 5
expect_saved CCC 10

# A move has been made, so leaving asks first and costs a heart.
work Options
tap_at_rest POPUP_SETTING_QUIT_LEVEL
eventually "the quit popup" is popup PopupGameQuit
tap_at_rest POPUP_QUIT_LEAVE
eventually "the lobby" is scene Lobby
expect_saved HeartCount 4

play_until is popup PopupGameOver
tap_at_rest Continue
eventually "the coin shop" is popup PopupShopCoin
tap_at_rest Close
eventually "the offer again" is popup PopupGameOver
tap_at_rest Close
eventually "the level's start after the loss" is popup PopupGameStart
is scene Lobby || fail "the loss did not lead to the lobby"
expect_saved HeartCount 3
is_saved CCC 10 || fail "the coins changed without a purchase"
eventually "the start at rest" at_rest POPUP_GAME_START_PLAY
sleep 1
screenshot retry
tap POPUP_GAME_START_PLAY
play_until seen swipe
# Its moves are the level's and those that a player who keeps failing is given, never the ones bought before.
(($(seen moves) < 3 + 5)) || fail "the level started again with $(seen moves) moves"
quit
