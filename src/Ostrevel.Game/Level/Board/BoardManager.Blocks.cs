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
    public static (string Template, string NamePrefix)? BlockTemplate(IBlockType type) =>
        BlockKinds.Member(type) is { } member ? (member.Template, BlockKinds.Of(type)!.NamePrefix) : null;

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
