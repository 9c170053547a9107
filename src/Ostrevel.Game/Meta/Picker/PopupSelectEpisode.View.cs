/*
 * Builds the picker's panel: two card lists, and at the top a title and a row of tabs, of which
 * OnStart shows one. Both lists start hidden. Turning a tab on or off shows or hides its list and
 * its bright face.
 */
namespace Ostrevel.Game.KZBuildUp;

public sealed partial class PopupSelectEpisode
{
    private Node title = null!;
    private Node EpisodeToggleGroup = null!;
    private Toggle ToggleNormalEpisode = null!;
    private Toggle ToggleEventEpisode = null!;

    public SnapList scrollSnap { get; private set; } = null!;

    public SnapList scrollSnapEvent { get; private set; } = null!;

    protected override Node BuildView()
    {
        var tabs = new ToggleGroup();
        // Arguments are evaluated from left to right, so both lists exist when Tab takes them.
        // With the tab row placed above the lists, the tabs would capture null.
        return Kit.Panel(1240, 664,
            Kit.Picture("BuildUp/Picker/Map").At(0, 2),
            scrollSnap = List(),
            scrollSnapEvent = List(),
            title = Kit.Ribbon("SELECT_EPISODE_TITLE", 500).At(Anchors.Top, 0, -22),
            EpisodeToggleGroup = Kit.Row(
            [
                ToggleNormalEpisode = Tab("SELECT_EPISODE_TAB_NORMAL", SelectEpisodeType.Normal, scrollSnap, tabs),
                ToggleEventEpisode = Tab("SELECT_EPISODE_TAB_EVENT", SelectEpisodeType.Event, scrollSnapEvent, tabs),
            ], spacing: 12).At(Anchors.Top, 0, -18),
            Kit.IconButton("UI/Glyph/Close", Tone.Berry, OnEventClose, 72).Named("Close").At(Anchors.TopRight, -30, -30)).At(0, -20);
    }

    private static SnapList List() => Kit.Box(1184, 570).At(0, -14).Hidden().Add(new SnapList(pitch: 430, EpisodeCard.Width));

    private static Toggle Tab(string key, SelectEpisodeType type, SnapList list, ToggleGroup tabs)
    {
        // Lies over the grey face and is switched on and off, so the tab keeps its size and its
        // press effect in both states.
        var chosen = Face(Tone.Sky).Hidden();
        var faces = Face(Tone.Disabled).With(chosen);
        var tab = new Node(key).Sized(faces.Size).Add(new Toggle { Group = tabs }).With(faces).Having(new PressFeel(faces));
        tab.Changed += isOn =>
        {
            chosen.SetActive(isOn);
            list.Node.SetActive(isOn);
            // Only the tab that goes on writes the type; otherwise the one that goes off could
            // overwrite the choice.
            if (isOn)
                CurrentEpisodeType = type;
        };
        return tab;

        Node Face(Tone tone) => Kit.Picture($"UI/Button/{tone}", 270, 76).With(Kit.Text(key, Lettering.Outlined(30, tone), 220).At(0, 6));
    }
}
