/*
 * Adds the locked and cleared states to an episode card by comparing its number with the player's
 * current episode. SetItem makes it an episode's card, SetComingSoon the placeholder at the end of
 * the list.
 */
namespace Ostrevel.Game.KZBuildUp;

/// <summary>The card of a normal episode, or the one that promises more.</summary>
public sealed class ItemsSelectEpisode : EpisodeCard
{
    public Node ObjLocked { get; private set; } = null!;

    public override void SetItem(int episodeNo)
    {
        base.SetItem(episodeNo);
        // With 5 as the current episode, card 6 is locked, 5 is open and 4 is cleared.
        var isLocked = Player.CurrentEpisodeNo < episodeNo;
        ObjLocked.SetActive(isLocked);
        ButtonEnter.Interactable = !isLocked;
        ObjCleared.SetActive(episodeNo < Player.CurrentEpisodeNo || Player.AllClearedEpisode);
    }

    public void SetComingSoon(Sprite client, Sprite background)
    {
        TextTitle.Text = "Coming Soon";
        TextDesc.Text = LocalizingStringManager.Instance.GetLangValue("EPISODE_UPDATE_TEXT");
        (ImageChar.Sprite, ImageBG.Sprite) = (client, background);
        // The parent also holds the pin, so the whole city plate disappears.
        TextCity.Node.Parent!.SetActive(false);
        ObjLocked.SetActive(true);
        ButtonEnter.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ObjLocked = Overlay(Veil(0.4f), Kit.Picture("BuildUp/Picker/Padlock").At(0, 16));
    }
}
