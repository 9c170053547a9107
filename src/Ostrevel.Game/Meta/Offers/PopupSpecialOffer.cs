/*
 * Shows and sells the special offer picked by specialOfferIndex, which runs from 0 to 3. That one
 * number selects the contents, discount, store product, purchase type, end time and title, so
 * these have to stay in the same order everywhere. OpenFor creates the popup and Open sets the
 * index; BuildView lays out only what all offers share, and OnStart fills in the title, colours
 * and figure. After a purchase, Deliver grants the contents and marks that offer's saved data as
 * purchased.
 */
using static Ostrevel.Game.AppEventManager;
using Item = Ostrevel.Game.ServerItemIndex;

namespace Ostrevel.Game;

/// <summary>One of the four special offers, presented by one of the main figures.</summary>
public sealed class PopupSpecialOffer : PopupTimedOffer
{
    public sealed record SpecialOfferData(int charNo, int saleRate, ImmutableArray<RewardItemData> rewardData)
    {
        public Color colorTitleBG => Color.Hex(charNo == 1 ? 0x08aec5 : 0x036cd8);

        public Color colorTimerBG => Color.Hex(charNo == 1 ? 0x1d8290 : 0x2e5985);
    }

    private const float FrameShift = 165;

    public static readonly ImmutableArray<SpecialOfferData> specialOfferData =
    [
        new(charNo: 1, saleRate: 80, Rewards(coins: 500, boosters: 1)),
        new(charNo: 2, saleRate: 80, Rewards(coins: 700, boosters: 2)),
        new(charNo: 1, saleRate: 90, Rewards(coins: 1100, boosters: 3)),
        new(charNo: 2, saleRate: 90, Rewards(coins: 1700, boosters: 5)),
    ];

    private int specialOfferIndex;
    private Node charPosition1 = null!;
    private Node charPosition2 = null!;

    /// <summary>
    /// Counts on from the first offer's enum value, so index 2 gives the value two after
    /// SpecialOffer1. The offers' values must stay consecutive here and in PurchaseTypeOfPopup.
    /// </summary>
    protected override IAPManager.StoreProductType storeProductType => IAPManager.StoreProductType.SpecialOffer1 + specialOfferIndex;

    protected override PurchaseTypeOfPopup purchaseTypeOfPopup => PurchaseTypeOfPopup.SpecialOffer1 + specialOfferIndex;

    protected override int saleRate => Offer.saleRate;

    protected override ImmutableArray<RewardItemData> rewardData => Offer.rewardData;

    protected override DateTime EndDateTime => Player.specialOfferSaveDatas[specialOfferIndex].EndDateTime;

    private SpecialOfferData Offer => specialOfferData[specialOfferIndex];

    public static void OpenFor(int specialOfferIndex, bool checkingLobbyPriority = false) =>
        PopupManager.Instance.Create<PopupSpecialOffer>(PopupType.PopupSpecialOffer, checkingLobbyPriority).Open(specialOfferIndex);

    public void Open(int specialOfferIndex)
    {
        BaseOpen();
        // Until this is set the index is 0, and every property that depends on it describes the
        // first offer.
        this.specialOfferIndex = specialOfferIndex;
    }

    protected override void Deliver()
    {
        Grant(ItemEarnedBy.SpeicalOffer);
        Player.specialOfferSaveDatas[specialOfferIndex].Purchased();
    }

    protected override Node BuildView() => new Node("Offer").With(
        charPosition1 = new Node("Left figure").At(-450, -70),
        charPosition2 = new Node("Right figure").At(450, -70),
        BuildFrame("", Cloth.Night));

    protected override void OnStart()
    {
        base.OnStart();
        frame.Title!.Text = PopupParts.Localised($"SPECIAL_OFFER_{specialOfferIndex + 1}");
        ShopParts.DyeRibbon(frame, Offer.colorTitleBG);
        imageTimerBG.Color = Offer.colorTimerBG;

        // Figure 1 stands on the left and pushes the frame 165 to the right; figure 2 mirrors
        // this. Only the chosen side's node gets a figure, and the other stays empty.
        var standsLeft = Offer.charNo == 1;
        frame.At(standsLeft ? FrameShift : -FrameShift, ShopParts.BelowBar);
        (standsLeft ? charPosition1 : charPosition2).Add(new MainCharSpawn { MainCharNo = Offer.charNo });
    }

    /// <summary>
    /// The booster count applies to each of the four kinds. Rewards(coins: 700, boosters: 2) gives
    /// 700 coins, one UnlimitHeartHour and two of each booster, eight in all.
    /// </summary>
    private static ImmutableArray<RewardItemData> Rewards(int coins, int boosters) =>
        [new(Item.Coin, coins), new(Item.UnlimitHeartHour, 1), new(Item.BoosterHammer, boosters), new(Item.BoosterCandyPack, boosters), new(Item.BoosterHBomb, boosters), new(Item.BoosterVBomb, boosters)];
}
