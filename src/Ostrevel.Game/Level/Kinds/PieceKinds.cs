using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>Every kind of piece that a level may place, looked up by its type or by its letter.</summary>
public static class PieceKinds
{
    /// <summary>In the order of the editor's goal palette.</summary>
    public static readonly ImmutableArray<PieceKind> All = [.. KindClasses.Discover<PieceKind>().OrderBy(kind => kind.PalettePlace)];

    /// <summary>The code of every piece that the editor can paint, in the order of its palettes.</summary>
    public static readonly ImmutableArray<string> Codes = [.. All.SelectMany(kind => kind.Codes)];

    private static readonly FrozenDictionary<ChipType, PieceKind> ByType = KindIndex.Of(All, kind => kind.Type, kind => kind, "type");

    private static readonly FrozenDictionary<string, PieceKind> ByLetter = KindIndex.Of(All, kind => kind.Letter, kind => kind, "letter");

    private static readonly FrozenDictionary<Powerup, PieceKind> ByPowerup = KindIndex.Of(All, kind => kind.Powerup, kind => kind, "power");

    /// <summary>The kind whose pieces a goal collects.</summary>
    public static PieceKind? Serving(CollectBlockType goal) => All.FirstOrDefault(kind => kind.Goals.Any(served => served.Type == goal));

    public static PieceKind? Of(ChipType type) => ByType.GetValueOrDefault(type);

    public static PieceKind? OfLetter(string letter) => ByLetter.GetValueOrDefault(letter);

    /// <summary>The kind whose pieces a cell with this power holds.</summary>
    public static PieceKind? OfPowerup(Powerup powerup) => ByPowerup.GetValueOrDefault(powerup);
}
