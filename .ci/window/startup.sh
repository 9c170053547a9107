# The program on machines that lack something, and beside other copies of itself.
source "$(dirname "$0")/library.sh"

refused "no display" env -u DISPLAY "${game[@]}" --data-dir "$data"
refused "--colour" "${game[@]}" --colour
told "Cannot write" cannot-write env OSTREVEL_LANGUAGE=ko "${game[@]}" --data-dir /dev/null/saves
echo "Not a folder." >"$evidence/a-file"
told "is a file, not a folder" a-file "${game[@]}" --data-dir "$evidence/a-file"

echo "This was once a store." >"$data/game.db"
echo "And this held levels." >"$data/server.db"
settings='{ "language": "ko", "offl'
echo "$settings" >"$data/settings.json"
# This machine's OpenGL is a software one, which the game leaves for its own drawing on the CPU unless it is told.
launch env SDL_AUDIO_DRIVER=absent OSTREVEL_SOFTWARE_OPENGL=true "${game[@]}"
expect_log "Drawing with OpenGL"
expect_log "Running without sound"
expect_log "save of progress is damaged and was set aside"
expect_log "server's database is damaged and was set aside"
expect_log "settings in .* cannot be read"
expect_log "The player is told: NOTICE_SAVE_DAMAGED"
expect_log "The player is told: NOTICE_SETTINGS_UNREAD"
[ "$(<"$data/settings.json")" = "$settings" ] || fail "the damaged settings file was changed"
told "already running" already-running "${game[@]}" --data-dir "$data"

game_pid=$pid game_window=$window
launch "${game[@]}" --editor
quit

pid=$game_pid window=$game_window
kill -TERM "$pid"
expect_clean_end
for program in game editor; do
  [ -s "$data/$program.jit" ] || fail "the $program left no record of what its start compiled, for the next start to compile ahead"
done
