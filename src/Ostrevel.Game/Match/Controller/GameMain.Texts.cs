/*
 * Shows one text at a time for its caller, which can wait on ShowTextEffect until the text has had
 * its time. The Busy.Animate hold spans the chosen routine: 2 seconds for the clear text, a frame
 * and 0.9 seconds for the others.
 */
namespace Ostrevel.Game;

// The texts in the middle of the screen. While one shows, no piece starts to fall and no move is allowed.
public sealed partial class GameMain
{
    public const float showTextEffectBaseDelayTime = 0.9f;

    private const float ClearTextTime = 2;

    public Routine ShowTextEffect(SpawnStringEffectType text)
    {
        if (!HasBoard)
            yield break;

        SoundSFX.Play(SFXIndex.SlidePopupShow);
        // Delayed by the time that a passing text is shown, so it sounds about when that text
        // ends.
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: showTextEffectBaseDelayTime);
        yield return While(Busy.Animate, text == SpawnStringEffectType.TextEffectSweetParty ? ShowClearText() : ShowPassingText(text));
    }

    private static Routine ShowClearText()
    {
        SoundSFX.Play(SFXIndex.SweetFestivalStart);
        // The text's lifetime and the wait below share one constant; change them together.
        ContentAssistant.main.GetItem("IngameClearTXT").Under(Hud).At(0, 0).Destroy(ClearTextTime);
        yield return Wait.Seconds(ClearTextTime);
    }

    private static Routine ShowPassingText(SpawnStringEffectType text)
    {
        if (text == SpawnStringEffectType.TextEffectShuffle)
            SoundSFX.Play(SFXIndex.Shuffle);

        Fx.Play(text, Camera.Main.Node.Position, showTextEffectBaseDelayTime);
        yield return Wait.Frame;
        yield return Wait.Seconds(showTextEffectBaseDelayTime);
    }
}
