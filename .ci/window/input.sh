# Clicks, drags and typing in the sandbox, at three sizes of window, a press that the window loses while minimised,
# and what a busy frame allocates.
source "$(dirname "$0")/library.sh"

launch "${tools[@]}" sandbox
expect_log "allocated 0 bytes"
screenshot busy

click 580 300
expect_log "Clicked the button: 1\."

drag 420 0 560 0
expect_log "Slid to 8\."

click 500 -200
expect_log "Editing\."
type_text "Hello, 42x"
press BackSpace Return
expect_log 'Typed "Hello, 42"'

resize 800 900
expect_color 580 300 4cc93a
expect_color 0 400 000000
click 580 300
expect_log "Clicked the button: 2\."
screenshot tall

resize 1800 500
expect_color 580 300 4cc93a
click 580 300
expect_log "Clicked the button: 3\."

# The slider is held when the window is minimised, and the button is let go of meanwhile, so the window never hears
# the release: the pointer that comes back slides nothing, and the next click is a click.
point 440 0
xdotool mousedown 1
expect_log "Slid to 2\."
xdotool windowminimize "$window"
expect_log "Paused at frame"
xdotool mouseup 1
sleep 1
xdotool windowactivate --sync "$window"
expect_log "Resumed at frame $(grep -oP 'Paused at frame \K\d+' "$data/game.log")\."
sleep 1
point 580 0
click 580 300
expect_log "Clicked the button: 4\."
! grep -q "Slid to 9" "$data/game.log" || fail "the slider followed a pointer whose button was let go"
quit
