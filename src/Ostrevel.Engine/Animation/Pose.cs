namespace Ostrevel.Engine;

/// <summary>What a clip can animate. Positions and rotations add to the node's own; scales and opacity multiply.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>
/// How a node is drawn apart from where the game's logic has it, and the scale at which the clip that poses it leaves
/// it: where a clip that ends scales the node elsewhere, as a part that grows in from nothing, its picture is decoded
/// for where it comes to rest. A clip that loops never rests, and leaves the scale as it is.
/// </summary>
internal readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha, Sprite? Frame, Vector2 ScaleAtEnd)
{
    public static readonly Pose Rest = new(Vector2.Zero, 0, Vector2.One, 1, null, Vector2.One);

    /// <param name="atEnd">The channel's value once the clip has ended.</param>
    public Pose With(Channel channel, float value, float atEnd, float weight)
    {
        var (sum, factor, endFactor) = (value * weight, float.Lerp(1, value, weight), float.Lerp(1, atEnd, weight));
        return channel switch
        {
            Channel.X => this with { Offset = Offset + new Vector2(sum, 0) },
            Channel.Y => this with { Offset = Offset + new Vector2(0, sum) },
            Channel.Rotation => this with { Rotation = Rotation + sum },
            Channel.Scale => this with { Scale = Scale * factor, ScaleAtEnd = ScaleAtEnd * endFactor },
            Channel.ScaleX => this with { Scale = Scale * new Vector2(factor, 1), ScaleAtEnd = ScaleAtEnd * new Vector2(endFactor, 1) },
            Channel.ScaleY => this with { Scale = Scale * new Vector2(1, factor), ScaleAtEnd = ScaleAtEnd * new Vector2(1, endFactor) },
            _ => this with { Alpha = Alpha * factor },
        };
    }
}
