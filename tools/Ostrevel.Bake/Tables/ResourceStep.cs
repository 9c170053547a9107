namespace Ostrevel.Bake;

/// <summary>Copies the files of content/resources as they are, keyed by their names without the ending.</summary>
public sealed class ResourceStep : IBakeStep
{
    public void Run(BakeContext bake)
    {
        var files = bake.Sources("resources", "*");
        bake.Job("resources", files, write => Array.ForEach(files, file => write(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file))));
    }
}
