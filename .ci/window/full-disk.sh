# The game on a disk that it has filled: it starts, says that progress is not being saved, drops what it downloaded to
# make room for the save, and leaves no half-written file and the log of the run before.
source "$(dirname "$0")/library.sh"

if [ "$(id -u)" != 0 ]; then
  echo "$journey: skipped, as only root can make a small disk"
  exit 0
fi

mount -t tmpfs -o size=2m tmpfs "$data"
unmount() { local code=$?; umount -l "$data" || true; return $code; }
trap 'unmount; finish' EXIT

# heard PATTERN: in the log, or on the terminal when the log had no room.
heard() { grep -qE -- "$1" "$data/game.log" "$evidence/terminal"; }

launch "${game[@]}"
expect_log "The network is"
quit
first_run=$(head -n 1 "$data/game.log")

head -c 4M /dev/zero >"$data/filler" 2>/dev/null || true
launch bash -c 'exec "$@" 2>>"$0"' "$evidence/terminal" "${game[@]}"
eventually "the warning" heard "The player is told: NOTICE_SAVE_FAILS"
screenshot warned
eventually "the save" heard "Caches of [0-9]+ bytes were dropped"
quit

[ -z "$(find "$data" -name '*.tmp')" ] || fail "a failed write left a file behind"
cat "$data"/game*.log | grep -qF -- "$first_run" || fail "the log of the run before was lost"
