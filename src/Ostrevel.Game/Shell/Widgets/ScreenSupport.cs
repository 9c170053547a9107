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

/// <summary>Swaps a picture for the one that suits the other kind of phone.</summary>
public sealed class ChangeSpriteForIOS(SpriteRenderer targetSpriteRenderer, Sprite changeSprite) : Component
{
    protected override void OnStart()
    {
        if (OperatingSystem.IsIOS())
            targetSpriteRenderer.Sprite = changeSprite;
    }
}
