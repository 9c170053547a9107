namespace Ostrevel.Game;

/// <summary>Registers what the board clones to put obstacles on its cells, and the effects that they play.</summary>
public static class ObstacleTemplates
{
    public static void Register(Templates templates)
    {
        Add(IBlockType.ChocolateJail, ChocolateJail.Build);
        Add(IBlockType.PastryBag, PastryBag.Build);
        Add(IBlockType.GreenSlime, GreenSlimeParent.Build);
        Add(IBlockType.Crow, () => CrowLook.Common.Standing(body => new Crow { Body = body }));
        Add(IBlockType.MagicalCrow, () => CrowLook.Magical.Standing(body => new MagicalCrow { Body = body }));
        Add(IBlockType.MilkCarton, MilkCarton.Build);
        Add(IBlockType.NumberChocolate, NumberChocolateBlock.Build);
        Add(IBlockType.Pocket, Pocket.Build);
        Add(IBlockType.RescueFriend, RescueFriend.Build);
        Add(IBlockType.DiggingBlank, DigBlank.Build);

        foreach (var color in PieceColor.All)
        {
            Add(IBlockType.CandyFactory_1 + color.Id, () => CandyFactory.Build(color.Id));
            Add(IBlockType.SpriteDrink_1_HP1 + MapData.MaxHits * color.Id, SpriteDrink.Build);
        }

        foreach (var hits in Enumerable.Range(1, MapData.MaxHits))
        {
            Add(IBlockType.Crunky_HP1 + (hits - 1), () => Crunky.Build(hits));
            foreach (var kind in Enum.GetValues<DigKind>())
                Add(Dig.TypeOf(kind, hits), () => Dig.Build(kind, hits));
            templates.Register(Yarn.ButtonTemplate(hits), () => Yarn.BuildButton(hits));
            templates.Register(Ribbon.KnotTemplate(hits), () => Ribbon.BuildKnot(hits));
        }

        templates.Register("Obstacle_Slime_idle", GreenSlimeChild.Build);
        templates.Register("Obstacle_pastrybag_tray", PastryBag.BuildTray);
        templates.Register("Yarn", Yarn.Build);
        templates.Register("YarnImg", Yarn.BuildThread);
        templates.Register("Ribbon", Ribbon.Build);
        templates.Register("ConnectionObj", ConnectionObj.Build);
        templates.Register("RockCandy", () => new Node().Ordered(BoardOrder.RockCandy).Having(new RockCandy()));

        void Add(IBlockType type, Func<Node> build) => templates.Register(BoardManager.BlockTemplate(type)!.Value.Template, build);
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
