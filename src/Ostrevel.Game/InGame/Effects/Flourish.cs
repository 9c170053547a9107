namespace Ostrevel.Game;

/// <summary>One sprite that grows, turns, moves and fades over a moment. Most of an effect is made of these.</summary>
public sealed class Flourish(Sprite sprite, float seconds) : TimedVisual
{
    /// <summary>The width, in units.</summary>
    public (float From, float To) Width { get; init; } = (sprite.Size.X, sprite.Size.X);

    /// <summary>In degrees.</summary>
    public (float From, float To) Turn { get; init; }

    public (Vector2 From, Vector2 To) Path { get; init; }

    public Ease Ease { get; init; } = Ease.OutCubic;

    /// <summary>The part of its life in which it appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The part of its life in which it vanishes.</summary>
    public float FadeOut { get; init; } = 0.6f;

    public Blend Blend { get; init; } = Blend.Add;

    public bool Loop { get; init; }

    /// <summary>Stays as it ended.</summary>
    public bool Hold { get; init; }

    public Node AsNode() => new Node(sprite.Key).Add(this);

    protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        var life = Loop ? Age / seconds % 1 : Hold ? Math.Min(Age / seconds, 1) : Age / seconds;
        if (life is < 0 or > 1 || sprite.Size.X == 0)
            return;

        var progress = Ease.Apply(life);
        var width = Math.Max(0, float.Lerp(Width.From, Width.To, progress));
        var place = Placed(Vector2.Lerp(Path.From, Path.To, progress), float.Lerp(Turn.From, Turn.To, progress));
        var opacity = Math.Min(life < FadeIn ? life / FadeIn : 1, 1 - life < FadeOut ? (1 - life) / FadeOut : 1);
        renderer.DrawSprite(sprite, place * transform, sprite.Size * (width / sprite.Size.X), Faded(tint, opacity), Blend);
    }
}
