/*
 * Keeps one button for each object of the loaded scenery and decides which are on offer.
 * CreateBuildButtons fills the dictionary, UpdateButtonObject picks the offered subset from it,
 * and DestroyBuildButtons empties both before the next episode. The list holds only buttons that
 * are also in the dictionary.
 */
namespace Ostrevel.Game.KZBuildUp;

// The build buttons, and which of them are shown.
public sealed partial class BuildUpManager
{
    private readonly SortedDictionary<int, BuildButtonEvent> dicBuildButtons = [];
    private readonly List<BuildButtonEvent> listActivedButtons = [];

    public IReadOnlyList<BuildButtonEvent> OfferedButtons => listActivedButtons;

    /// <summary>Chooses the offers anew, whether or not they are then shown.</summary>
    public void UpdateButtonObject(bool hide)
    {
        listActivedButtons.Clear();
        // An offered index without a button yields null, which OfType drops. With no scenery
        // loaded the list stays empty.
        listActivedButtons.AddRange(episodePrefab?.ChooseOffers(IsBuilt).Select(dicBuildButtons.GetValueOrDefault).OfType<BuildButtonEvent>() ?? []);
        foreach (var button in dicBuildButtons.Values)
            button.Node.SetActive(listActivedButtons.Contains(button));
        // Hides the shared parent only, so each button keeps its own state for when the parent
        // returns.
        ObjViewBuildButtons.SetActive(!hide);
    }

    public void UpdateBuildButtonState(int objectIndex) => dicBuildButtons.GetValueOrDefault(objectIndex)?.Node.SetActive(!IsBuilt(objectIndex));

    /// <summary>
    /// Despite its name, ignoreButton is the one that stays visible.
    /// </summary>
    public void HideOtherBuildButton(BuildButtonEvent ignoreButton) => listActivedButtons.ForEach(button => button.Node.SetActive(button == ignoreButton));

    public void ShowActivedBuildButton() => listActivedButtons.ForEach(button => button.Node.SetActive(true));

    private void CreateBuildButtons(EpisodePrefab scenery)
    {
        foreach (var data in scenery.listDatas)
        {
            var place = BuildButtonSafeArea.Clamp(Utils.WorldToUISpace(LobbyCanvas, data.buttonPosition));
            // Starts hidden, and the closing UpdateButtonObject shows those on offer.
            dicBuildButtons[data.index] = new Node($"{data.index}", ObjViewBuildButtons).At(place).Hidden().Add(new BuildButtonEvent(data));
        }

        UpdateButtonObject(hide: false);
    }

    private void DestroyBuildButtons()
    {
        // Has to be asked before the buttons are destroyed: an open one can no longer bring the
        // anchors back itself.
        if (listActivedButtons.Exists(button => button.IsOpen))
            HideUIButtons(false);
        ObjViewBuildButtons.DestroyChildren();
        dicBuildButtons.Clear();
        listActivedButtons.Clear();
    }
}
