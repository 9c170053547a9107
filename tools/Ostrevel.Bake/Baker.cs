using Ostrevel.Bake.Sound;

namespace Ostrevel.Bake;

/// <summary>One kind of content and the way it is baked.</summary>
public interface IBakeStep
{
    void Run(BakeContext bake);
}

/// <summary>Runs every step of the bake.</summary>
public static class Baker
{
    private static IBakeStep[] Steps =>
    [
        new ArtStep(),
        new EpisodeStep(),
        new SpriteIndexStep(),
        new SoundStep(),
        new TableStep(),
        new BalanceStep(),
        new TextStep(),
        new StampStep(),
        new ResourceStep(),
    ];

    /// <summary>Bakes the repository's content and gives the process's exit code.</summary>
    public static int Run(string repository)
    {
        var bake = new BakeContext(repository);
        try
        {
            foreach (var step in Steps)
                step.Run(bake);
            bake.Finish();
            return 0;
        }
        catch (Exception failure) when (failure.GetBaseException() is InvalidDataException fault)
        {
            // In the form that the build shows as an error.
            Console.Error.WriteLine($"content : error BAKE: {fault.Message}");
            return 1;
        }
    }
}
