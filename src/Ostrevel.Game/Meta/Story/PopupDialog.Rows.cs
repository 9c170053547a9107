namespace Ostrevel.Game.KZBuildUp;

// One row: its voice, its bubble and its typing.
public sealed partial class PopupDialog
{
    private const float speedText = 0.05f;
    private const float BeatSeconds = 0.3f;

    /// <summary>In the order of their sound effects, from <see cref="SFXIndex.DialogManSFX1"/>.</summary>
    private static readonly ImmutableArray<string> Voices =
    [
        "man_ah", "man_really", "man_yep", "man_ok", "man_wow", "man_oups", "man_ready",
        "woman_ah", "woman_really", "woman_yep", "woman_ok", "woman_wow", "woman_oups", "woman_ready",
    ];

    private string stripText = "";
    private int currentStriptTextPos;
    private bool hasBegunTyping;

    /// <summary>When the current row began.</summary>
    private double dialogDurationTime;

    /// <summary>What can be read of the current row.</summary>
    public string TypedText => stripText[..currentStriptTextPos];

    private static void PlayCharSound(string soundName)
    {
        if (Voices.IndexOf(soundName) is >= 0 and var voice)
            SoundSFX.Play(SFXIndex.DialogManSFX1 + voice);
    }

    private void NextRow()
    {
        var previous = currentDialogData;
        currentSequence++;
        var staysPut = (currentDialogData.talker, currentDialogData.position) == (previous.talker, previous.position);
        if (!staysPut)
            DismissSpeaker();
        DialogTweening(show: false);
        AnimateDialogueBox(staysPut);
    }

    private void AnimateDialogueBox(bool duplicateChar)
    {
        StopAllRoutines();
        dialogDurationTime = World.Time.UnscaledNow;
        StartRoutine(Say(currentDialogData, duplicateChar));
    }

    private Routine Say(PacketDataSpecDialog row, bool duplicateChar)
    {
        SoundSFX.Play(SFXIndex.EpisodeOpenDialog);
        PlayCharSound(row.sound);
        PresentSpeaker(row, duplicateChar);
        (stripText, currentStriptTextPos, hasBegunTyping) = (SpecialCommand.StripAllCommands(row.GetLocalizedText(BuildUpManager.EpisodeNo)), 0, false);
        yield return Wait.Seconds(BeatSeconds);

        // The last bubble has shrunk away by now, with its own name and words on it.
        DressBubble(row);
        TypeUpTo(0);
        DialogTweening(show: true);
        yield return Wait.Seconds(BeatSeconds);

        for (hasBegunTyping = true; currentStriptTextPos < stripText.Length;)
        {
            TypeUpTo(currentStriptTextPos + 1);
            yield return Wait.Seconds(speedText);
        }
    }

    /// <summary>The rest is laid out too, unseen, so that no word jumps to the next line as it grows.</summary>
    private void TypeUpTo(int position)
    {
        currentStriptTextPos = position;
        dialogueText.Text = $"{TypedText}<color=#00000000>{stripText[position..]}</color>";
    }
}
