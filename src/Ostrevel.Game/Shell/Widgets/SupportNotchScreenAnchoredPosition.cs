namespace Ostrevel.Game;

/// <summary>Moves its node clear of a screen's notch. A window has none.</summary>
public sealed class SupportNotchScreenAnchoredPosition(float yPosition) : Component
{
    public Vector2 orgAnchoredPosition { get; private set; }

    public void SetPosition() => Node.LocalPosition = Node.LocalPosition with { Y = yPosition };

    protected override void OnStart()
    {
        orgAnchoredPosition = Node.LocalPosition;
        if (UIManager.Instance.IsNotchScreen())
            SetPosition();
    }
}
