/*
 * Opens the popups of a level and passes scene changes, booster cancelling and popup closing on to
 * their managers. Each popup of the level gets one of the controller's methods as its close or OK
 * event, and that is how control comes back: the start message closes into
 * OnMessageStartCompleted, which starts the board animation, and the quit popup's OK runs
 * OnEventExitYes.
 */
namespace Ostrevel.Game;

// Where a level meets the shell: its popups, and the scenes that it leaves for.
public sealed partial class GameMain
{
    private const int FailuresForOffer = 3, LastLevelWithoutOffers = 100;

    public static bool IsPopupOpen => PopupManager.Instance.CurrentPopup is not null;

    private static bool WatchedAdvertisementAtStartMessage => PopupGameMessageStart.GetMoveCountByAD;

    private static void LoadScene(SceneType scene) => SceneControlManager.Instance.LoadScene(scene, SceneChangeEffect.Color);

    private static void CancelBooster() => UIManager.Instance.CancelBooster();

    private static void HideCoinBar() => UIManager.Instance.HideCoinCurrencyMenuLayer(true);

    private static void CloseAllPopups() => PopupManager.Instance.CloseAllPopup(false);

    private void OpenStartMessage() =>
        PopupManager.Instance.Create<PopupGameMessageStart>(PopupType.PopupGameMessageStart).SetBlocking(true, false).SetCloseEvent(OnMessageStartCompleted).BaseOpen();

    private static void OpenTutorialIfDue()
    {
        // A negative index opens nothing, while 0 is a page like the others.
        if (ServerDataTable.Instance.GetTutorialIndex(Level.gid) is >= 0 and var page)
            PopupManager.Instance.Create<PopupLiteTutorial>(PopupType.PopupLiteTutorial).Open(page);
    }

    private void OpenClearPopup() => PopupManager.Instance.Create<PopupGameClear>(PopupType.PopupGameClear)
        .SetBlocking(false, false).SetDisableBackKey().SetCloseEvent(OnEventWinPopupClose).SetOKEvent(OnEventWinPopupClose).BaseOpen();

    private void OpenGameOverPopup() =>
        PopupManager.Instance.Create<PopupGameOver>(PopupType.PopupGameOver).SetBlocking(false, true).SetCloseEvent(PopupOpenLose).BaseOpen();

    private void OpenQuitPopup() => PopupManager.Instance.Create<PopupGameQuit>(PopupType.PopupGameQuit).SetOKEvent(OnEventExitYes).BaseOpen();

    /// <summary>
    /// Needs exactly the third failure, so a fourth in a row opens nothing, and a current level of
    /// at least 101. An available starter pack or an offer index other than -1 also stops it.
    /// </summary>
    private static void OpenSpecialOfferIfDue(int failures)
    {
        if (failures != FailuresForOffer || Player.CurrentLevelNo <= LastLevelWithoutOffers || Player.CurrentLevelNo < Player.SpecialOfferRestartPlayableLevel
            || Player.IsStarterPackAvailable() || Player.GetAvailableSpecialOfferIndex() != -1)
        {
            return;
        }

        // The first offer is not one for a failed level.
        if (Array.FindIndex(Player.specialOfferSaveDatas, 1, offer => !offer.AlreadyPurchased) is > 0 and var index)
        {
            // The search begins at index 1 and gives -1 when no unpurchased offer is left, so
            // index is at least 1 here.
            Player.specialOfferSaveDatas[index].Start();
            PopupSpecialOffer.OpenFor(index);
        }
    }
}
