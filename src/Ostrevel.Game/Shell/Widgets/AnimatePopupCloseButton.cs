namespace Ostrevel.Game;

/// <summary>Slides its node into place from the other side of its anchor.</summary>
public sealed class AnimatePopupCloseButton : Component
{
    private const float SlideSeconds = 0.4f;

    protected override void OnStart() => Node.TweenLocalMoveY(-Node.LocalPosition.Y, SlideSeconds).From();
}
