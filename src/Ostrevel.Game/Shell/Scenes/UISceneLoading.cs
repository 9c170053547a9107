/*
 * Covers the screen for a change of scene and uncovers it again. StartSceneChangeEffect shows one
 * panel and ends when the screen is covered; FadeOut or FadeOutForCurtain then takes that panel
 * away and deactivates the whole overlay. They share currentCanvasGroup, the panel in use.
 */
namespace Ostrevel.Game;

/// <summary>
/// The values from 0 index ObjectPanels, so their order must match that array.
/// </summary>
public enum SceneChangeEffect
{
    None = -1,
    Color,
    PaintRoller,
    Curtain,
    Max,
}

/// <summary>The overlay that covers the screen while scenes change: a colour, a coat of paint, or a curtain.</summary>
public sealed partial class UISceneLoading : Component
{
    public const float FadeInDefaultTimes = 0.6f;
    public const float FadeOutDefaultTimes = 0.8f;

    private const float PaintSeconds = 1.5f;
    private const float CurtainSeconds = 1.7f;

    /// <summary>The panel last shown; a fade-out with no cover before it works on this one again.</summary>
    private Node? currentCanvasGroup;

    public Routine StartSceneChangeEffect(SceneChangeEffect effect, Color fadeColor)
    {
        // Leaves a cover that is already up as it is: a reload of the game covers the screen
        // first, then changes scene with None.
        if (effect == SceneChangeEffect.None)
            yield break;

        // An earlier fade-out left the panel at alpha 0, so it is made opaque again.
        var panel = currentCanvasGroup = ObjectPanels[(int)effect].Faded(1);
        Node.SetActive(true);
        foreach (var other in ObjectPanels)
            other.SetActive(other == panel);

        switch (effect)
        {
            case SceneChangeEffect.Curtain:
                yield return Perform(SFXIndex.SceneChangeEffectCurtainClose, "Close", CurtainSeconds);
                break;
            case SceneChangeEffect.PaintRoller:
                yield return Perform(SFXIndex.BlueprintPaper, "Paint", PaintSeconds);
                break;
            default:
                panel.Require<Fill>().Color = fadeColor;
                yield return panel.Faded(0).TweenFade(1, FadeInDefaultTimes).SetEase(Ease.Linear);
                break;
        }
    }

    public Routine FadeOut()
    {
        if (currentCanvasGroup is { } panel)
            yield return panel.Faded(1).TweenFade(0, FadeOutDefaultTimes).SetEase(Ease.Linear);
        Node.SetActive(false);
    }

    public Routine FadeOutForCurtain()
    {
        currentCanvasGroup = ObjectPanels[(int)SceneChangeEffect.Curtain].Faded(1);
        yield return Perform(SFXIndex.SceneChangeEffectCurtainOpen, "Open", CurtainSeconds);
        Node.SetActive(false);
    }

    /// <summary>
    /// The wait runs by the given seconds, not by the animation, so pass the length of the clip
    /// that is triggered. Only the paint and curtain panels carry an Animator.
    /// </summary>
    private Wait Perform(SFXIndex sound, string animation, float seconds)
    {
        SoundSFX.Play(sound);
        currentCanvasGroup?.Require<Animator>().SetTrigger(animation);
        return Wait.Seconds(seconds);
    }
}
