namespace Ostrevel.Game;

/// <summary>The obstacle of a cell. "HP" in a name is the number of hits it takes.</summary>
public enum IBlockType
{
    None = 0, ChocolateJail, FruitsBox,

    // One for each colour.
    CandyFactory_1 = 3, CandyFactory_2, CandyFactory_3, CandyFactory_4, CandyFactory_5, CandyFactory_6,

    Crunky_HP1 = 9, Crunky_HP2, Crunky_HP3,

    Mouse = 12, MouseBlockEnd, Weed, RescueFriend, Crow, MagicalCrow, PastryBag, Ribbon, DiggingBlock,

    // Within each digging family the hit count runs fastest.
    Digging_HP1 = 21, Digging_HP2, Digging_HP3,

    Digging_HP1_Collect = 24, Digging_HP2_Collect, Digging_HP3_Collect,

    Digging_HP1_Bomb1 = 27, Digging_HP2_Bomb1, Digging_HP3_Bomb1,

    Digging_HP1_Bomb2 = 30, Digging_HP2_Bomb2, Digging_HP3_Bomb2,

    Digging_HP1_Bomb3 = 33, Digging_HP2_Bomb3, Digging_HP3_Bomb3,

    GreenSlime = 36, GreenSlimeChild, DiggingBlank, MilkCarton, Pocket, Yarn,

    Digging_HP1_Treasure_G1 = 42, Digging_HP2_Treasure_G1, Digging_HP3_Treasure_G1,

    Digging_HP1_Treasure_G2 = 45, Digging_HP2_Treasure_G2, Digging_HP3_Treasure_G2,

    Digging_HP1_Treasure_G3 = 48, Digging_HP2_Treasure_G3, Digging_HP3_Treasure_G3,

    // Three for each colour.
    SpriteDrink_1_HP1 = 51, SpriteDrink_1_HP2, SpriteDrink_1_HP3, SpriteDrink_2_HP1, SpriteDrink_2_HP2,
    SpriteDrink_2_HP3, SpriteDrink_3_HP1, SpriteDrink_3_HP2, SpriteDrink_3_HP3, SpriteDrink_4_HP1, SpriteDrink_4_HP2,
    SpriteDrink_4_HP3, SpriteDrink_5_HP1, SpriteDrink_5_HP2, SpriteDrink_5_HP3, SpriteDrink_6_HP1, SpriteDrink_6_HP2,
    SpriteDrink_6_HP3,

    // A random colour, then one for each colour.
    NumberChocolate = 69, NumberChocolate_1, NumberChocolate_2, NumberChocolate_3, NumberChocolate_4, NumberChocolate_5,
    NumberChocolate_6,
}
