namespace Ostrevel.Game;

/// <summary>Shows the hearts, with the time to the next one or to the end of unlimited hearts.</summary>
public sealed class UpdateHeart(Node TweenHeartImage, Label TextHeartCount, Label TextHeartRefillTime, Node ObjUnlimitHeart, Node ObjHeartPlusButton) : Component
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

    protected override void OnLateUpdate()
    {
        var player = PlayerDataManager.Instance;
        var (isUnlimited, hearts) = (player.IsUnlimitHeart(), player.HeartCount);
        var seconds = isUnlimited ? (int)(player.UnlimitHeartEndDateTime - Clock.Now).TotalSeconds : player.GetHeartRemainTimeSec();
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
}
