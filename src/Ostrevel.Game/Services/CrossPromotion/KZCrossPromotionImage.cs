namespace Ostrevel.Game.KZXPM;

/// <summary>Shows one of the promotion's pictures once it has arrived.</summary>
public sealed class KZCrossPromotionImage : Component, IKZCrossPromotionObserver
{
    public KZXPMSource Source { get; init; }

    /// <summary>Shown only while a promotion runs.</summary>
    public Node? ActiveOrDeactiveGameObject { get; set; }

    public Image? TargetImage { get; init; }

    private static bool IsPromoting => KZCrossPromotion.Instance.IsEnable && ServerDataTable.Instance.IsEnableKZCrossPromotion();

    /// <summary>A picture that opens the store link when it is pressed, and is there only while a promotion runs.</summary>
    public static KZCrossPromotionImage Create(KZXPMSource source, float width, float height)
    {
        var picture = Image.Create(null, width, height);
        var widget = Kit.Box(width, height).Add(new KZCrossPromotionImage { Source = source, TargetImage = picture });
        widget.ActiveOrDeactiveGameObject = Kit.Pressable(picture.Named("Promotion"), widget.OnPressDownloadButton).Under(widget).Hidden();
        return widget;
    }

    public void SetImage()
    {
        if (!IsPromoting)
            return;
        ActiveOrDeactiveGameObject?.SetActive(true);
        TargetImage?.Sprite = KZCrossPromotion.Instance.GetTexture(Source)?.ToSprite();
    }

    public void OnPressDownloadButton() => KZCrossPromotion.Instance.OnPressBanner(Source);

    protected override void OnStart()
    {
        ActiveOrDeactiveGameObject?.SetActive(IsPromoting);
        KZCrossPromotion.Instance.AddObserver(this);
    }

    protected override void OnDestroy() => KZCrossPromotion.Existing?.RemoveObserver(this);
}
