/*
 * Numbers the templates of the blocks pool so that code can reach one by arithmetic. A colour run
 * has six members in the order red, orange, yellow, green, blue, purple, and SpawnStringBlock adds
 * a chipID of 0 to 5 to the red one. The written numbers pin where each group starts.
 */
namespace Ostrevel.Game;

/// <summary>What the pool "Blocks" holds: pieces, combinations and their creation effects.</summary>
public enum SpawnStringBlockType
{
    SimpleBlockRed = 0, SimpleBlockOrange, SimpleBlockYellow, SimpleBlockGreen, SimpleBlockBlue, SimpleBlockPurple,

    BombRed = 6, BombOrange, BombYellow, BombGreen, BombBlue, BombPurple,

    HBombRed = 12, HBombOrange, HBombYellow, HBombGreen, HBombBlue, HBombPurple,

    VBombRed = 18, VBombOrange, VBombYellow, VBombGreen, VBombBlue, VBombPurple,

    RainbowBomb = 24, RainbowBombUse, SmallCandy, BringDownObjectBag,

    /// <summary>
    /// Runs from 28 to 36 in step with the nine names of one table row, so a change of order here
    /// must be made there too.
    /// </summary>
    SimpleSimpleMixEffect = 28, HVBombMixEffect, SimpleHBombMixEffect, SimpleVBombMixEffect, RainbowChipMixEffect,
    RainbowRainbowMixEffect, RainbowSimpleMixEffect, RainbowHBombMixEffect, RainbowVBombMixEffect,

    LargeCandyMixEffect = 37, SmallCandyMixEffect, SmallCandyHVBombMixEffect, SmallCandySimpleBombMixEffect,
    SmallCandyRainbowBombMixEffect, CandyAfterMixEffectBomb, CandyAfterMixEffectHVBomb,

    PlusMoveChipRed = 44, PlusMoveChipOrange, PlusMoveChipYellow, PlusMoveChipGreen, PlusMoveChipBlue,
    PlusMoveChipPurple,

    BombMakeRed = 50, BombMakeOrange, BombMakeYellow, BombMakeGreen, BombMakeBlue, BombMakePurple,

    HBombMakeRed = 56, HBombMakeOrange, HBombMakeYellow, HBombMakeGreen, HBombMakeBlue, HBombMakePurple,

    VBombMakeRed = 62, VBombMakeOrange, VBombMakeYellow, VBombMakeGreen, VBombMakeBlue, VBombMakePurple,

    SmallCandyMake = 68, RainbowBombMake, LargeCandyMake, RainbowRainbowMixMake, SmallCandyRolling, LargeCandyRolling,

    /// <summary>
    /// Has no table row: 74 to 79 are registered under the members' own names.
    /// </summary>
    CandyBombRed = 74, CandyBombOrange, CandyBombYellow, CandyBombGreen, CandyBombBlue, CandyBombPurple,

    OreoCracker = 80, NumberChocolate,
}
