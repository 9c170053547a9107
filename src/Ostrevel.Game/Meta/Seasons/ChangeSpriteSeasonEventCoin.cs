namespace Ostrevel.Game;

/// <summary>Gives an image the coin of the event that runs.</summary>
public sealed class ChangeSpriteSeasonEventCoin : Component
{
    protected override void OnStart()
    {
        if (SeasonEventData.GetSeasonEventCoinSprite() is { } coin)
            Node.Require<Image>().Sprite = coin;
    }
}
