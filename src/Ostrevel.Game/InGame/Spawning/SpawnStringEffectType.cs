/*
 * Numbers the templates of the effects pool. In the colour runs a member's place is its colour
 * number, which both Stocking.StockColors and SpawnStringEffect add to the red member. Members
 * without a name in SpawnStringEffect's table lend their own name to the template, so renaming one
 * renames its template. The number written at the head of each group must be one past the end of
 * the group before, or two members would share a number and thus a template.
 */
namespace Ostrevel.Game;

/// <summary>What the pool "GameEffect" holds: crush, collect, purchase and text effects.</summary>
public enum SpawnStringEffectType
{
    SimpleChipCrushRed = 0, SimpleChipCrushOrange, SimpleChipCrushYellow, SimpleChipCrushGreen, SimpleChipCrushBlue,
    SimpleChipCrushPurple,

    BombCrushRed = 6, BombCrushOrange, BombCrushYellow, BombCrushGreen, BombCrushBlue, BombCrushPurple,

    HBombCrushRed = 12, HBombCrushOrange, HBombCrushYellow, HBombCrushGreen, HBombCrushBlue, HBombCrushPurple,

    VBombCrushRed = 18, VBombCrushOrange, VBombCrushYellow, VBombCrushGreen, VBombCrushBlue, VBombCrushPurple,

    /// <summary>
    /// Covers 24 to 31. The mixes from 25 to 29 take their names from one table row, by position;
    /// CandyCrush and LargeCandyCrush use their own.
    /// </summary>
    RainbowThrow = 24, BombBombMixCrush, HBombBombMixCrush, VBombBombMixCrush, HVBombMixCrush, RainbowRainbowMixRemove,
    CandyCrush, LargeCandyCrush,

    /// <summary>
    /// The order of colours is fixed by arithmetic: red + 5 must be purple, here 37.
    /// </summary>
    JamShootRed = 32, JamShootOrange, JamShootYellow, JamShootGreen, JamShootBlue, JamShootPurple,

    JamSpreadRed = 38, JamSpreadOrange, JamSpreadYellow, JamSpreadGreen, JamSpreadBlue, JamSpreadPurple,

    SmallCandyHVMixMakeRed = 44, SmallCandyHVMixMakeOrange, SmallCandyHVMixMakeYellow, SmallCandyHVMixMakeGreen,
    SmallCandyHVMixMakeBlue, SmallCandyHVMixMakePurple,

    SmallCandyHVMixRemoveRed = 50, SmallCandyHVMixRemoveOrange, SmallCandyHVMixRemoveYellow, SmallCandyHVMixRemoveGreen,
    SmallCandyHVMixRemoveBlue, SmallCandyHVMixRemovePurple,

    SmallCandyHVMixLineRed = 56, SmallCandyHVMixLineOrange, SmallCandyHVMixLineYellow, SmallCandyHVMixLineGreen,
    SmallCandyHVMixLineBlue, SmallCandyHVMixLinePurple,

    SmallCandyBombMixMakeRed = 62, SmallCandyBombMixMakeOrange, SmallCandyBombMixMakeYellow, SmallCandyBombMixMakeGreen,
    SmallCandyBombMixMakeBlue, SmallCandyBombMixMakePurple,

    SmallCandyBombMixRemoveRed = 68, SmallCandyBombMixRemoveOrange, SmallCandyBombMixRemoveYellow,
    SmallCandyBombMixRemoveGreen, SmallCandyBombMixRemoveBlue, SmallCandyBombMixRemovePurple,

    SmallCandyBombMixLineRed = 74, SmallCandyBombMixLineOrange, SmallCandyBombMixLineYellow, SmallCandyBombMixLineGreen,
    SmallCandyBombMixLineBlue, SmallCandyBombMixLinePurple,

    /// <summary>
    /// 81 to 84 share one table row, so a member put between them would shift the names after it,
    /// and push the last one onto 85, which is RescueFriendCrush.
    /// </summary>
    ScoreEffect = 80, BringDownEffectLight, BringDownEffectSwallowBag, BringDownEffectTrail, BringDownUIEffectDecrease,

    RescueFriendCrush = 85, RescueFriendCollect, FillingSweetMilk, FillingSweetMilkDiagonal,

    CandyCollectTailRed = 89, CandyCollectTailOrange, CandyCollectTailYellow, CandyCollectTailGreen,
    CandyCollectTailBlue, CandyCollectTailPurple,

    /// <summary>
    /// A second run of collect tails, six above the first: green is 92 there and 98 here.
    /// </summary>
    CandyCollectTailBlockRed = 95, CandyCollectTailBlockOrange, CandyCollectTailBlockYellow, CandyCollectTailBlockGreen,
    CandyCollectTailBlockBlue, CandyCollectTailBlockPurple,

    /// <summary>
    /// Named only in part by the table: 102, 103, 104 and 106 have names there, while 101 and 105
    /// go by their own.
    /// </summary>
    CollectMakeCandyBlock = 101, CollectMakeRainbowBlock, TextEffect5Move, TextEffectShuffle, TextEffectSweetParty,
    JellyLayerMake,

    PastryBagAction = 107, PastryBagDamaged, PastryBagCrushed, ThrowingChocolateDrop, ChocolateJailMake,

    ChameleonChipIdle = 112, ChameleonChipAction, CollectBonusReward,

    RemoveRibbonHV = 115, RemoveRibbonCorner, RemoveRibbonCornerReverse, RemoveRibbonEdge, RemoveRibbonStart,
    RemoveRibbonEnd, RemoveRibbonRolling, RemoveRibbonRollingEnd, RemoveKnotHP1, RemoveKnotHP2, RemoveKnotHP3,

    RemoveClothButtonHP1 = 126, RemoveClothButtonHP2, RemoveClothButtonHP3, RemoveClothButtonHP2Finish,
    RemoveClothButtonHP3Finish, RemoveYarn,

    /// <summary>
    /// SuccessBuyCandyCrane (134) and SuccessBuyLife (136) have no table names, which is why the
    /// table splits this group into three rows.
    /// </summary>
    SuccessBuyMove = 132, SuccessBuyMagicHammer, SuccessBuyCandyCrane, SuccessBuyCandyPack, SuccessBuyLife,
    SuccessBuyBoosterHBomb, SuccessBuyBoosterVBomb,

    TextEffectAddStuffs = 139, UIEffectAddMove, DecreaseOneLife, RainbowIdleAnimation,

    PastryBagStunStart = 143, PastryBagStunLoop, PastryBagStunEnd,

    TextEffectItemShuffle = 146, TextEffectItemShuffle2, TextEffectItemShuffle3, GetOCCToken,

    /// <summary>
    /// The directions keep the order T, B, R, L in both halves, so an end lies four above its
    /// start: 152 and 156 for T.
    /// </summary>
    GreenSlimeParentBreed = 150, GreenSlimePop, GreenSlimeBreedingStartT, GreenSlimeBreedingStartB,
    GreenSlimeBreedingStartR, GreenSlimeBreedingStartL, GreenSlimeBreedingEndT, GreenSlimeBreedingEndB,
    GreenSlimeBreedingEndR, GreenSlimeBreedingEndL, GreenSlimeParentDeathStart, GreenSlimeParentDeathLoop,
    GreenSlimeParentStunStart, GreenSlimeParentStunLoop, GreenSlimeParentStunEnd,

    PocketCollectFinish = 165, PocketGoalInTop, PocketGoalInBottom, PocketGoalInRight, PocketGoalInLeft,

    PiggyBankJewelTing = 170,
}
