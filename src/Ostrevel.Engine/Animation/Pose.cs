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

/// <summary>How a node is drawn apart from where the game's logic has it.</summary>
internal readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha, Sprite? Frame)
{
    public static readonly Pose Rest = new(Vector2.Zero, 0, Vector2.One, 1, null);

    public Pose With(Channel channel, float value, float weight)
    {
        var (sum, factor) = (value * weight, float.Lerp(1, value, weight));
        return channel switch
        {
            Channel.X => this with { Offset = Offset + new Vector2(sum, 0) },
            Channel.Y => this with { Offset = Offset + new Vector2(0, sum) },
            Channel.Rotation => this with { Rotation = Rotation + sum },
            Channel.Scale => this with { Scale = Scale * factor },
            Channel.ScaleX => this with { Scale = Scale * new Vector2(factor, 1) },
            Channel.ScaleY => this with { Scale = Scale * new Vector2(1, factor) },
            _ => this with { Alpha = Alpha * factor },
        };
    }
}
