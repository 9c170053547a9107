namespace Ostrevel.Game;

/// <summary>A piece colour: its name in sprite keys, and the tones in which its effects are tinted.</summary>
public sealed record PieceColor(int Id, string Name, Color Light, Color Body, Color Shade)
{
    /// <summary>The colour id of a piece that has none.</summary>
    public const int None = -1;

    /// <summary>Indexed by colour id.</summary>
    public static readonly ImmutableArray<PieceColor> All =
    [
        new(0, "red", Color.Hex(0xff9aa6), Color.Hex(0xf5304f), Color.Hex(0xa80f34)),
        new(1, "orange", Color.Hex(0xffd08a), Color.Hex(0xff8c1f), Color.Hex(0xcf5408)),
        new(2, "yellow", Color.Hex(0xfffbc2), Color.Hex(0xffd92b), Color.Hex(0xe09c00)),
        new(3, "green", Color.Hex(0xc4f79a), Color.Hex(0x4cc93a), Color.Hex(0x1f8a2c)),
        new(4, "blue", Color.Hex(0xb0e9ff), Color.Hex(0x2ea4ff), Color.Hex(0x1660d1)),
        new(5, "purple", Color.Hex(0xebb8ff), Color.Hex(0xb04cf0), Color.Hex(0x7420bd)),
    ];

    /// <summary>For effects that belong to no one colour.</summary>
    public static readonly PieceColor Gold = new(None, "gold", Color.Hex(0xfff3c4), Color.Hex(0xffb638), Color.Hex(0xd9701a));

    public static readonly IReadOnlyList<Color> Rainbow = [.. All.Select(color => color.Body)];

    public IReadOnlyList<Color> Tones { get; } = [Light, Body, Body];

    public static PieceColor Of(int id) => id >= 0 && id < All.Length ? All[id] : Gold;
}
