namespace Ostrevel.Game;

/// <summary>A strip along the bottom of a level's popup that tells what season coins are at stake.</summary>
public sealed class SeasonHint : Component
{
    private const float Width = 760;

    private Label text = null!;
    private Image coin = null!;

    /// <summary>Failing or quitting now would cost a season coin.</summary>
    public static bool IsCoinAtStake => SeasonEventData.IsPlayingSeasonEvent() && SeasonEventData.GetNumberOfSeasonEventCoinUserCanGet() > 1;

    public static SeasonHint Create() => Kit.Shade(Width, 60).Named("Season hint").At(0, -327).Hidden().Add<SeasonHint>();

    public void Show(string key)
    {
        text.Text = SeasonEventData.GetConvertedLocalizingString(key);
        coin.Sprite = SeasonEventData.GetSeasonEventCoinSprite();
        Node.SetActive(true);
    }

    protected override void OnCreate()
    {
        text = Kit.Text("", Lettering.Outlined(22, Tone.Warning) with { Wrap = true }, Width - 110, 54).At(26, 0);
        coin = Kit.Picture(null, 72).At(Anchors.Left, 34, 2);
        Node.With(text, coin).Having(Animator.Playing(PopupParts.PopIn));
    }
}
