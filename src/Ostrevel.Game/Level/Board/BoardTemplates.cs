/*
 * Registers, by name, factories for the board's own nodes; the board and its cells get copies from
 * ContentAssistant by the same names. Small private builders do the shared work: Picture makes a
 * sprite node, Marker wraps one in an animated parent, while Cell and Milk assemble what a cell
 * and its milk need. The clips address nodes by name, with an empty name for the node that holds
 * the animator, so names and nesting here must agree with the clips.
 */
namespace Ostrevel.Game;

/// <summary>The looks of the board itself: cells, walls, floor layers, markers and gates.</summary>
public static class BoardTemplates
{
    public const string MilkRising = "Rise";

    private const float HalfCell = BoardManager.slotoffset / 2;

    /// <summary>
    /// Scale and position share one ease, so a picture one cell high grows from a fixed bottom
    /// edge: at half scale its centre is at -17 and its half height is 17, which keeps the edge at
    /// -34.
    /// </summary>
    private static readonly AnimationClip Rise = new AnimationClip(0.35f)
        .Keys("", Channel.ScaleY, Ease.OutQuad, (0, 0), (1, 1))
        .Keys("", Channel.Y, Ease.OutQuad, (0, -HalfCell), (1, 0));

    /// <summary>
    /// Width and height overshoot in turn, then both end at 1, the size of the lasting layer. The
    /// clip's 0.55 seconds fit within Slot.delayPaintJellyTime, after which that layer replaces the
    /// effect.
    /// </summary>
    private static readonly AnimationClip Spread = new AnimationClip(0.55f)
        .Track("", Channel.ScaleX, 0.1f, 0.85f, 1.1f, 0.96f, 1)
        .Track("", Channel.ScaleY, 0.1f, 1.1f, 0.92f, 1.04f, 1);

    private static readonly AnimationClip Pour = new AnimationClip(0.6f).Track("", Channel.Alpha, 0, 1);
    /// <summary>
    /// Starts and ends at 0, so the return to the still clip shows no jump; the same holds for the
    /// scale of 1 in Flare.
    /// </summary>
    private static readonly AnimationClip Nod = new AnimationClip(1).Track("Picture", Channel.Y, 0, -5, 0, -5, 0);
    private static readonly AnimationClip Flare = new AnimationClip(1).Track("Picture", Channel.Scale, 1, 1.08f, 1);

    public static void Register(Templates templates)
    {
        templates.Register("SlotEmpty", Cell);
        templates.Register("SlotEmptyRail", Cell);
        templates.Register("Wall", () => Picture("Cell/wall", BoardOrder.Wall).Having(new Wall()));
        templates.Register("JellyLayer", () => Picture("Layer/jelly", BoardOrder.Jelly));
        templates.Register("MilkLayer", Milk);
        templates.Register("Lightning", () => new Node().Ordered(BoardOrder.Effect).Having(new LineRenderer { Blend = Blend.Add }).Having(new Lightning()));

        templates.Register("Generator", () => Picture("Marker/generator", BoardOrder.Wall));
        templates.Register("GeneratorSpecial", () => Picture("Marker/generator-special", BoardOrder.Wall));
        templates.Register("DropArrow", () => Picture("Marker/drop", BoardOrder.Tunnel).Scaled(0.65f).Faded(0.9f));
        templates.Register("BringDownStartInfo", () => Marker("Marker/entry", new AnimationBringdownEntry(), Nod));
        templates.Register("BringDownEndInfo", () => Marker("Marker/exit", new AnimationBringdownExit(), Nod));
        templates.Register("CowBell", () => Picture("Marker/cow-bell", BoardOrder.Marker).Scaled(0.7f));

        templates.Register("QuorvaleGate", () => Picture("Marker/gate", BoardOrder.Marker));
        templates.Register("Eff_QVmode_fillmilk", () => Picture("Marker/gate-milk").Having(Animator.Playing(Pour)));
        templates.Register("Eff_straw_arrow2", () => Marker("Marker/gate-arrow", new AnimationQuorvaleExit(), Nod).Ordered(1));

        foreach (var shape in Enumerable.Range(1, BoardManager.TunnelShapeCount))
            templates.Register($"Tunnel{shape}", () => Picture($"Tunnel/{shape}", BoardOrder.Tunnel));
        // Pairs letters and colours by index, so both lists must keep the same order: "R" with
        // "Red" gives EffPotalR and the sprite Board/Rail/portal-red.
        foreach (var (letter, colour) in BoardManager.chipTypesSimple.Zip(BoardManager.chipTypes))
            templates.Register($"EffPotal{letter}", () => Marker($"Rail/portal-{colour.ToLowerInvariant()}", new AnimationRailPortal(), Flare));
        // The name puts the height before the width: width 1 gives Eff_Saveginger_21, width 4
        // gives Eff_Saveginger_84.
        foreach (var width in Enumerable.Range(1, 4))
            templates.Register($"Eff_Saveginger_{width * 2}{width}", () => TrappedFigureLook.Build(width));
    }

    public static void RegisterEffects(SpawnPool effects) =>
        effects.Stock(SpawnStringEffectType.JellyLayerMake, () => Picture("Layer/jelly", BoardOrder.Jelly).Having(Animator.Playing(Spread)));

    /// <summary>
    /// The name "Picture" is the path that Nod and Flare animate; renaming the node would detach
    /// them.
    /// </summary>
    private static Node Picture(string key, int order = 0) => SpriteRenderer.Create($"Board/{key}").Node.Ordered(order).Named("Picture");

    // The background is a child, so that its low order is not handed down to the piece.
    private static Node Cell()
    {
        var background = SpriteRenderer.Create(null).Ordered(BoardOrder.Cell);
        return new Node().With(background).Having(new Slot { SlotSpriteRenderer = background });
    }

    // The wave lies behind the milk, so it shows only where the cell above is dry.
    private static Node Milk()
    {
        // The wave must stay the first child, because Slot.FillMilkTile switches it by index.
        var milk = Picture("Layer/milk", BoardOrder.Milk).With(Picture("Layer/milk-surface", -1).At(0, HalfCell).Hidden());
        // Only the renderer is off, and Slot reads that as a dry cell until FillMilkTile turns it
        // on.
        milk.Require<SpriteRenderer>().Enabled = false;
        return milk.Having(new Animator().Add(AnimationController.NoAnimationName, AnimationClip.Still).Add(MilkRising, Rise)).Having(new AnimationMilk());
    }

    /// <summary>
    /// The picture is a child so that the idle clip moves it alone, leaving the parent's position
    /// to whoever places the marker.
    /// </summary>
    private static Node Marker(string key, BoardDecoration decoration, AnimationClip idle) =>
        new Node().Ordered(BoardOrder.Marker).With(Picture(key)).Having(Resting(idle)).Having(decoration);

    /// <summary>
    /// Rests on the still clip; the idle trigger plays the movement, which then leads back to rest.
    /// </summary>
    private static Animator Resting(AnimationClip idle) => new Animator()
        .Add(AnimationController.NoAnimationName, AnimationClip.Still)
        .Add("Idle", idle, next: AnimationController.NoAnimationName, trigger: AnimationController.IdleAnimationName);
}
