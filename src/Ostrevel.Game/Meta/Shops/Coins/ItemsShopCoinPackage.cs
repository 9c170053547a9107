/*
 * Builds the stand for a package, with its coins above a row of boosters, and leaves price and
 * purchase to ShopCoinItem.
 */
namespace Ostrevel.Game;

/// <summary>A package of coins and boosters in the coin shop.</summary>
public sealed class ItemsShopCoinPackage(ShopCoinPackageData coinPackageData)
    : ShopCoinItem(coinPackageData.storeProductType, coinPackageData.coinValue, coinPackageData.rate, coinPackageData.listRewardItemDatas)
{
    /// <summary>The height at which the parts have the sizes written here; a lower stand shrinks them.</summary>
    private const float FullHeight = 372;

    public static Node Create(ShopCoinPackageData package, float width, float height)
    {
        // A stand 276 high gives about 0.74, so the picture shrinks from 192 to about 142 wide.
        var scale = height / FullHeight;
        // The distance from Coin6 in the enum selects the name text, so inserting or reordering
        // enum members there changes which name a package shows.
        var number = package.storeProductType - IAPManager.StoreProductType.Coin6;
        var item = new ItemsShopCoinPackage(package) { ImageIcon = Kit.Picture($"Shops/Packages/{package.storeProductType}", 192 * scale, 160 * scale) };
        // Built at full size, because the shade around it is scaled as a whole further down.
        var coins = Kit.Row([Kit.Picture("UI/Item/Coin", 46), Kit.Number(Utils.GetCurrencyNumberString(package.coinValue), 34, 112)], spacing: 0);
        var boosters = Kit.Row(package.listRewardItemDatas.Select(reward => ShopParts.Goods(reward.item_index, $"x{reward.value}", 54 * scale)), spacing: 4);
        return item.Furnish(saleTagDrop: 44 * scale, stand: ShopParts.Stand(Cloth.Berry, width, height,
            ShopParts.Spotlit(item.ImageIcon).At(-14, 70 * scale),
            Kit.Text($"SHOP_BUNDLE_NAME_{number}", Lettering.Outlined(27 * scale), width - 36).At(0, 156 * scale),
            Kit.Shade(176, 44, coins).Scaled(scale).At(0, -12 * scale),
            Kit.Well(width - 28, 62 * scale, boosters.At(0, 1)).At(0, -66 * scale)));
    }
}
