/*
 * Builds and runs the popup of a bundle with an end time. A subclass's BuildView calls BuildFrame,
 * which creates the labels, the picture and an empty shelf; OnStart then fills them from the
 * subclass's product, sale rate and rewards, and OnUpdate rewrites the countdown. A subclass's
 * Deliver calls Grant, which needs the coin tile that OnStart has set.
 */
using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

/// <summary>A bundle that is on sale for a limited time. Its first reward is its coins.</summary>
public abstract class PopupTimedOffer : PopupProduct
{
    private const float StageHeight = 330;
    private const float ShelfWidth = 376;
    private const float Gap = 8;

    protected DialogFrame frame = null!;
    protected Image imageTimerBG = null!;

    private Image picture = null!;
    private Label textRemainTime = null!;
    private Label textSaleRate = null!;
    private Node shelf = null!;
    private Node coinTile = null!;

    protected abstract ImmutableArray<RewardItemData> rewardData { get; }

    protected abstract DateTime EndDateTime { get; }

    /// <summary>Grants the rewards and lets the coins fly; the popup closes when they have landed.</summary>
    protected void Grant(ItemEarnedBy earnedBy)
    {
        // Read before the loop, because the rewards add to the balance and ReportPurchase is given
        // the one from before.
        var coinsBefore = Player.Coin;
        foreach (var (item, count) in rewardData)
            Player.RewardServerItem(item, count, earnedBy, NoLevel, holdOnUpdateCoin: true);
        ReportPurchase(coinsBefore);
        UIManager.Instance.ShowGetCoinEffect(coinTile, Vector2.Zero, OnEventClose, rewardData[0].value);
    }

    protected DialogFrame BuildFrame(string title, Cloth cloth)
    {
        textSaleRate = ShopParts.SaleTag(136, out var burst);
        textRemainTime = ShopParts.Timer(Palette.Berry, out imageTimerBG);
        var stage = ShopParts.Stage(cloth, 370, StageHeight, picture = Kit.Picture(null, 360, 300)).With(Staged(burst.At(-160, 134), 0.5f));
        return frame = Kit.Dialog(title, OnEventClose,
        [
            Kit.Row([stage, shelf = Kit.Box(ShelfWidth, StageHeight)], spacing: 12),
            Kit.Row([imageTimerBG, priceTag = PriceTag.Wide(OnPressButtonBuy)], spacing: 76),
        ], spacing: 12);
    }

    protected override void OnStart()
    {
        m_TempBox.coinCategory = CoinCategory.Null;
        base.OnStart();
        picture.Sprite = $"Shops/Offers/{storeProductType}";
        textSaleRate.Text = ShopParts.Filled("OFFER_SALE_RATE", saleRate);

        // Two rows of tiles: 4 rewards give 2 columns and tiles of (376 + 8) / 2 - 8 = 184 by (330
        // - 8) / 2 = 161. The division is in integers, so rewardData needs at least two entries,
        // and an even number to fit both rows.
        var columns = rewardData.Length / 2;
        var size = new Vector2((ShelfWidth + Gap) / columns - Gap, (StageHeight - Gap) / 2);
        List<Node> tiles = [.. rewardData.Select(reward => Kit.Card(size.X, size.Y, ShopParts.Goods(reward.item_index, CountText(reward), Math.Min(size.X - 24, 112)).At(0, 4)))];
        Layout.Grid(columns, Gap, tiles).Under(shelf);
        // The coins take off from here in Grant, which is why they have to be the first reward.
        coinTile = tiles[0];
    }

    protected override void OnUpdate() => textRemainTime.Text = Utils.ConvertToTimeFormatString(Utils.SecondsUntil(EndDateTime));

    private static string CountText(RewardItemData reward) => reward.item_index == ServerItemIndex.UnlimitHeartHour ? $"{reward.value}h" : $"x{reward.value}";
}
