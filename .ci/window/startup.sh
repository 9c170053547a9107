# The program on machines that lack something, and beside other copies of itself.
source "$(dirname "$0")/library.sh"

refused "no display" env -u DISPLAY "${game[@]}" --data-dir "$data"
refused "--colour" "${game[@]}" --colour
refused "Cannot write" "${game[@]}" --data-dir /dev/null/saves

echo "This was once a store." >"$data/game.db"
launch env SDL_AUDIO_DRIVER=absent "${game[@]}"
expect_log "Drawing with OpenGL"
expect_log "Running without sound"
expect_log "damaged and was set aside"
refused "already running" "${game[@]}" --data-dir "$data"

game_pid=$pid game_window=$window
launch "${game[@]}" --editor
quit

pid=$game_pid window=$game_window
kill -TERM "$pid"
expect_clean_end
