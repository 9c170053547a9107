/*
 * Plays a routine of about 4.4 seconds: it hides the UI, turns the blueprint in, leaves it to be
 * read and turns it back. Turn moves a curling page and swaps it for the flat picture while
 * nothing moves. At the end the UI returns, the node destroys itself and onCompleteEvent runs.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>Turns the episode's blueprint over the lobby like a page, and back. It stands on a canvas of its own.</summary>
public sealed class AnimateEpisodeBlueprint(Sprite blueprint, Action? onCompleteEvent) : Component
{
    private const float ClearingSeconds = 0.4f;
    private const float CurlSeconds = 1.4f;
    private const float ReadingSeconds = 1;
    private const float PauseAtEnd = 0.2f;

    /// <summary>Of the turning page; the flat one is the sprite itself.</summary>
    private const int PageWidth = 1920, PageHeight = 1080;

    protected override void OnCreate() => StartRoutine(Play());

    private Routine Play()
    {
        // Input is held only until this block ends, so it is released before the UI returns and
        // the callback runs.
        using (Input.Hold())
        {
            BuildUpManager.Instance.HideAllUIInSelectObjectTime(hide: true);
            yield return Wait.Seconds(ClearingSeconds);

            var ImageTo = Kit.Picture(blueprint).Filling().Under(Node);
            var page = new Node("Page", Node).Add(new PageCurl(Node.Viewer.Snapshot(PageWidth, PageHeight)));
            yield return Turn(page, ImageTo, to: 0);
            yield return Wait.Seconds(ReadingSeconds);
            yield return Turn(page, ImageTo, to: 1);
            yield return Wait.Seconds(PauseAtEnd);
        }

        BuildUpManager.Instance.HideAllUIInSelectObjectTime(hide: false);
        Node.Destroy();
        onCompleteEvent?.Invoke();
    }

    /// <summary>
    /// Moves the page from where it stands to the target in 1.4 seconds. At 0 the flat picture then
    /// takes its place; at 1 both are switched off.
    /// </summary>
    private static Routine Turn(PageCurl page, Image flat, float to)
    {
        SoundSFX.Play(SFXIndex.BlueprintPaper);
        (page.Enabled, flat.Enabled) = (true, false);
        yield return Tween.Number(page, page.Turned, to, CurlSeconds, turned => page.Turned = turned).SetEase(Ease.Linear);
        (page.Enabled, flat.Enabled) = (false, to == 0);
    }
}
