/*
 * Builds the shop's two pages: the compact one together with the dialog, the expanded one when
 * OnPressGoType2 asks for it.
 */
namespace Ostrevel.Game;

public sealed partial class PopupShopCoin
{
    private const float Gap = 6;

    /// <summary>
    /// The box that holds the compact page and later receives the expanded one, so both take the
    /// same place in the dialog.
    /// </summary>
    private Node pages = null!;
    private Node ObjMainType1 = null!;

    protected override Node BuildView()
    {
        var dialog = Kit.Dialog("COIN_SHOP_TITLE", OnEventClose, [pages = Kit.Box(1110, 458, ObjMainType1 = BuildCompactPage())]).At(0, -60);
        Kit.Picture("Shops/Trim/Awning").Unarranged().At(Anchors.Top, 0, -38).Under(dialog).Node.SetAsFirstSibling();
        return dialog;
    }

    private static Node BuildExpandedPage() => Kit.Column(
    [
        Kit.Row(shopCoinPackageData.Select(package => ItemsShopCoinPackage.Create(package, 218, 276)), Gap),
        Kit.Row(shopCoinData.Select(pack => ItemsShopCoin.Create(pack, 181, 190)), Gap),
    ], spacing: 2).Named("Expanded").At(0, -6);

    private Node BuildCompactPage()
    {
        const float Height = 372;
        const float PackWidth = 184;
        var (firstPack, firstPackage) = FirstOffers;
        // The row has five items either way: two packages with three packs, or two packages with
        // two packs and the free coins, which take the place of the last pack.
        List<Node> items =
        [
            .. shopCoinPackageData.Slice(firstPackage, CompactPackages).Select(package => ItemsShopCoinPackage.Create(package, 268, Height)),
            .. shopCoinData.Slice(firstPack, OffersFreeCoins ? CompactPacks - 1 : CompactPacks).Select(pack => ItemsShopCoin.Create(pack, PackWidth, Height)),
        ];
        if (OffersFreeCoins)
            items.Add(ItemsShopCoinByAD.Create(PackWidth, Height));

        return Kit.Column([Kit.Row(items.Select(Listed), Gap), Kit.Button("COIN_SHOP_MORE", Tone.Sky, OnPressGoType2, 320, 70)], spacing: 10).Named("Compact").At(0, -8);
    }
}
