/*
 * Pictures the frame around the game in three worlds: one stopped at the title, one with a new
 * player's lobby, and one with a busy lobby at Halloween. The messages and transitions follow in
 * that third world, so they appear over the event lobby it ends in. Each message is closed before
 * the next is shown, and the transitions come last because they cover the screen.
 */
namespace Ostrevel.Tools;

/// <summary>The title, the lobby, the transitions and the application's own messages.</summary>
public sealed class ShellScreens : IScreens
{
    /// <summary>
    /// A fixed time for the stepped clock, so the busy lobby does not depend on the day of the run.
    /// </summary>
    private static readonly DateTimeOffset Halloween = new(2026, 10, 25, 9, 0, 0, TimeSpan.Zero);

    public void Take(Studio studio)
    {
        studio.NewWorld(studio.Ports.WithBuiltInServer());
        studio.Driver.BootToTitle();
        studio.Wait(2);
        studio.Shot("shell-title");

        studio.NewWorld(studio.Ports.WithBuiltInServer());
        studio.Driver.BootToLobby();
        // Popups are not closed first here, unlike in the busy lobby, so any that the boot opens
        // are in the picture.
        studio.Shot("shell-lobby-first");

        studio.NewWorld(studio.Ports.WithBuiltInServer() with { Clock = new SteppedClock { Now = Halloween } });
        // The player is prepared during the boot, so the lobby is first built from these values.
        // The event episode's number is set before the episode is started and marked as opened.
        studio.Driver.BootToLobby(player =>
        {
            (player.CurrentLevelNo, player.HeartCount, player.Coin, player.PiggyBankJewel) = (128, 0, 1_234_567, 400);
            player.CurrentEventEpisodeNo = BuildUpManager.GetEventEpisodeNo(1);
            player.StartEventEpisode();
            BuildUpManager.MarkOpened(player.CurrentEventEpisodeNo);
            ServerDataTable.Instance.EnableFacebookLikeButton = true;
        });
        PopupManager.Instance.CloseAllPopup(false);
        studio.Wait(1);
        studio.Shot("shell-lobby-busy");
        studio.Driver.Tap("EventEpisode");
        studio.Wait(4);
        studio.Shot("shell-lobby-event");

        Messages(studio);
        Transitions(studio);
    }

    private static void Messages(Studio studio)
    {
        var lost = PopupManager.Instance.Open(PopupType.PopupConnectionLost)!;
        studio.Wait(1.5f);
        studio.Shot("shell-connection-lost");

        lost.OnEventClose();
        BannerManager.Instance.Open(BannerType.BannerUpdate);
        studio.Wait(1.5f);
        studio.Shot("shell-update-banner");
        studio.Wait(1.5f);
        // The popup is kept because the coins take it as an argument, and it is closed by hand
        // after the picture.
        var question = PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonYesNo, null, "Shall we paint the whole shop pink?")!;
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
        UIManager.Instance.ShowGetCoinEffect(question, Vector2.Zero, null, 300);
        Toast.Show("A toast shows for two seconds.");
        // Just inside the two seconds that the toast's text promises, so toast, ribbons and coins
        // share one picture.
        studio.Wait(1.9f);
        studio.Shot("shell-flying-coins");

        question.OnEventClose();
        UIManager.Instance.ShowLoading();
        studio.Wait(3);
        studio.Shot("shell-loading");
        UIManager.Instance.HideLoading();
    }

    private static void Transitions(Studio studio)
    {
        var scenes = SceneControlManager.Instance;
        foreach (var effect in new[] { SceneChangeEffect.PaintRoller, SceneChangeEffect.Curtain })
        {
            // The routine runs while the studio waits: the pictures fall 0.7 and 0.7 + 1.1 = 1.8
            // seconds after its start.
            scenes.StartRoutine(scenes.sceneChangeLoading.StartSceneChangeEffect(effect, Color.Black));
            studio.Wait(0.7f);
            studio.Shot($"shell-{effect}-halfway");
            studio.Wait(1.1f);
            studio.Shot($"shell-{effect}-covered");
        }
    }
}
