/*
 * Blends a node's alpha from what it is when Begin is called to the target.
 */
namespace Ostrevel.Game;

/// <summary>Fades a node and all below it.</summary>
public sealed class TweenCanvasGroupAlpha() : UITweener<float>(1)
{
    public override float value { get => Node.Alpha; set => Node.Alpha = value; }

    public float alpha { get => value; set => this.value = value; }

    public static TweenCanvasGroupAlpha Begin(Node go, float duration, float alpha) => Begin<TweenCanvasGroupAlpha>(go, duration, tweener => tweener.to = alpha);

    /// <summary>
    /// Sample clamps before it applies the curve, so this keeps an overshooting curve between the
    /// ends.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
