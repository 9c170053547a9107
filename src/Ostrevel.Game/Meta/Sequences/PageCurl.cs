namespace Ostrevel.Game.KZBuildUp;

/// <summary>A screen-sized page that rolls over a cylinder, from its right edge to its left.</summary>
public sealed class PageCurl(Texture picture) : Visual
{
    private const float AngleDegrees = 178;
    private const float Radius = 0.04f * Screen.Width;
    private const float QuarterTurn = MathF.PI / 2 * Radius;
    private const float BackTransparency = 0.25f;
    private const float ShadowWidth = 110;
    private const float ShadowAlpha = 0.45f;
    private const int CurveSteps = 10;

    /// <summary>From the fold toward the part that is lifted.</summary>
    private static readonly Vector2 Across = -Vectors.Direction(AngleDegrees);

    private static readonly Color Paper = Color.Hex(0xf2f7ff);

    private readonly Band front = new(CurveSteps + 1), back = new(CurveSteps + 1), shadow = new(1);

    /// <summary>0 lies flat; 1 has left the screen.</summary>
    public float Turned { get; set; } = 1;

    /// <summary>Where the page leaves the ground, along <see cref="Across"/>.</summary>
    private float Fold => float.Lerp(Screen.Width / 2f + Radius, -Screen.Width / 2f - Radius - ShadowWidth, Turned);

    protected override Texture? ShownTexture => picture;

    protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        var lifted = Screen.Width / 2f - Fold;
        DrawShadow(renderer, transform, Math.Min(lifted, Radius) - Radius / 2, ShadowWidth, strength: lifted / Radius);

        Lay(front, 0, -Screen.Width * 2);
        for (var step = 0; step <= CurveSteps; step++)
        {
            Lay(front, step + 1, QuarterTurn * step / CurveSteps);
            Lay(back, step, QuarterTurn + QuarterTurn * step / CurveSteps);
        }

        Lay(back, CurveSteps + 1, Screen.Width * 2);
        front.Draw(renderer, picture, transform, Color.White);
        DrawShadow(renderer, transform, Math.Min(0, 2 * QuarterTurn - lifted) + Radius / 2, -ShadowWidth, strength: lifted / QuarterTurn - 1);
        back.Draw(renderer, picture, transform, Color.White);
        back.Draw(renderer, null, transform, Paper.WithAlpha(1 - BackTransparency));
    }

    /// <summary>Places the line of the page that lies so far past the fold, or the page's edge if that comes first.</summary>
    private void Lay(Band band, int line, float distance)
    {
        foreach (var side in (ReadOnlySpan<int>)[0, 1])
        {
            var flat = Vector2.Clamp(OnEdge(side, distance), -Screen.Size / 2, Screen.Size / 2);
            var past = Math.Max(0, Vector2.Dot(flat, Across) - Fold);
            var rise = MathF.Sin(Math.Min(past / Radius, MathF.PI));
            var shift = Radius * rise - past - Math.Max(0, past - 2 * QuarterTurn);
            var light = 1 - 0.42f * rise * rise * rise;
            band.Set(line, side, flat + new Vector2(shift, 0), flat / new Vector2(Screen.Width, -Screen.Height) + new Vector2(0.5f), new Color(light, light, light));
        }
    }

    private void DrawShadow(IRenderer renderer, in Matrix3x2 transform, float distance, float width, float strength)
    {
        foreach (var side in (ReadOnlySpan<int>)[0, 1])
        {
            shadow.Set(0, side, OnEdge(side, distance), default, Color.White);
            shadow.Set(1, side, OnEdge(side, distance + width), default, Color.White.WithAlpha(0));
        }

        shadow.Draw(renderer, null, transform, Palette.Night.WithAlpha(ShadowAlpha * Math.Clamp(strength, 0, 1)));
    }

    /// <summary>The point of the screen's bottom (0) or top (1) edge that lies so far past the fold.</summary>
    private Vector2 OnEdge(int side, float distance)
    {
        var y = (side - 0.5f) * Screen.Height;
        return new Vector2((Fold + distance - y * Across.Y) / Across.X, y);
    }

    /// <summary>A row of quadrilaterals between lines that run from the bottom of the screen to its top.</summary>
    private sealed class Band(int quads)
    {
        private static readonly ImmutableArray<int> Corners = [0, 1, 2, 1, 3, 2];

        private readonly (Vector2 Place, Vector2 Texel, Color Color)[] points = new (Vector2, Vector2, Color)[2 * quads + 2];
        private readonly Vector2[] vertices = new Vector2[6 * quads], texels = new Vector2[6 * quads];
        private readonly Color[] colors = new Color[6 * quads];

        public void Set(int line, int side, Vector2 place, Vector2 texel, Color color) => points[2 * line + side] = (place, texel, color);

        public void Draw(IRenderer renderer, Texture? texture, in Matrix3x2 transform, Color tint)
        {
            for (var i = 0; i < vertices.Length; i++)
            {
                var point = points[i / Corners.Length * 2 + Corners[i % Corners.Length]];
                (vertices[i], texels[i], colors[i]) = (point.Place, point.Texel, point.Color * tint);
            }

            renderer.DrawMesh(texture, vertices, texels, colors, transform);
        }
    }
}
