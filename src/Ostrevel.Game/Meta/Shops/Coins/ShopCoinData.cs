namespace Ostrevel.Game;

/// <summary>A pack of coins. <paramref name="rate"/> is the saving that it shows, in per cent.</summary>
public sealed record ShopCoinData(int lid, int coin, int rate, IAPManager.StoreProductType storeProductType);

/// <summary>Coins together with the same number of each of four boosters.</summary>
public sealed record ShopCoinPackageData(int coinValue, int rate, int boosters, IAPManager.StoreProductType storeProductType)
{
    public ImmutableArray<RewardItemData> listRewardItemDatas { get; } =
    [
        new(ServerItemIndex.BoosterHammer, boosters),
        new(ServerItemIndex.BoosterVBomb, boosters),
        new(ServerItemIndex.BoosterHBomb, boosters),
        new(ServerItemIndex.BoosterCandyPack, boosters),
    ];
}
