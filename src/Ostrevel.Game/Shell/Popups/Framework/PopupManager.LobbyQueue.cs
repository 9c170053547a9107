namespace Ostrevel.Game;

// The popups that fall due together when the lobby is entered.
public sealed partial class PopupManager
{
    /// <summary>Unimportant popups are kept only to make up this number.</summary>
    private const int LobbyPopupQuota = 2;

    private readonly List<Popup> listPriorityPopupAtLobby = [];

    /// <summary>Thins the queue out. Those that are kept come up one after another, newest first.</summary>
    public void ShowArrangedPopupAtLobby()
    {
        if (listPriorityPopupAtLobby.Count == 0)
            return;

        var queue = listPriorityPopupAtLobby.Where(popup => popup.Exists()).OrderBy(popup => popup.PriorityAtLobby).ToLookup(popup => popup.ImportantPriorityAtLobby);
        listPriorityPopupAtLobby.Clear();
        foreach (var surplus in queue[false].Skip(LobbyPopupQuota - queue[true].Count()))
            Discard(surplus);

        CurrentPopup?.MainView.SetActive(true);
        FollowTopPopup();
    }
}
