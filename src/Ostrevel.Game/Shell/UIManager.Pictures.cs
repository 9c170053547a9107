namespace Ostrevel.Game;

// The pictures that many screens share: item icons and the two main figures.
public sealed partial class UIManager
{
    public Sprite SpriteSeasonEventCoinHalloween => "UI/Item/SeasonEventCoinHalloween";

    public Sprite SpriteSeasonEventCoinChristmas => "UI/Item/SeasonEventCoinChristmas";

    /// <summary>Null for an index that names no item, as one from the server may.</summary>
    public Sprite? GetServerRewardItemTypeSprite(int itemIndex) => GetServerRewardItemTypeSprite((ServerItemIndex)itemIndex);

    public Sprite? GetServerRewardItemTypeSprite(ServerItemIndex item) =>
        item == ServerItemIndex.SeasonEventCoin ? SeasonEventData.GetSeasonEventCoinSprite() : Resources.FindSprite($"UI/Item/{item}");

    public Node? GetSpawnedMainChar(int charNo) => CharPool.Pool.Spawn(SeasonEventData.GetSpawnedMainCharName(charNo));

    /// <summary>Puts a main figure at the centre of <paramref name="parent"/>, behind its other children.</summary>
    public Node? SetMainChar(int charNo, Node parent, string? expression = null)
    {
        var figure = GetSpawnedMainChar(charNo)?.Under(parent).At(0, 0).Scaled(1);
        figure?.SetAsFirstSibling();
        figure?.Require<MainCharFigure>().Express(expression, atOnce: true);
        return figure;
    }

    public void SetMainCharAnimation(int charNo, Node charObj, string? expression, int animationNo) => charObj.Require<MainCharFigure>().Express(expression);
}
