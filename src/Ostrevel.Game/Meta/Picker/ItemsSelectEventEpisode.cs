/*
 * Switches an event card between running, cleared and expired. ShowState works out the state from
 * the clock and the saved flag; SetItem calls it once, and OnUpdate repeats it only while the
 * countdown is active, so a card that has run out settles in its last state.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>The card of an event episode: running, cleared in time, or expired.</summary>
public sealed class ItemsSelectEventEpisode : EpisodeCard
{
    private Label TextRemainEventTime = null!;
    private Node countdown = null!;

    public Node ObjExpired { get; private set; } = null!;

    public override void SetItem(int episodeNo)
    {
        base.SetItem(episodeNo);
        ShowState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ObjExpired = Overlay(Veil(0.6f), Kit.Text("EVENT_EPISODE_EXPIRED", Lettering.Outlined(44), 320).At(0, 20).Rotated(8));
        countdown = Overlay(Kit.Shade(190, 44, Kit.Picture("UI/Glyph/Clock", 30).At(-68, 0), TextRemainEventTime = Kit.Number("", 24, 130).At(16, 1)).At(Anchors.TopRight, -104, -30));
    }

    /// <summary>The episode may run out while the card is looked at.</summary>
    protected override void OnUpdate()
    {
        if (countdown.ActiveSelf)
            ShowState();
    }

    private void ShowState()
    {
        var isRunning = BuildUpManager.IsRunningEventEpisode(episodeNo);
        // Running comes first: an episode that was finished early keeps its countdown, and gets
        // the cleared mark only when the time is up.
        var isCleared = !isRunning && SaveKeys.EpisodeEnded.Of(episodeNo).Get();
        countdown.SetActive(isRunning);
        TextRemainEventTime.Text = BuildUpManager.EventTimeLeftText;
        ObjCleared.SetActive(isCleared);
        ObjExpired.SetActive(!isRunning && !isCleared);
        // A cleared episode can still be entered after its time; an expired one loses the button.
        ButtonEnter.Node.SetActive(isRunning || isCleared);
    }
}
