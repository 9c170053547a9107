namespace Ostrevel.Game;

/// <summary>Keeps the label on its node at a balance, except while flying coins hold it back to count it up.</summary>
public abstract class CurrencyCounter : Component, ITellsWhenNeeded
{
    private Tween? counting;

    /// <summary>The number on the label; absent before the first is written.</summary>
    public int? Shown { get; private set; }

    public abstract int Balance { get; }

    public abstract ref bool Hold { get; }

    public void TweenTargetValue(int targetValue, float duration, float delay)
    {
        counting?.Kill();
        counting = Tween.Number(this, Shown ?? 0, targetValue, duration, value => Show((int)MathF.Round(value))).SetEase(Ease.InCubic).SetDelay(delay).SetUnscaled();
    }

    /// <summary>Needed when the balance is not what it shows, and nothing holds it back.</summary>
    public double SecondsUntilNeeded() => (!Hold || Shown is null) && Balance != Shown ? 0 : double.PositiveInfinity;

    protected override void OnLateUpdate()
    {
        if (!Hold || Shown is null)
            Show(Balance);
    }

    private void Show(int number)
    {
        if (number != Shown)
            Utils.ShowCurrencyNumber(Node.Require<Label>(), number);
        Shown = number;
    }
}

/// <summary>Shows the coins.</summary>
public sealed class UpdateCoin : CurrencyCounter
{
    public override int Balance => PlayerDataManager.Instance.Coin;

    public override ref bool Hold => ref UIManager.holdOnUpdateCoin;
}

/// <summary>Shows the sweets that pay for building.</summary>
public sealed class UpdateSoftCoin : CurrencyCounter
{
    public override int Balance => PlayerDataManager.Instance.SoftCoin;

    public override ref bool Hold => ref UIManager.holdOnUpdateSoftCoin;
}

/// <summary>Shows the season's coins, and hides its group out of season.</summary>
public sealed class UpdateSeasonEventCoin : CurrencyCounter
{
    public override int Balance => PlayerDataManager.Instance.SeasonEventCoin;

    public override ref bool Hold => ref UIManager.holdOnUpdateSeasonEventCoin;

    public void OnPressButton() => PopupManager.Instance.Open(PopupType.PopupSeasonEventShop);

    protected override void OnStart() => Node.Parent?.SetActive(SeasonEventData.IsPlayingSeasonEvent());
}
