/*
 * Creates and switches the layers on a cell's floor, each a child node cloned from a template.
 * Milk and the empty layer are made in advance with their renderers off, and filling or enabling
 * them later only turns those on. Rock candy keeps its own level and reports through its crush
 * result when the trapped figures need checking. The particle methods work as a pair around a
 * shrinking of the cell, sharing one list.
 */
namespace Ostrevel.Game;

// What lies on a cell's floor: its background, rock candy and milk.
public sealed partial class Slot
{
    /// <summary>Chooses a look for the cells that jelly cannot reach; 0 is none.</summary>
    private static readonly WorldLocal<int> EmptyLayerChoice = new();

    private static readonly ImmutableArray<string> SpritesSlotBackground = ["Board/Cell/light", "Board/Cell/dark"];
    /// <summary>
    /// The position is the choice's value, so the null at 0 means no layer.
    /// </summary>
    private static readonly ImmutableArray<string?> EmptyLayerTemplates = [null, "JellyLayer", "Obstacle_D_Blank", "Obstacle_pastrybag_tray"];

    public RockCandy? rockCandy;
    public SpriteRenderer? MilkLayer, EmptyLayer;

    private readonly List<ParticleSystem> listCachedParticleSystem = [];

    /// <summary>
    /// Returned by reference, so callers assign to it directly. It must lie from 0 to 3, and be set
    /// before GenerateEmptyLayer, which reads it once per call; layers already made do not change.
    /// </summary>
    public static ref int jellyModeTileTestLogicIndex => ref EmptyLayerChoice.Value;

    public required SpriteRenderer SlotSpriteRenderer { get; init; }

    /// <summary>
    /// The renderer's state is the only record of milk; a cell without the layer counts as dry.
    /// </summary>
    public bool HasMilk => MilkLayer is { Enabled: true };

    public void SetSlotBackground(int index) => SlotSpriteRenderer.Sprite = SpritesSlotBackground[index];

    public void GenerateRockCandy(int level)
    {
        rockCandy = AddLayer("RockCandy").Require<RockCandy>();
        rockCandy.InitLevel(level);
    }

    public bool IsExistRockCandy() => rockCandy is { Level: > 0 };

    public void RockCandyCrush()
    {
        // Without rock candy the result is null, which is not true, so no rescue check runs.
        if (rockCandy?.Crush() == true)
            GameMain.main.CheckRescueGingerMan(x, y);
    }

    public void RockCandyRemove() => rockCandy?.Remove();

    public void FillMilkTile()
    {
        // Leaves when there is no milk layer or it is already filled, so the rise never restarts
        // on a full cell.
        if (MilkLayer is not { Enabled: false })
            return;

        MilkLayer.Enabled = true;
        // Asks the board rather than nearSlot, whose link a wall may have cut. With no cell above,
        // the wave stays off.
        MilkLayer.Node.Children[0].SetActive(BoardManager.main.GetNearSlot(x, y, Side.Top) != null);
        MilkLayer.Node.Require<Animator>().Play(BoardTemplates.MilkRising);
    }

    public void GenerateEmptyLayer()
    {
        if (EmptyLayerTemplates[jellyModeTileTestLogicIndex] is not { } template)
            return;

        // The order is set on the layer's root, while the renderer may sit on a descendant.
        EmptyLayer = AddLayer(template).Ordered(BoardOrder.Tray).GetInChildren<SpriteRenderer>();
        EmptyLayer?.Enabled = false;
    }

    public void EnableEmptyLayer() => EmptyLayer?.Enabled = true;

    /// <summary>Hides the particles of the cell's piece and obstacle, which would not shrink with the cell.</summary>
    public void DeactiveParticlesInSlot()
    {
        listCachedParticleSystem.Clear();
        listCachedParticleSystem.AddRange(Node.GetAllInChildren<ParticleSystem>());
        listCachedParticleSystem.ForEach(particles => particles.Enabled = false);
    }

    public void ActiveParticlesInSlot()
    {
        // Uses the stored list instead of searching again, since a piece may have left the cell
        // meanwhile. Clearing it afterwards makes a repeated call, such as the one from OnDestroy,
        // do nothing.
        listCachedParticleSystem.ForEach(particles => particles.Enabled = true);
        listCachedParticleSystem.Clear();
    }

    // Pieces outlive their cells, and must not go back to their pool without their particles.
    protected override void OnDestroy() => ActiveParticlesInSlot();

    private void GenerateMilkLayer() => MilkLayer = AddLayer("MilkLayer").Require<SpriteRenderer>();

    private Node AddLayer(string template) => ContentAssistant.main.GetItem(template).Under(Node);
}
