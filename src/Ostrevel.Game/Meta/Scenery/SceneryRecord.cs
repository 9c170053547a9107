namespace Ostrevel.Game.KZBuildUp;

/// <summary>One object as a package holds it. <paramref name="position"/> is the centre of its pictures, if it has any.</summary>
public sealed record SceneryObjectRecord(EpisodeObjectData table, Vector2 buttonPosition, Vector2? position);

/// <summary>A scenery as its package holds it, and the keys of the sprites that go with it.</summary>
public sealed record SceneryRecord(EpisodeDataType dataType, SceneryObjectRecord[] objects)
{
    public const string Background = "background";
    public const string Debris = "debris";
    public const string Blueprint = "blueprint";

    /// <param name="look">0 for the unbuilt object, else its variant.</param>
    public static string LookKey(int index, int look) => $"object-{index}-{look}";

    public static string IconKey(int index, int variant) => $"icon-{index}-{variant}";
}
