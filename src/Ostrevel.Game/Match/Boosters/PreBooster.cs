/*
 * Runs a toggle button for a booster chosen before the level. A click buys a piece if the stock is
 * empty, then flips the mark. The choice lives in the player's markPreBooster and runPreBooster
 * arrays, while onSelect and the pictures mirror it; Refresh rebuilds the look from the saved
 * mark. The bar's arming, with its frame rate and background fade, is not used here.
 */
namespace Ostrevel.Game;

/// <summary>A booster that is marked on the level's start popup, and spent while the board is prepared.</summary>
public sealed class PreBooster : Booster
{
    private const float ButtonScale = 1.16f;

    public int priceCoin = 20;
    public int preBoosterIndex;

    private Node priceObj = null!;

    private string PackName => boosterType switch
    {
        BoosterType.PreHBomb => "4*1 Booster Pack",
        BoosterType.PrePlusMove => "Plus Move",
        BoosterType.PreSimpleBomb => "3X3 Booster Pack",
        _ => "",
    };

    /// <summary>A whole button, named by its kind.</summary>
    public static PreBooster Create(BoosterType type)
    {
        // The kind is set before the component joins the node, because OnCreate uses it for the
        // index and the icon.
        var booster = new PreBooster { boosterType = type };
        return BoosterFace.Create(() => booster.UseBooster(isTutorial: false), ButtonScale).Named($"{type}").Node.Add(booster);
    }

    public void Refresh()
    {
        SetLockImage();
        // A saved mark without stock is shown as unmarked but kept, so it can show again once
        // there is a piece.
        if (Player.markPreBooster[preBoosterIndex] && Stock > 0)
            MarkBooster();
        else
            UnMarkBooster(isOnDisable: true);
    }

    public void MarkBooster()
    {
        Choose(true);
        ShowMarked(true);
    }

    /// <param name="isOnDisable">Change only the look, and leave the player's choice.</param>
    public void UnMarkBooster(bool isOnDisable)
    {
        if (!isOnDisable)
            Choose(false);
        ShowMarked(false);
    }

    public override void UseBooster(bool isTutorial)
    {
        // A successful purchase falls through to the toggle, so one click on an unmarked, empty
        // button both buys and marks. A failed one changes nothing.
        if (Stock == 0 && !Buy())
            return;
        if (onSelect)
        {
            UnMarkBooster(isOnDisable: false);
        }
        else
        {
            SoundSFX.Play(SFXIndex.GameItemButtonClickCandyBomb);
            MarkBooster();
        }
    }

    /// <summary>Marks are not called off.</summary>
    public override void CancelBooster() { }

    public override void SetLockImage()
    {
        buttonNumberObj.SetActive(false);
        priceObj.SetActive(false);
    }

    public override void UpdateTextBoosterCount()
    {
        base.UpdateTextBoosterCount();
        buttonBuy.SetActive(false);
        // The check mark sits in the same place as the number, so the number gives way while the
        // booster is marked.
        buttonNumberObj.SetActive(Stock > 0 && !onSelect);
        priceObj.SetActive(Stock == 0);
    }

    public override void UpdatTextBoosterCountZero()
    {
        base.UpdatTextBoosterCountZero();
        priceObj.SetActive(false);
    }

    /// <summary>
    /// Does the setup that ForceStart does for the bar, but without subscribing to the cancel
    /// event.
    /// </summary>
    protected override void OnCreate()
    {
        preBoosterIndex = Player.GetPreBoosterIndex(boosterType);
        Caching();
        itemImage.Sprite = IconOf(boosterType);
    }

    protected override void OnStart()
    {
        TextOf(priceObj).Text = $"{priceCoin}";
        Refresh();
    }

    protected override void Caching()
    {
        base.Caching();
        priceObj = Part(BoosterFace.Price);
    }

    /// <summary>
    /// Both arrays are written together, so marking and unmarking cannot leave them at odds.
    /// </summary>
    private void Choose(bool isChosen) => Player.markPreBooster[preBoosterIndex] = Player.runPreBooster[preBoosterIndex] = isChosen;

    private void ShowMarked(bool isMarked)
    {
        onSelect = isMarked;
        selectEffect.SetActive(isMarked);
        Part(BoosterFace.Check).SetActive(isMarked);
        CenterPosition.Require<Image>().Sprite = isMarked ? BoosterFace.SelectedDiscSprite : BoosterFace.DiscSprite;
        // Must come after onSelect is set, since the number's visibility depends on it.
        UpdateTextBoosterCount();
    }

    private bool Buy()
    {
        const int NoLevel = -1;
        if (!CanPay(priceCoin, AppEventManager.CoinCategory.PreBooster))
            return false;
        // Taken before the payment, as the event reports both balances: with 50 coins and a price
        // of 20 it sends 50 and 30.
        var coinsBefore = Player.Coin;
        Player.DecreaseCoin(priceCoin);
        // Pieces in flight are preserved: with 2 saved and 2 arriving, Stock reads 0, and the
        // increment saves 1 + 2 = 3.
        Stock++;

        var events = AppEventManager.Instance;
        events.SendAppEventPreBoosterPurchased(Player.CurrentLevelNo, AppEventCommonParameters.GetBoosterName(boosterType));
        events.SendAppEventCoinConsumed(priceCoin, NoLevel, coinsBefore, Player.Coin, AppEventManager.CoinCategory.PreBooster, PackName, 0);
        return true;
    }
}
