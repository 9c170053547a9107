namespace Ostrevel.Game;

/// <summary>A look that is a formula of the time since it was shown, and so costs nothing while it is not drawn.</summary>
public abstract class TimedVisual : Visual
{
    private double shownAt;

    /// <summary>Seconds before it begins.</summary>
    public float Delay { get; init; }

    /// <summary>Negative until it begins.</summary>
    protected float Age => (float)(World.Time.Now - shownAt) - Delay;

    protected override void OnEnable() => shownAt = World.Time.Now;

    protected static Color Faded(Color color, float opacity) => color.WithAlpha(color.A * Math.Clamp(opacity, 0, 1));

    protected static Matrix3x2 Placed(Vector2 position, float degrees = 0) =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(position);
}
