# A designer saves a draft past its warnings, and a level whose drop directions go round in a cycle is not saved.
source "$(dirname "$0")/library.sh"

# work CONTROL...: clicks each as soon as it is on show.
work() {
  local control
  for control; do
    eventually "$control" seen "$control"
    tap "$control"
  done
}

# save LATER: says yes to the question whether to save, and waits for the popup that comes after it, which may be of
# the same kind.
save() {
  work Save
  eventually "the question" is popup PopupCommonYesNo
  sleep 1
  tap BUTTON_YES
  sleep 1.5
  eventually "$1" is popup "$1"
  sleep 1
}

guided=editor
launch "${tools[@]}" guided --editor
work Goals Goal_0 B
save PopupCommonYesNo
screenshot warnings
tap BUTTON_YES
eventually "the save" is message MapData_Saved

work Flow DU Cell_4_4 DD Cell_4_5
save PopupCommonInfo
screenshot refused
quit
