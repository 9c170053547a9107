/*
 * Shows an event episode's pictures in a dialog with a message, a status beside a clock and one
 * button. Open stores the episode number, BuildView lays out the dialog through Announcement, and
 * OnStart loads the pictures. A derived popup overrides BuildView with its own texts and status,
 * but must still go through Announcement, which creates the two images that OnStart fills.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>Shows an event episode's place and client, and says that its time is over.</summary>
public class PopupEventEpisodeInfo : Popup
{
    private Image ImageEpisodeBG = null!;
    private Image ImageEpisodeChar = null!;
    private int episodeNo;

    public void Open(int episodeNo)
    {
        BaseOpen();
        // OnStart reads this number, so it has to run after BaseOpen has returned.
        this.episodeNo = episodeNo;
    }

    protected override void OnStart()
    {
        base.OnStart();
        BuildUpManager.Instance.LoadEpisodeImage(ImageEpisodeBG, episodeNo, DownloadEpisodeImageType.TitleImage);
        BuildUpManager.Instance.LoadEpisodeImage(ImageEpisodeChar, episodeNo, DownloadEpisodeImageType.CharImage);
    }

    protected override Node BuildView() =>
        Announcement("EVENT_EPISODE_EXPIRED_TITLE", "EVENT_EPISODE_EXPIRED_DESC", "BUTTON_OK", Kit.Text("EVENT_EPISODE_EXPIRED", Lettering.Outlined(28), 190).At(18, 1));

    /// <param name="status">Stands beside a clock, on the picture.</param>
    protected Node Announcement(string title, string message, string button, Node status) => Kit.Dialog(title, OnEventClose,
    [
        Kit.Well(600, 270,
            ImageEpisodeBG = Kit.Picture(null, 600, 375),
            ImageEpisodeChar = Kit.Picture(null, 264, 360).At(-185, -50),
            Kit.Shade(260, 54, Kit.Picture("UI/Glyph/Clock", 36).At(-98, 0), status).At(Anchors.BottomRight, -142, 38)).Having(new Mask { CornerRadius = 20 }),
        Kit.Paragraph(message, 600, lines: 2, size: 24),
        Kit.Button(button, Tone.Go, OnEventOK),
    ], spacing: 12).At(0, -36);
}
