/*
 * Builds the stand for a single coin pack and leaves price, saving and purchase to ShopCoinItem
 * through Furnish.
 */
namespace Ostrevel.Game;

/// <summary>A pack of coins in the coin shop.</summary>
public sealed class ItemsShopCoin(ShopCoinData shopCoinData) : ShopCoinItem(shopCoinData.storeProductType, shopCoinData.coin, shopCoinData.rate, [])
{
    public static Node Create(ShopCoinData pack, float width, float height)
    {
        // Chooses between two sets of sizes: 184 by 372 is tall, as the limit is 276, while 181 by
        // 190 is not.
        var isTall = height > width * 1.5f;
        var item = new ItemsShopCoin(pack) { ImageIcon = Kit.Picture($"Shops/Coins/{pack.storeProductType}", isTall ? 186 : 120, isTall ? 155 : 100) };
        return item.Furnish(saleTagDrop: 0, stand: ShopParts.Stand(Cloth.Sky, width, height,
            ShopParts.Spotlit(item.ImageIcon).At(isTall ? 0 : -8, isTall ? 48 : 40),
            Kit.Number($"{pack.coin}", isTall ? 46 : 30, width - 24, Tone.Sky).At(Anchors.Bottom, 0, isTall ? 122 : 80)));
    }
}
