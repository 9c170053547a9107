namespace Ostrevel.Game.KZBuildUp;

// What an object costs.
public sealed partial class EpisodePrefab
{
    /// <summary>Odd objects cost so many steps less, which keeps the prices from climbing evenly.</summary>
    private const int OddDiscountSteps = 3;

    /// <summary>By episode, from 1; later ones take the last.</summary>
    private static readonly ImmutableArray<int> priceBase = [500, 700, 800, 900, 950, 1000, 1050, 1100, 1150, 1180, 1200, 1220, 1240, 1260, 1280];

    /// <summary>In soft coins. An event episode's prices are those of the loaded scenery.</summary>
    public static int GetProbPrice(int episode, int index)
    {
        if (BuildUpManager.IsEventEpisode(episode))
            return BuildUpManager.Existing?.episodePrefab?.GetData(index)?.table.Price ?? 0;
        if (episode == BuildUpManager.TutorialEpisode && index == BuildUpManager.CleanUp)
            return 0;

        var step = episode switch { <= 2 => 5, <= 10 => 10, <= 14 => 15, _ => 20 };
        var steps = int.IsOddInteger(index) ? index - OddDiscountSteps : index;
        return priceBase[Math.Min(episode, priceBase.Length) - 1] + steps * step;
    }
}
