namespace Ostrevel.Tools;

/// <summary>What the "shots" verb was asked for. Only pictures with <paramref name="Only"/> in their name are drawn.</summary>
public sealed record ShotOrder(DirectoryInfo Folder, SystemLanguage Language, string Only, float Zoom);
