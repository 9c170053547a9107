/*
 * Draws a lightning-like arc along a bowed path from its node to a point that Aim stores as an
 * offset, fixed at that moment even if the piece moves later. Draw turns age into a share of the
 * flight, then samples the path through PointAt between a tail and a faster head. Nothing shows
 * until Aim has set a target.
 */
namespace Ostrevel.Game;

/// <summary>A crackling arc that reaches from a rainbow bomb to a piece, and marks the piece until it lands.</summary>
public sealed class RainbowArc : TimedVisual
{
    private const int Segments = 18;
    private const float Bow = 0.22f;
    private const float Crackle = 5;

    private readonly Sprite glow = "Effects/Light/glow";
    private readonly Sprite star = "Effects/Light/flare";
    private readonly Sprite ring = "Effects/Light/thin-ring";
    private Vector2 target;
    private PieceColor tones = PieceColor.Gold;
    private float seconds = 1;
    private float peak = 1;

    /// <param name="peakScale">How much its head has swollen half way.</param>
    public void Aim(Chip piece, float flightSeconds, float peakScale) =>
        (target, tones, seconds, peak) = (piece.Node.Position - Node.Position, PieceColor.Of(piece.id), flightSeconds, peakScale);

    protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (target == Vector2.Zero)
            return;

        var life = Math.Min(Age / seconds, 1);
        var reached = Ease.InOutSine.Apply(life);
        // The tail starts slowly and stops at 0.8 of the path, so a landed arc keeps its last
        // fifth instead of shrinking to a point.
        var tail = Ease.InQuart.Apply(life) * 0.8f;
        Span<Vector2> points = stackalloc Vector2[Segments + 1];
        // The sine factor is zero at both ends, which pins tail and head to the path while the
        // middle jitters.
        for (var i = 0; i <= Segments; i++)
            points[i] = PointAt(float.Lerp(tail, reached, (float)i / Segments), Crackle * float.SinPi((float)i / Segments) * MathF.Sin(i * 2.4f + Age * 45));

        renderer.DrawLine(points, transform, Faded(tones.Body, 0.45f), width: 13, Blend.Add);
        renderer.DrawLine(points, transform, tones.Light, width: 6, Blend.Normal);
        renderer.DrawLine(points, transform, Color.White, width: 2.5f, Blend.Normal);

        var head = Placed(points[Segments], Age * 400) * transform;
        var size = 44 * (1 + peak * float.SinPi(life) / 2);
        renderer.DrawSprite(glow, head, new Vector2(size * 1.8f), tones.Body, Blend.Add);
        renderer.DrawSprite(star, head, new Vector2(size), Color.White, Blend.Add);
        renderer.DrawSprite(ring, Placed(target) * transform, new Vector2(float.Lerp(120, 70, Ease.OutCubic.Apply(life))), Faded(tones.Light, life * 3), Blend.Add);
    }

    /// <summary>The arc bows upward, as a thrown thing flies.</summary>
    private Vector2 PointAt(float along, float aside)
    {
        // Flipping the normal for leftward targets keeps its Y from going negative. For target
        // (100, 0) the midpoint is (50, 22), before any crackle.
        var normal = new Vector2(-target.Y, target.X) * (target.X < 0 ? -1 : 1);
        return target * along + normal * Bow * 4 * along * (1 - along) + normal.Normalized() * aside;
    }
}
