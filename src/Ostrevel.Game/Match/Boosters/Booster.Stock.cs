namespace Ostrevel.Game;

// The button's parts, and the stock that they show.
public partial class Booster
{
    public Node buttonBuy = null!;
    public Node buttonNumberObj = null!;
    public Node CenterPosition = null!;
    public Image itemImage = null!;
    public Node selectEffect = null!;
    public Label TextBoosterCount = null!;

    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    private int arriving;

    /// <summary>Bought pieces still in flight: saved with their payment, but neither shown nor usable before they land.</summary>
    public int Arriving => arriving;

    protected int Stock
    {
        get => Player.BoosterCount[(int)boosterType] - Arriving;
        set => Player.UpdateBoosterData(boosterType, value + Arriving);
    }

    public static Sprite IconOf(BoosterType type) => $"UI/Booster/{type}";

    /// <summary>Counts bought pieces as in flight until the hold is disposed; later disposals do nothing.</summary>
    public IDisposable HoldArriving(int count)
    {
        arriving += count;
        return new ArrivalHold(this, count);
    }

    public virtual void UpdateTextBoosterCount()
    {
        buttonBuy.SetActive(Stock == 0);
        buttonNumberObj.SetActive(Stock > 0);
        TextBoosterCount.Text = $"{Stock}";
    }

    public virtual void UpdatTextBoosterCountZero() => TextBoosterCount.Text = "0";

    public bool IsLocked() => false;

    /// <summary>Only a pre-booster has anything to hide.</summary>
    public virtual void SetLockImage() { }

    protected virtual void Caching()
    {
        buttonBuy = Part(BoosterFace.Buy);
        buttonNumberObj = Part(BoosterFace.Number);
        CenterPosition = Part(BoosterFace.Disc);
        itemImage = Part(BoosterFace.Icon).Require<Image>();
        selectEffect = Part(BoosterFace.Glow);
        TextBoosterCount = TextOf(buttonNumberObj);
    }

    protected Node Part(string name) => Node.Find(name) ?? throw new InvalidOperationException($"{Node} has no part \"{name}\".");

    protected static Label TextOf(Node badge) => badge.GetInChildren<Label>(includeInactive: true)!;

    /// <summary>Whether the player has the coins; the coin shop opens when not.</summary>
    public static bool CanPay(int price, AppEventManager.CoinCategory neededFor)
    {
        if (Player.Coin >= price)
            return true;
        AppEventManager.m_TempBox.coinCategory = neededFor;
        AppEventManager.m_TempBox.adAccessedBy = AppEventManager.AdAccessedBy.Coin_Store_Automatic_Popup;
        PopupManager.Instance.OpenPopupShopCoin();
        return false;
    }

    /// <summary>What a click on an empty stock leads to.</summary>
    protected virtual void OfferPurchase() =>
        PopupManager.Instance.Create<PopupInGameItemStoreNew>(PopupType.PopupInGameItemStore).Open(boosterType);

    /// <summary>Whether there is one to use; when not, the player is offered more or told that the shop is out of reach.</summary>
    protected bool HasStockOrOffers()
    {
        if (Stock > 0)
            return true;
        if (IRVManager.Instance.CurrentNetStatus == NetStatus.Offline)
            PopupManager.Instance.Open(PopupType.PopupConnectionLost);
        else
            OfferPurchase();
        return false;
    }

    private sealed class ArrivalHold(Booster booster, int count) : IDisposable
    {
        private int held = count;

        public void Dispose()
        {
            booster.arriving -= held;
            held = 0;
        }
    }
}
