namespace Ostrevel.Game.KZBuildUp;

/// <summary>Lets a build button's icon follow the pointer.</summary>
public sealed class BuildButtonDragEvent(BuildButtonEvent baseEvent) : Component, IDragHandler
{
    private const float ReturnSeconds = 0.15f;

    private Vector2 basePosition;

    public BuildButtonEvent Button => baseEvent;

    /// <summary>The pointer has to see the target through the icon.</summary>
    public void OnBeginDrag(PointerEvent pointer) => Node.IgnoresPointer = true;

    public void OnDrag(PointerEvent pointer)
    {
        Node.KillTweens();
        Node.ScreenPosition = pointer.Point;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Node.IgnoresPointer = false;
        Node.TweenLocalMove(basePosition, ReturnSeconds).SetEase(Ease.InOutQuad);
    }

    protected override void OnCreate() => basePosition = Node.LocalPosition;

    protected override void OnDisable() => Node.At(basePosition).IgnoresPointer = false;
}
