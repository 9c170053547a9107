# The self-contained build, started from a folder of its own as someone who unpacked it would.
source "$(dirname "$0")/library.sh"

build=$PWD/artifacts/published/linux-x64
[ -x "$build/Ostrevel" ] || fail "no self-contained build in $build"
cd "$(mktemp -d)"

launch "$build/Ostrevel"
expect_log "Drawing on the CPU, as "
expect_log "The network is NetVerified"
sleep 3
screenshot title
quit
