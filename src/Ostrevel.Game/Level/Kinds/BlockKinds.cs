using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>Every kind of obstacle, found among the loaded assemblies that know the game, and looked up by member or code.</summary>
public static class BlockKinds
{
    /// <summary>In the order of their families' numbers.</summary>
    public static readonly ImmutableArray<BlockKind> All = [.. KindClasses.Discover<BlockKind>().OrderBy(kind => FamilyNumber(kind.Family)).ThenBy(kind => kind.Family, StringComparer.Ordinal)];

    private static readonly FrozenDictionary<IBlockType, (BlockKind Kind, BlockMember Member)> ByType =
        KindIndex.Of(Members(), found => found.Member.Type, found => found.Kind, "type");

    private static readonly FrozenDictionary<string, (BlockKind Kind, BlockMember Member)> ByCode =
        KindIndex.Of(Members().Where(found => found.Member.Code != ""), found => found.Member.Code, found => found.Kind, "code");

    private static readonly FrozenDictionary<string, BlockKind> ByFamily = KindIndex.Of(All.Where(kind => kind.Family != ""), kind => kind.Family, kind => kind, "family");

    public static BlockKind? Of(IBlockType type) => ByType.TryGetValue(type, out var found) ? found.Kind : null;

    public static BlockMember? Member(IBlockType type) => ByType.TryGetValue(type, out var found) ? found.Member : null;

    public static BlockKind? OfFamily(string family) => ByFamily.GetValueOrDefault(family);

    /// <summary>The member of an exact code.</summary>
    public static BlockMember? WithCode(string code) => ByCode.TryGetValue(code, out var found) ? found.Member : null;

    /// <summary>The member that a code of the text names, forgiving what a kind allows; none for an unknown code.</summary>
    public static IBlockType Read(string code) =>
        code.Split('.') is var parts && OfFamily(parts[0]) is { } kind && WithCode(kind.Standard(parts)) is { } member ? member.Type : IBlockType.None;

    private static IEnumerable<(BlockKind Kind, BlockMember Member)> Members() => All.SelectMany(kind => kind.Members, (kind, member) => (kind, member));

    private static int FamilyNumber(string family) => family.Length > 1 && int.TryParse(family.AsSpan(1), out var number) ? number : int.MaxValue;
}
