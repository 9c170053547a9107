namespace Ostrevel.Game;

/// <summary>One piece that a generator drops.</summary>
public class MapDataDropBlock
{
    /// <summary>The colour digit 1 to 6, or 0 for a random colour.</summary>
    public int chipColor;
    public ChipType chipType = ChipType.SimpleChip;

    public bool IsRandom => chipColor == 0 && chipType == ChipType.SimpleChip;

    public string Code => IsRandom ? "0" : MapData.GetChipJsonFormat(chipType, chipColor);

    /// <summary>Takes the kind and colour of a chip code; anything else stands for a random piece.</summary>
    public void SetCode(string code)
    {
        var type = MapData.GetChipTypeFromString(code);
        (chipType, chipColor) = type == ChipType.None ? (ChipType.SimpleChip, 0) : (type, MapData.GetChipColorFromString(code));
    }
}

/// <summary>One piece that a special generator may drop, with its weight.</summary>
public sealed class MapDataDropProbBlock : MapDataDropBlock
{
    public int prob;
}
