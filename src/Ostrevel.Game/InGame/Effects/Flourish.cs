using System.Collections.Concurrent;

namespace Ostrevel.Game;

/// <summary>One sprite that grows, turns, moves and fades over a moment. Most of an effect is made of these.</summary>
public sealed class Flourish(Sprite sprite, float seconds) : TimedVisual
{
    /// <summary>The looks in use, each held once by all the flourishes that have it.</summary>
    private static readonly ConcurrentDictionary<Look, Look> Looks = SharedTable.Make<Look, Look>();

    /// <summary>
    /// Its own while its initialiser writes it; once it is on a node, the one instance of an equal look, as effects
    /// are built many at a time ahead of their use and would otherwise each hold a copy.
    /// </summary>
    private Look look = new(sprite, seconds) { Width = (sprite.Size.X, sprite.Size.X) };

    /// <summary>The width, in units.</summary>
    public (float From, float To) Width { get => look.Width; init => look.Width = value; }

    /// <summary>In degrees.</summary>
    public (float From, float To) Turn { get => look.Turn; init => look.Turn = value; }

    public (Vector2 From, Vector2 To) Path { get => look.Path; init => look.Path = value; }

    public Ease Ease { get => look.Ease; init => look.Ease = value; }

    /// <summary>The part of its life in which it appears.</summary>
    public float FadeIn { get => look.FadeIn; init => look.FadeIn = value; }

    /// <summary>The part of its life in which it vanishes.</summary>
    public float FadeOut { get => look.FadeOut; init => look.FadeOut = value; }

    public Blend Blend { get => look.Blend; init => look.Blend = value; }

    public bool Loop { get => look.Loop; init => look.Loop = value; }

    /// <summary>Stays as it ended.</summary>
    public bool Hold { get => look.Hold; init => look.Hold = value; }

    /// <summary>It and any flourishes drawn over it, from one place.</summary>
    public Part AsPart(params Flourish[] over) => Part.Loose(look.Sprite.Key, [this, .. over]);

    protected override void OnCreate() => look = Looks.GetOrAdd(look, look);

    protected override void TakeLookOf(Visual twin)
    {
        base.TakeLookOf(twin);
        look = ((Flourish)twin).look;
    }

    protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        var (sprite, seconds) = (look.Sprite, look.Seconds);
        var life = Loop ? Age / seconds % 1 : Hold ? Math.Min(Age / seconds, 1) : Age / seconds;
        if (life is < 0 or > 1 || sprite.Size.X == 0)
            return;

        var progress = Ease.Apply(life);
        var width = Math.Max(0, float.Lerp(Width.From, Width.To, progress));
        var place = Placed(Vector2.Lerp(Path.From, Path.To, progress), float.Lerp(Turn.From, Turn.To, progress));
        var opacity = Math.Min(life < FadeIn ? life / FadeIn : 1, 1 - life < FadeOut ? (1 - life) / FadeOut : 1);
        renderer.DrawSprite(sprite, place * transform, sprite.Size * (width / sprite.Size.X), Faded(tint, opacity), Blend);
    }

    /// <summary>Written only by a flourish's initialiser, before the look is shared.</summary>
    private sealed record Look(Sprite Sprite, float Seconds)
    {
        public (float From, float To) Width { get; set; }

        public (float From, float To) Turn { get; set; }

        public (Vector2 From, Vector2 To) Path { get; set; }

        public Ease Ease { get; set; } = Ease.OutCubic;

        public float FadeIn { get; set; }

        public float FadeOut { get; set; } = 0.6f;

        public Blend Blend { get; set; } = Blend.Add;

        public bool Loop { get; set; }

        public bool Hold { get; set; }
    }
}
