namespace Ostrevel.Game;

/// <summary>Shows the hearts, with the time to the next one or to the end of unlimited hearts.</summary>
public sealed class UpdateHeart(Node TweenHeartImage, Label TextHeartCount, Label TextHeartRefillTime, Node ObjUnlimitHeart, Node ObjHeartPlusButton) : Component, ITellsWhenNeeded
{
    private const float ShakeStrength = 5;
    private const float ShakeSeconds = 2;
    private const int ShakeVibrato = 7;

    private readonly Vector2 baseHeartImageLocalPosition = TweenHeartImage.LocalPosition;
    private Tween? tweenerHeart;
    private (bool IsUnlimited, int Hearts, int Seconds)? shown;

    public static string Full => LocalizingStringManager.Instance.GetLangValue("HEART_FULL");

    public void ShakeStartIcon()
    {
        ShakeStopIcon();
        tweenerHeart = TweenHeartImage.TweenShakePosition(new Vector2(ShakeStrength), ShakeSeconds, ShakeVibrato).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void ShakeStopIcon()
    {
        tweenerHeart?.Kill();
        TweenHeartImage.LocalPosition = baseHeartImageLocalPosition;
    }

    /// <summary>
    /// Needed when what it shows has changed, and else when the countdown's next second comes by the wall clock. A full
    /// count shows no time, and waits for a heart to be spent.
    /// </summary>
    public double SecondsUntilNeeded()
    {
        var showing = Showing();
        if (shown != showing)
            return 0;
        if (showing.IsUnlimited)
            return UntilNextWholeSecond((PlayerDataManager.Instance.UnlimitHeartEndDateTime - Clock.Now).TotalSeconds);
        return showing.Hearts >= PlayerDataManager.MaxHeartCount ? double.PositiveInfinity : UntilNextWholeSecond(-Utils.ConvertToTimestampDouble(Clock.UtcNow));
    }

    protected override void OnLateUpdate()
    {
        var (isUnlimited, hearts, seconds) = Showing();
        if (shown == (isUnlimited, hearts, seconds))
            return;

        shown = (isUnlimited, hearts, seconds);
        ObjUnlimitHeart.SetActive(isUnlimited);
        ObjHeartPlusButton.SetActive(!isUnlimited && hearts <= 0);
        TextHeartCount.Node.SetActive(!isUnlimited);
        TextHeartCount.Text = $"{hearts}";
        TextHeartRefillTime.Text = isUnlimited ? Utils.ConvertToTimeFormatString(seconds, true)
            : hearts >= PlayerDataManager.MaxHeartCount ? Full
            : $"{seconds / 60:00}:{seconds % 60:00}";
    }

    /// <summary>A count of whole seconds that runs down turns when the time left falls to its next whole second, and one that runs up when the clock reaches it.</summary>
    private static double UntilNextWholeSecond(double seconds) => seconds - Math.Floor(seconds) is var part && part > 0 ? part : 1;

    private static (bool IsUnlimited, int Hearts, int Seconds) Showing()
    {
        var player = PlayerDataManager.Instance;
        var (isUnlimited, hearts) = (player.IsUnlimitHeart(), player.HeartCount);
        var seconds = isUnlimited ? (int)(player.UnlimitHeartEndDateTime - Clock.Now).TotalSeconds : player.GetHeartRemainTimeSec();
        return (isUnlimited, hearts, seconds);
    }
}
