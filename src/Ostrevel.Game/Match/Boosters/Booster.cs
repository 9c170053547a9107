namespace Ostrevel.Game;

/// <summary>A one-shot tool that the player spends from a stock.</summary>
public partial class Booster
{
    /// <summary>The kinds of booster. Those below <see cref="Max"/> are stocked.</summary>
    public enum BoosterType
    {
        Hammer,
        CandyPack,
        Shuffle,
        HBomb,
        VBomb,
        PrePlusMove,
        PreHBomb,
        PreSimpleBomb,
        Max,
        Move5,
        Move1,
        NONE,
    }
}
