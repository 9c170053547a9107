namespace Ostrevel.Game;

/// <summary>What a dig block leaves on a board that scrolls in: no text writes it, and the editor offers none.</summary>
public sealed class DigBlankKind : BlockKind
{
    public override string Family => "";
    public override string Name => "Dug-out cell";
    public override string NamePrefix => "DigBlank_";
    public override int PalettePlace => int.MaxValue;
    public override AutoplayAim Aim => AutoplayAim.Ignored;

    public override IEnumerable<BlockMember> Members => [new(IBlockType.DiggingBlank, "", "Obstacle_D_Blank", "Obstacles/Dig/blank")];

    public override Node Build(BlockMember member) => DigBlank.Build();

    /// <summary>Nothing enters, leaves or is matched in a dug-out cell.</summary>
    public override void SetUp(BoardManager board, BlockInterface block, Slot slot)
    {
        slot.canBeCrush = slot.canBeControl = false;
        foreach (var side in Utils.straightSides)
            slot.SetWall(side);
        block.Initialize();
    }
}
