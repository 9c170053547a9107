/*
 * Pairs the two effect pools so that obstacles can hand in builders without choosing a pool.
 * Register wraps the pools once and passes the wrapper to each obstacle's Stock; the enum type of
 * the key then decides where a builder goes.
 */
namespace Ostrevel.Game;

/// <summary>Stocks the pools with the obstacles' effects.</summary>
public sealed class ObstacleEffects
{
    private readonly SpawnPool effects;
    private readonly SpawnPool playing;

    private ObstacleEffects(SpawnPool effects, SpawnPool playing) => (this.effects, this.playing) = (effects, playing);

    public static void Register(SpawnPool effects, SpawnPool playing)
    {
        var stock = new ObstacleEffects(effects, playing);
        CandyFactory.Stock(stock);
        ChocolateJail.Stock(stock);
        PastryBag.Stock(stock);
        GreenSlimeParent.Stock(stock);
        GreenSlimeChild.Stock(stock);
        CrowLook.Stock(stock);
        Yarn.Stock(stock);
        Ribbon.Stock(stock);
        Pocket.Stock(stock);
        RescueFriend.Stock(stock);
        Dig.Stock(stock);
    }

    public void Add(SpawnStringEffectType type, Func<Node> build) => effects.Register(SpawnStringEffect.TemplateOf(type), build);

    public void Add(SpawnStringGamePlayingType type, Func<Node> build) => playing.Register(SpawnStringGamePlaying.TemplateOf(type), build);

    /// <summary>
    /// Goes to the playing pool under the plain name, with no enum value and no TemplateOf lookup
    /// between.
    /// </summary>
    public void AddBreakEffect(string name, Func<Node> build) => playing.Register(name, build);
}
