# Levels that the built-in server holds as the editor saved them: one the game cannot read is refused before it costs
# anything, and one whose board never comes to rest is stopped and left with every heart.
source "$(dirname "$0")/library.sh"

# Level 1 with a goal that cannot be read.
unreadable='{"ab_test":"a","collect_data":"%%%garbage;;;","game_mode":0,"gid":1,"map_count":1,"map_mode":"","move_count":12,"res_level":0,"res_star":0,"star_point_1":134000,"star_point_2":271000,"star_point_3":275000}'

# A small board whose generators drop one colour only: the first match is followed by others for ever.
restless='{"ab_test":"a","collect_data":"N1:50","game_mode":0,"gid":1,"map_count":1,"map_mode":"","move_count":10,"res_level":0,"res_star":0,"star_point_1":100,"star_point_2":200,"star_point_3":300}'
restless_board='[{"board_data":"0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,N2,N3,N2,N3,N2,0,0,0,0,N3,N2,N3,N1,N3,0,0,0,0,N1,N1,N2,N3,N2,0,0,0,0,N2:G,N3:G,N1:G,N2:G,N3:G,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0","drop":"","drop_block_prob":"100,0,0,0,0,0","gid":1,"map_param":"","mid":1,"moving":"","road":"-1-1:-1-1","rotation":""}]'

save_level() {
  sqlite3 "$data/server.db" "INSERT OR REPLACE INTO levels VALUES (1, '$1')"
  [ -z "${2:-}" ] || sqlite3 "$data/server.db" "INSERT OR REPLACE INTO sub_maps VALUES (1, '$2')"
}

launch "${tools[@]}" guided
eventually "the title" seen TITLE_START
quit

save_level "$unreadable"
launch "${tools[@]}" guided
play_until is popup PopupLevelUnplayable
expect_log "Level 1 cannot be played, as collect"
sleep 1
screenshot refused
tap BUTTON_OK
eventually "the lobby without a popup" is popup PopupNone
is scene Lobby || fail "the refused level left the lobby"
quit

save_level "$restless" "$restless_board"
launch "${tools[@]}" guided
play_until is popup PopupLevelUnplayable
expect_log "Level 1 has not come to rest in 60 s after move 1"
sleep 1
screenshot stopped
tap BUTTON_OK
eventually "the lobby" is scene Lobby
quit
hearts=$(sqlite3 -readonly "$data/game.db" "SELECT value FROM settings WHERE key = 'HeartCount'")
[ "${hearts:-5}" = 5 ] || fail "leaving the stopped level cost a heart: $hearts are left"
