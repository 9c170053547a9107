# A designer saves a draft past its warnings, and a level whose drop directions go round in a cycle is not saved and
# is still there, unsaved, when the window is closed.
source "$(dirname "$0")/library.sh"

# The question whether to save comes before the refusal, and a click may miss its button while it slides in.
confirm_until_refused() { is popup PopupCommonInfo || { tap BUTTON_YES; sleep 0.6; false; }; }

guided=editor
launch "${tools[@]}" guided --editor
work Goals Goal_0 B Save
eventually "the question" is popup PopupCommonYesNo
sleep 1
tap BUTTON_YES
sleep 1.5
screenshot warnings
eventually "the save" confirm_until_saved

work Flow DU Cell_4_4 DD Cell_4_5 Save
eventually "the refusal" confirm_until_refused
sleep 1
screenshot refused

is unsaved yes || fail "the refused level reads as saved"

# It is still unsaved, so the close asks first.
xdotool windowactivate --sync "$window" key alt+F4
work Discard_changes
expect_clean_end
