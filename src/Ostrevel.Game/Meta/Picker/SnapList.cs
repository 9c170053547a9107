namespace Ostrevel.Game.KZBuildUp;

/// <summary>A row of cards that is dragged, wheeled or stepped sideways, and comes to rest with one in the middle.</summary>
/// <remarks>The steppers stand in the gap between the middle card and those beside it, so that they hide no card's corner.</remarks>
public sealed class SnapList(float pitch, float cardWidth) : Component, IDragHandler, IScrollHandler
{
    private const float SnapSeconds = 0.35f;
    private const float SideScale = 0.76f;
    private const float StepperSize = 56;

    /// <summary>A drag of this share of a card turns the list, though it ends nearer to where it began.</summary>
    private const float FlickShare = 0.12f;

    private const float Overscroll = 0.4f;

    private Node window = null!;
    private Node previous = null!;
    private Node next = null!;

    /// <summary>In cards; whole when at rest.</summary>
    private float position;

    /// <summary>The card in the middle, or on its way there, from 0.</summary>
    public int Current { get; private set; }

    private int Last => Math.Max(0, window.Children.Count - 1);

    public T AddCard<T>()
        where T : Component, new() => new Node("Card", window).Add<T>();

    public void StartOn(int card)
    {
        Choose(card);
        Place(Current);
    }

    public void OnBeginDrag(PointerEvent pointer) => Node.KillTweens();

    public void OnDrag(PointerEvent pointer) => Place(Math.Clamp(position - pointer.Delta.X / pitch, -Overscroll, Last + Overscroll));

    public void OnEndDrag(PointerEvent pointer)
    {
        var moved = position - Current;
        SnapTo(Current + Math.Sign(moved) * (int)MathF.Round(Math.Abs(moved) < FlickShare ? 0 : Math.Max(1, Math.Abs(moved))));
    }

    public void OnScroll(float notches) => SnapTo(Current - Math.Sign(notches));

    protected override void OnCreate() => Node.Solid().With(
        window = new Node("Window").Filling().Having(new Mask()),
        previous = Stepper("UI/Glyph/Left", -1),
        next = Stepper("UI/Glyph/Right", 1));

    private float StepperX => (cardWidth / 2 + pitch - SideScale * cardWidth / 2) / 2;

    private Node Stepper(string glyph, int step) => Kit.IconButton(glyph, Tone.Sky, () => SnapTo(Current + step), StepperSize).At(step * StepperX, 120);

    private void SnapTo(int card)
    {
        Choose(card);
        Node.KillTweens();
        Tween.Number(this, position, Current, SnapSeconds, Place).SetEase(Ease.OutCubic);
    }

    private void Choose(int card)
    {
        Current = Math.Clamp(card, 0, Last);
        previous.SetActive(Current > 0);
        next.SetActive(Current < Last);
    }

    private void Place(float at)
    {
        position = at;
        foreach (var (index, card) in window.Children.Index())
            card.At((index - at) * pitch, 0).Scaled(float.Lerp(1, SideScale, Math.Min(1, Math.Abs(index - at))));
    }
}
