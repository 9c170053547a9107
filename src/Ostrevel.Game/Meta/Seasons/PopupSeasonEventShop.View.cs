/*
 * Builds the shop's dialog: a grid with one SeasonEventShopItem per row of defaultItemData, and a
 * column with the package sale and the refresh timer. OnUpdate redraws the fields that are filled
 * here, so BuildView has to run first.
 */
namespace Ostrevel.Game;

public sealed partial class PopupSeasonEventShop
{
    private const float ItemInterval = 0.03f;

    private List<SeasonEventShopItem> listObjItems = [];
    private Label TextRemainTime = null!;
    private Node ObjRefresh = null!;
    private Node ObjClaimBonus = null!;

    protected override Node BuildView()
    {
        // Keeps the order of defaultItemData, because OnUpdate pairs these items with
        // listBuyItemCount by position. The number given to Staged grows with the id, from 0.03
        // for item 1 to 0.24 for item 8.
        listObjItems = [.. defaultItemData.Select(item => Staged(SeasonEventShopItem.Create(item, () => OnPressBuyItem(item)), item.id * ItemInterval))];
        TextRemainTime = ShopParts.Timer(SeasonParts.Dusk, out var timer);
        ObjRefresh = Kit.Column([SeasonParts.Paragraph("SEASONAL_EVENT_SHOP_REFRESH", 250, lines: 1, size: 21), timer], spacing: 2);
        ObjClaimBonus = SeasonParts.Paragraph("SEASONAL_EVENT_SHOP_BONUS_HINT", 230, lines: 2, size: 20);

        var sale = ShopParts.Stand(Cloth.Berry, 266, 352,
            ShopParts.Spotlit(Kit.Picture("Shops/Treats/SeasonEventPack3", 240, 200).Having(Animator.Playing(PopupParts.Floating))).At(0, 66),
            ObjClaimBonus.At(0, -58),
            Kit.Button("SEASONAL_EVENT_SHOP_SALE", Tone.Gold, OnPressButtonPackageSale, 220, 68).At(Anchors.Bottom, 0, 50),
            Kit.IconButton("UI/Glyph/Info", Tone.Sky, OnPressButtonInfo, 56).Named("Info").At(Anchors.TopRight, -32, -32));
        return SeasonParts.Dialog("SEASONAL_EVENT_SHOP_TITLE", OnEventClose,
        [
            Kit.Row([Layout.Grid(4, 6, listObjItems.Select(item => item.Node)), Kit.Column([sale, ObjRefresh], spacing: 6)], spacing: 14),
        ]);
    }
}
