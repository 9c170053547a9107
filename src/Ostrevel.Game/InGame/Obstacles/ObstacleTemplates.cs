/*
 * Fills the template store and the effect pools with builders. Register takes the templates of the
 * block kinds first, then the numbered buttons and knots, then the parts that code asks for by a
 * fixed name. RegisterEffects hands the pools to the obstacles.
 */
namespace Ostrevel.Game;

/// <summary>Registers what the board clones to put obstacles on its cells, and the effects that they play.</summary>
public static class ObstacleTemplates
{
    public static void Register(Templates templates)
    {
        // Members that look alike share a template, which the first of them registers.
        foreach (var kind in BlockKinds.All)
        {
            // Where is lazy, so Has is asked again after each registration and a second member
            // with the same template is skipped. Collecting the members into a list first would
            // let such doubles through.
            foreach (var member in kind.Members.Where(member => !templates.Has(member.Template)))
                templates.Register(member.Template, () => kind.Build(member));
        }

        // Levels start at 1, the range that Fastening.Fasten accepts.
        foreach (var hits in Enumerable.Range(1, MapData.MaxHits))
        {
            templates.Register(Yarn.ButtonTemplate(hits), () => Yarn.BuildButton(hits));
            templates.Register(Ribbon.KnotTemplate(hits), () => Ribbon.BuildKnot(hits));
        }

        // GreenSlimeChild.Grow asks for this exact name.
        templates.Register("Obstacle_Slime_idle", GreenSlimeChild.Build);
        templates.Register("Obstacle_pastrybag_tray", PastryBag.BuildTray);
        templates.Register("Yarn", Yarn.Build);
        templates.Register("YarnImg", Yarn.BuildThread);
        templates.Register("Ribbon", Ribbon.Build);
        templates.Register("ConnectionObj", ConnectionObj.Build);
        templates.Register("RockCandy", () => new Node().Ordered(BoardOrder.RockCandy).Having(new RockCandy()));
    }

    public static void RegisterEffects(SpawnPool effects, SpawnPool playing)
    {
        CandyFactory.Stock(effects);
        ChocolateJail.Stock(effects, playing);
        PastryBag.Stock(effects);
        GreenSlimeParent.Stock(effects);
        GreenSlimeChild.Stock(effects);
        CrowLook.Stock(playing);
        Yarn.Stock(effects);
        Ribbon.Stock(effects);
        Pocket.Stock(effects, playing);
        RescueFriend.Stock(effects);
        Dig.Stock(playing);
    }
}
