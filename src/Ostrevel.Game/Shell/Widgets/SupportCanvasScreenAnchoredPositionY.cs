namespace Ostrevel.Game;

/// <summary>The height at which its node would sit on a screen of another shape; nothing moves it there.</summary>
public sealed class SupportCanvasScreenAnchoredPositionY : Component
{
    public float yPosition;
}
