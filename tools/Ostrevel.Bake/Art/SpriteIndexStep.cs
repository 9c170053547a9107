namespace Ostrevel.Bake;

/// <summary>Joins the sprite indexes of the steps before it into the one that the engine reads.</summary>
public sealed class SpriteIndexStep : IBakeStep
{
    public void Run(BakeContext bake) =>
        bake.Job("sprites", bake.SpriteIndexes, write => write("sprites.json", AtlasEntry.Write(bake.SpriteIndexes.SelectMany(AtlasEntry.Read))));
}
