namespace Ostrevel.Game;

// Building the obstacles that stand on one cell each.
public sealed partial class BoardManager
{
    public readonly List<CandyFactory> listCandyFactory = [];

    /// <summary>Crows and magical crows.</summary>
    public readonly List<Crow> listCrowBlock = [];
    public readonly List<PastryBag> listPastryBag = [];
    public readonly List<GreenSlimeParent> listSlime = [];
    public readonly List<MilkCarton> listMilkCarton = [];
    public readonly List<NumberChocolateBlock> listNumberChocolate = [];
    public int remainRescueFriendInBoard;

    private System.Collections.IList[] BlockLists => [listCandyFactory, listCrowBlock, listPastryBag, listSlime, listMilkCarton, listNumberChocolate];

    /// <summary>Puts an obstacle on a cell. Kinds without a template make nothing.</summary>
    public BlockInterface? CompatibleCreateBlock(int x, int y, IBlockType type)
    {
        if (GetSlot(x, y) is not { } slot || BlockTemplate(type) is not var (template, namePrefix))
            return null;

        var block = CloneBlock(template, namePrefix, slot);
        block.blockType = type;
        slot.SetBlock(block);
        Enlist(block, slot);
        switch (block)
        {
            case SpriteDrink drink:
                var (colour, level) = Math.DivRem(type - IBlockType.SpriteDrink_1_HP1, MapData.MaxHits);
                drink.Initialize(colour, level);
                break;
            case NumberChocolateBlock chocolate:
                chocolate.Initialize(type == IBlockType.NumberChocolate ? boardData.GetRandomChip() : type - IBlockType.NumberChocolate_1, boardData.inOrder[x, y]);
                break;
            default:
                block.Initialize();
                break;
        }

        // An initialiser may have settled the kind, as a number chocolate does when it draws its colour.
        boardData.blocks[x, y] = block.blockType;
        return block;
    }

    /// <summary>The template that an obstacle is cloned from, and how the clone's name begins.</summary>
    public static (string Template, string NamePrefix)? BlockTemplate(IBlockType type)
    {
        int Hits(IBlockType first) => (type - first) % MapData.MaxHits + 1;
        int Grade(IBlockType first) => (type - first) / MapData.MaxHits + 1;

        return type switch
        {
            IBlockType.ChocolateJail => ("ChocolateJail", "ChocolateJail_"),
            >= IBlockType.CandyFactory_1 and <= IBlockType.CandyFactory_6 =>
                ($"Eff_jam_{chipTypesSimple[type - IBlockType.CandyFactory_1]}", "JamBottle_"),
            >= IBlockType.Crunky_HP1 and <= IBlockType.Crunky_HP3 => ($"Obstacle_Crunky_lv{Hits(IBlockType.Crunky_HP1)}", "Block_"),
            IBlockType.RescueFriend => ("Obstacle_gingerman_idle", "RescueFriend"),
            IBlockType.Crow => ("Eff_Crow_idle", "Block_"),
            IBlockType.MagicalCrow => ("Eff_MC_idle", "Block_"),
            IBlockType.PastryBag => ("Obstacle_pastrybag_idle", "PastryBag_"),
            >= IBlockType.Digging_HP1 and <= IBlockType.Digging_HP3 => ($"Obstacle_D_normal_lv{Hits(IBlockType.Digging_HP1)}", "Block_"),
            >= IBlockType.Digging_HP1_Collect and <= IBlockType.Digging_HP3_Collect =>
                ($"Obstacle_D_normal_Candy_lv{Hits(IBlockType.Digging_HP1_Collect)}", "Block_"),
            >= IBlockType.Digging_HP1_Bomb1 and <= IBlockType.Digging_HP3_Bomb3 =>
                ($"Obstacle_D_Question_b{Grade(IBlockType.Digging_HP1_Bomb1)}_lv{Hits(IBlockType.Digging_HP1_Bomb1)}", "Block_"),
            IBlockType.GreenSlime => ("Obstacle_Slime_body_idle", "Slime_"),
            IBlockType.DiggingBlank => ("Obstacle_D_Blank", "DigBlank_"),
            IBlockType.MilkCarton => ("Obstacle_MilkCarton", "MilkCorton_"),
            IBlockType.Pocket => ("Obstacle_Pocket", "Pocket_"),
            >= IBlockType.Digging_HP1_Treasure_G1 and <= IBlockType.Digging_HP3_Treasure_G3 =>
                ($"Obstacle_D_normal_Treasure_G{Grade(IBlockType.Digging_HP1_Treasure_G1)}_lv{Hits(IBlockType.Digging_HP1_Treasure_G1)}", "Block_"),
            >= IBlockType.SpriteDrink_1_HP1 and <= IBlockType.SpriteDrink_6_HP3 =>
                ($"Obstacle_Sprite_Drink_{chipTypesSimple[Grade(IBlockType.SpriteDrink_1_HP1) - 1]}", "SpriteDrink_"),
            _ when MapData.IsNumberChocolate(type) => ("Obstacle_Number_Chocolate", "NumberChocolate_"),
            _ => null,
        };
    }

    private static BlockInterface CloneBlock(string template, string namePrefix, Slot slot)
    {
        var node = Attach(template, slot.Node);
        node.Name = $"{namePrefix}{slot.x}x{slot.y}";
        var block = node.Require<BlockInterface>();
        block.slot = slot;
        return block;
    }

    private void GenerateBlocks()
    {
        foreach (var list in BlockLists)
            list.Clear();
        remainRescueFriendInBoard = 0;

        foreach (var slot in Cells)
            CompatibleCreateBlock(slot.x, slot.y, boardData.blocks[slot.x, slot.y]);
        SlotGravity.Reshading();
    }

    /// <summary>What the board itself must know or do about a new obstacle.</summary>
    private void Enlist(BlockInterface block, Slot slot)
    {
        switch (block)
        {
            case CandyFactory factory:
                listCandyFactory.Add(factory);
                break;
            case Crow crow:
                listCrowBlock.Add(crow);
                break;
            case PastryBag bag:
                (bag.makeTurnCount, bag.makeChocolateCount) = (boardData.param1[slot.x, slot.y], boardData.param2[slot.x, slot.y]);
                listPastryBag.Add(bag);
                break;
            case GreenSlimeParent slime:
                listSlime.Add(slime);
                break;
            case MilkCarton carton:
                listMilkCarton.Add(carton);
                break;
            case NumberChocolateBlock chocolate:
                listNumberChocolate.Add(chocolate);
                break;
            case { blockType: IBlockType.RescueFriend }:
                remainRescueFriendInBoard++;
                break;
            case { blockType: IBlockType.DiggingBlank }:
                slot.canBeCrush = slot.canBeControl = false;
                foreach (var side in Utils.straightSides)
                    slot.SetWall(side);
                break;
        }
    }
}
