namespace Ostrevel.Game.KZBuildUp;

/// <summary>Announces an event episode that has just begun, and counts its time down.</summary>
public sealed class PopupEventEpisodeInfoEnter : PopupEventEpisodeInfo
{
    private Label TextRemainTime = null!;

    protected override void OnUpdate() => TextRemainTime.Text = BuildUpManager.EventTimeLeftText;

    protected override Node BuildView() =>
        Announcement("EVENT_EPISODE_START_TITLE", "EVENT_EPISODE_START_DESC", "EVENT_EPISODE_START_BUTTON", TextRemainTime = Kit.Number("", 28, 190).At(18, 1));
}
