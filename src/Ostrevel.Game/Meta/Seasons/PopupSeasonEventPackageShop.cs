/*
 * Lays out one SeasonEventPackageItem for each row of packDatas, beside a stand that offers 500
 * bonus coins and a timer. The items do the selling and mark their place in
 * Player.listIsBuyedSeasonEventPackage; OnUpdate reads that list and lets the bonus be pressed
 * once no entry is false. OnPressSpecialBonus then pays the coins, and the stand is hidden when
 * their effect has ended.
 */
using static Ostrevel.Game.AppEventManager;
using Item = Ostrevel.Game.ServerItemIndex;

namespace Ostrevel.Game;

/// <summary>Sells the season's three packages, once each, and gives a bonus to whoever has them all.</summary>
public sealed class PopupSeasonEventPackageShop : Popup
{
    public sealed record SeasonEventPackageData(int index, int saleRate, int coins, int seasonCoins, int boosters)
    {
        /// <summary>
        /// The products of the enum must follow one another, as the index is added to the first:
        /// index 2 gives SeasonEventPack1 + 2, and the title key
        /// SEASONAL_EVENT_SPECIAL_PACK_3_TITLE.
        /// </summary>
        public IAPManager.StoreProductType storeProductType => IAPManager.StoreProductType.SeasonEventPack1 + index;

        public string packLocalizingKeyName => $"SEASONAL_EVENT_SPECIAL_PACK_{index + 1}_TITLE";

        /// <summary>
        /// The order matters: SeasonEventPackageItem takes the first two as the coins and the
        /// season coins, draws them larger and starts their effects from them.
        /// </summary>
        public ImmutableArray<RewardItemData> rewardData =>
            [new(Item.Coin, coins), new(Item.SeasonEventCoin, seasonCoins), new(Item.BoosterHammer, boosters), new(Item.BoosterCandyPack, boosters), new(Item.BoosterVBomb, boosters)];
    }

    private const int BonusCoins = 500;

    public static readonly ImmutableArray<SeasonEventPackageData> packDatas =
    [
        new(index: 0, saleRate: 60, coins: 200, seasonCoins: 20, boosters: 1),
        new(index: 1, saleRate: 70, coins: 500, seasonCoins: 50, boosters: 2),
        new(index: 2, saleRate: 80, coins: 1200, seasonCoins: 120, boosters: 3),
    ];

    private SkinnedButton ButtonSpecialBonus = null!;
    private Node ObjSpecialBonus = null!;
    private Image ObjSpeicalBonusCoin = null!;
    private Label TextRemainTime = null!;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void OnPressSpecialBonus()
    {
        if (Player.IsReceivedSeasonEventSpecialBonus)
            return;

        SoundSFX.Play(SFXIndex.ButtonClick);
        // Marked and saved before the coins are given, so that a second press while the effect
        // runs stops at the check above.
        Player.IsReceivedSeasonEventSpecialBonus = true;
        Player.SaveSeasonEventPackageBuyInfo();
        Player.RewardServerItem(Item.Coin, BonusCoins, ItemEarnedBy.SeasonEventSpecialBonus, Player.CurrentLevelNo, holdOnUpdateCoin: true);
        // The popup may be gone when the effect ends, hence OrNull before the stand is hidden.
        UIManager.Instance.ShowGetCoinEffect(ObjSpeicalBonusCoin, Vector2.Zero, () => ObjSpecialBonus.OrNull()?.SetActive(false), BonusCoins);
    }

    protected override Node BuildView()
    {
        TextRemainTime = ShopParts.Timer(SeasonParts.Dusk, out var timer);
        ObjSpecialBonus = ShopParts.Stand(Cloth.Berry, 220, 394,
            SeasonParts.Paragraph("SEASONAL_EVENT_BONUS_DESC", 184, lines: 3, size: 22).At(0, 134),
            ShopParts.Spotlit(ObjSpeicalBonusCoin = Kit.Picture("Shops/Coins/Coin3", 190, 158)).At(0, 12),
            Kit.Number($"{BonusCoins}", 44, 180).At(0, -80),
            ButtonSpecialBonus = Kit.Button("SEASONAL_EVENT_BONUS_CLAIM", Tone.Gold, OnPressSpecialBonus, 186, 64).At(Anchors.Bottom, 0, 48));
        ObjSpecialBonus.SetActive(!Player.IsReceivedSeasonEventSpecialBonus);
        return SeasonParts.Dialog("SEASONAL_EVENT_SALE_TITLE", OnEventClose,
        [
            Kit.Row([.. packDatas.Select(package => Listed(SeasonEventPackageItem.Create(package))), Kit.Column([Listed(ObjSpecialBonus), timer], spacing: 4)], spacing: 8),
        ]);
    }

    protected override void OnStart() => AppEventManager.Instance.SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup.SeasonEventPackage);

    protected override void OnUpdate()
    {
        TextRemainTime.Text = SeasonEventData.GetRemainTime();
        ButtonSpecialBonus.Interactable = !Player.listIsBuyedSeasonEventPackage.Contains(false);
    }
}
