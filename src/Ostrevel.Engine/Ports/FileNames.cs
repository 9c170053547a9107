namespace Ostrevel.Engine;

/// <summary>Tells names that stay in their folder from those that do not.</summary>
public static class FileNames
{
    /// <summary>True for one file's or folder's name: letters, digits, "-", "_" and ".", not starting with a dot.</summary>
    public static bool IsPlain(string? name) =>
        name is { Length: > 0 and <= 200 } && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    internal static string Checked(string path) =>
        path.Split('/').All(IsPlain) ? path : throw new IOException($"\"{path}\" is not a name inside the folder.");
}
