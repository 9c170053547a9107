/*
 * Opens the episode picker and fills its lists. OpenOn sets the tab and nextPanel before the popup
 * opens, because OnStart reads them. OnStart creates the normal cards, adds the event cards if
 * there are any to show, and finally turns one tab on, whose Changed handler reveals the list. The
 * chosen type is held in a static field and so outlasts the popup.
 */
namespace Ostrevel.Game.KZBuildUp;

public enum SelectEpisodeType
{
    Normal,
    Event,
}

/// <summary>The picker of the episode that the lobby shows: a list of cards for the story, and one for the events reached so far.</summary>
public sealed partial class PopupSelectEpisode : Popup
{
    /// <summary>
    /// Key of the placeholder card in dicItems. Normal episodes are numbered from 1, so it collides
    /// with none of them.
    /// </summary>
    private const int ComingSoonKey = 0;
    private const float TabsOutY = 400;
    private const float TabsSlideSeconds = 0.4f;

    private static readonly WorldLocal<SelectEpisodeType> LastType = new();

    public readonly Dictionary<int, ItemsSelectEpisode> dicItems = [];
    public readonly Dictionary<int, ItemsSelectEventEpisode> dicEventItems = [];

    /// <summary>Start one card after the episode that is shown.</summary>
    public bool nextPanel;

    /// <summary>The tab on which the picker opens.</summary>
    public static ref SelectEpisodeType CurrentEpisodeType => ref LastType.Value;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static IEnumerable<int> Episodes => ServerDataTable.Instance.m_dicTableEpisode.Keys;

    private static bool ShowsEventEpisode => BuildUpManager.IsEventEpisode(BuildUpManager.EpisodeNo);

    public static void OpenOn(SelectEpisodeType type, bool nextPanel = false)
    {
        CurrentEpisodeType = type;
        var picker = PopupManager.Instance.Create<PopupSelectEpisode>(PopupType.PopupSelectEpisode);
        picker.nextPanel = nextPanel;
        picker.SetBlocking(false, true).BaseOpen();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CreateNormalEpisodeView();
        // Without an event that the player has reached, the title takes the place of the tabs and
        // the event list stays empty.
        var hasEvents = Player.CurrentEventEpisodeNo > 0 && BuildUpManager.GetEventEpisodeCount() > 0;
        EpisodeToggleGroup.SetActive(hasEvents);
        title.SetActive(!hasEvents);
        if (hasEvents)
        {
            CreateEventEpisodeView();
            EpisodeToggleGroup.TweenLocalMoveY(TabsOutY, TabsSlideSeconds).From();
        }

        (hasEvents && CurrentEpisodeType == SelectEpisodeType.Event ? ToggleEventEpisode : ToggleNormalEpisode).Value = true;
    }

    private void CreateNormalEpisodeView()
    {
        // Cards join the list in the order of the table's keys, and StartOn below counts on
        // episode n standing at index n - 1.
        foreach (var episodeNo in Episodes.Where(episodeNo => !BuildUpManager.IsEventEpisode(episodeNo) && episodeNo <= ServerDataTable.MAX_EPISODE))
            (dicItems[episodeNo] = scrollSnap.AddCard<ItemsSelectEpisode>()).SetItem(episodeNo);
        (dicItems[ComingSoonKey] = scrollSnap.AddCard<ItemsSelectEpisode>()).SetComingSoon("BuildUp/Picker/ComingSoonClient", "BuildUp/Picker/ComingSoon");

        // While an event is shown, EpisodeNo is the event's number and has no card in this list,
        // so the player's own progress is used.
        var current = ShowsEventEpisode ? Player.CurrentEpisodeNo : BuildUpManager.EpisodeNo;
        // Episodes count from 1 and cards from 0: for episode 3, index 2 is its own card and index
        // 3 the next. After the last episode, the next is the placeholder.
        scrollSnap.StartOn(nextPanel ? current : current - 1);
    }

    private void CreateEventEpisodeView()
    {
        foreach (var episodeNo in Episodes.Where(episodeNo => BuildUpManager.IsEventEpisode(episodeNo) && episodeNo <= Player.CurrentEventEpisodeNo))
            (dicEventItems[episodeNo] = scrollSnapEvent.AddCard<ItemsSelectEventEpisode>()).SetItem(episodeNo);

        // The list holds only events, so the episode number is first turned into its order among
        // them, then into an index from 0. StartOn clamps an index outside the list.
        scrollSnapEvent.StartOn(BuildUpManager.ChangeToEventEpisodeOrder(ShowsEventEpisode ? BuildUpManager.EpisodeNo : Player.CurrentEventEpisodeNo) - 1);
    }
}
