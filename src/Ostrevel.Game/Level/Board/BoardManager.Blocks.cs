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
        BlockKinds.Of(type)!.SetUp(this, block, slot);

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
}
