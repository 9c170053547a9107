namespace Ostrevel.Game;

/// <summary>Every hit on a carton raises the milk by a row. When it reaches the bells, the cartons go and crackers may drop.</summary>
public sealed partial class MilkCarton : Obstacle
{
    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (destroying)
            return;

        Board.GenerateMilkTileRow(++Game.curOreoMilkHeight);
        if (Game.curOreoMilkHeight < Game.targetOreoMilkHeight)
        {
            Splash();
            return;
        }

        Game.canMakeOreoCracker = true;
        foreach (var bell in Board.listCowBell)
            bell.OrNull()?.Destroy();
        foreach (var carton in Board.listMilkCarton)
            carton.OrNull()?.DestroyMilkCarton();
        Board.listCowBell.Clear();
        Board.listMilkCarton.Clear();
    }

    private void DestroyMilkCarton()
    {
        Leave(DebrisSeconds);
        Splash();
    }
}
