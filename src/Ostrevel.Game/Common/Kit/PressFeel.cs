/*
 * Animates a face node on each state change of the control that shares this component's node,
 * every change killing the tween that the last one started.
 */
namespace Ostrevel.Game;

/// <summary>Swells a control's face under the pointer and sinks it while it is pressed.</summary>
public sealed class PressFeel(Node face) : Component
{
    private const float HoverScale = 1.04f;
    private const float PressScale = 0.94f;
    private const float PressDepth = 3;
    private const float SinkSeconds = 0.06f;
    private const float RiseSeconds = 0.18f;

    private Tween? motion;

    protected override void OnCreate()
    {
        // Taken once at creation, so that every tween aims from the resting pose. Read inside the
        // handler, a change in mid-motion would take a half-moved pose for rest, and the face
        // would drift.
        var (restPlace, restScale) = (face.LocalPosition, face.LocalScale);
        Node.Require<Control>().StateChanged += state =>
        {
            var isDown = state == ControlState.Pressed;
            var seconds = isDown ? SinkSeconds : RiseSeconds;
            var scale = isDown ? PressScale : state == ControlState.Hovered ? HoverScale : 1;
            motion?.Kill();
            motion = Tween.Sequence()
                .Append(face.TweenScale(restScale * scale, seconds).SetEase(isDown ? Ease.OutQuad : Ease.OutBack))
                .Join(face.TweenLocalMoveY(restPlace.Y - (isDown ? PressDepth : 0), seconds))
                .SetUnscaled();
        };
    }
}
