namespace Ostrevel.Game;

/// <summary>One to three bottles that only hits of their own colour can open.</summary>
public sealed partial class SpriteDrink : Obstacle
{
    public int DrinkID { get; private set; }

    /// <summary>The bottles left.</summary>
    public int Level { get; private set; }

    /// <param name="id">The colour.</param>
    /// <param name="level">One less than the number of bottles.</param>
    public void Initialize(int id, int level)
    {
        Initialize();
        (DrinkID, Level) = (id, level + 1);
        ShowLevel();
    }

    public override bool CanBeCrushedByNearSlot() => true;

    public override bool TakesMatchOf(int colour) => DrinkID == colour;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (AcceptHit() && (DrinkID == fromCrushId || DrinkID == subId))
            CrushByForce();
    }

    /// <summary>Opens a bottle whatever its colour.</summary>
    public void CrushByForce()
    {
        if (destroying)
            return;

        destroying = --Level == 0;
        Fizz();
        if (Level > 0)
        {
            ShowLevel();
            return;
        }

        Game.DecreaseCollect(CollectBlockType.CarbonatedDrink, countPrevValue: true);
        Leave(DebrisSeconds);
        Game.CheckRescueGingerMan(slot.x, slot.y);
    }

    private void ShowLevel()
    {
        blockType = IBlockType.SpriteDrink_1_HP1 + (MapData.MaxHits * DrinkID + Level - 1);
        Body.Sprite = Picture(DrinkID, Level);
    }
}
