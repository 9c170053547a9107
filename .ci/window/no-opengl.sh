# With no OpenGL, even where a software one would have been taken, the picture is drawn on the CPU, and can still be
# resized and clicked.
source "$(dirname "$0")/library.sh"

launch env SDL_OPENGL_LIBRARY=absent OSTREVEL_SOFTWARE_OPENGL=true "${tools[@]}" sandbox
expect_log "Drawing on the CPU \\("
expect_color 580 300 4cc93a

resize 640 480
expect_color 580 300 4cc93a
click 580 300
expect_log "Clicked the button: 1\."
quit
