/*
 * Swings a node's position or scale about from and ends there, as to only sets how far each axis
 * swings. Begin stores the current value as from, and then Aim sets to. Each OnUpdate writes from
 * plus a new offset through the subclass's value.
 */
namespace Ostrevel.Game;

/// <summary>Swings about its start like a struck spring, and settles there.</summary>
public abstract class TweenPunch(Vector2 rest) : UITweener<Vector2>(rest)
{
    private const float m_fPeriod = 0.3f;
    private const float Damping = 10;

    private Vector2 vecAmplitude;

    protected void Aim(Vector2 target) => (to, vecAmplitude) = (target, Vector2.Zero);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        var vecGap = to - from;
        // Zero at both ends, so that it ends exactly on from: at 1 the formula would leave a small
        // remainder. At 0.075 it is 2^-0.75 times 1, about 0.59.
        var swing = factor is 0 or 1 ? 0 : MathF.Pow(2, -Damping * factor) * float.SinPi(2 * factor / m_fPeriod);
        vecAmplitude = new Vector2(Offset(to.X, vecGap.X, vecAmplitude.X), Offset(to.Y, vecGap.Y, vecAmplitude.Y));
        value = from + vecAmplitude;

        // A positive target swings first toward itself, a negative one first downward; a zero one
        // keeps the offset that Aim cleared, so that axis stays at from.
        float Offset(float target, float gap, float before) => target > 0 ? gap * swing : target < 0 ? -Math.Abs(gap) * swing : before;
    }
}

/// <summary>Punches a node's position.</summary>
public sealed class TweenPunchPosition() : TweenPunch(Vector2.Zero)
{
    public bool worldSpace;

    public override Vector2 value
    {
        get => worldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (worldSpace)
                Node.Position = value;
            else
                Node.LocalPosition = value;
        }
    }

    public Vector2 position { get => value; set => this.value = value; }

    public static TweenPunchPosition Begin(Node go, float duration, Vector2 pos) => Begin<TweenPunchPosition>(go, duration, tweener => tweener.Aim(pos));
}

/// <summary>Punches a node's scale.</summary>
public sealed class TweenPunchScale() : TweenPunch(Vector2.One)
{
    public override Vector2 value { get => Node.LocalScale; set => Node.LocalScale = value; }

    public Vector2 scale { get => value; set => this.value = value; }

    public static TweenPunchScale Begin(Node go, float duration, Vector2 scale) => Begin<TweenPunchScale>(go, duration, tweener => tweener.Aim(scale));
}
