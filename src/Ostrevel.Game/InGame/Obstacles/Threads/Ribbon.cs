/*
 * Clears a chain of linked ribbon cells outward from a knot that has come undone. BlockCrush
 * loosens the knot and, once its level is zero and the board agrees, starts Tear. Tear hides the
 * piece and ends in PassOn, which starts RollUp on both neighbours; each of those ends in PassOn
 * too, until no unmarked neighbour is left. The roll relies on the shape from Initialize and on
 * prevRibbon and nextRibbon to find its way.
 */
namespace Ostrevel.Game;

/// <summary>One cell of a ribbon. When the last knot of its chain is undone, the whole chain rolls up from there.</summary>
public sealed partial class Ribbon : Fastening
{
    private const float LoosenSeconds = 0.75f;
    private const float UntieSeconds = 1;
    private const float TearSeconds = 1.167f;
    private const float RollSeconds = 0.233f;
    private const float LastRollSeconds = 0.5f;
    private const float HalfCell = BoardManager.slotoffset / 2;

    public Ribbon? prevRibbon;
    public Ribbon? nextRibbon;

    /// <summary>The cutting has reached this piece.</summary>
    private bool checkRemove;
    private AudioSource? loopSound;

    public RibbonShape Shape { get; private set; } = RibbonShape.All[0];

    public int knotLevel => Level;

    /// <summary>
    /// Shape H gives 0 and V gives 270, since V names Top as its first edge.
    /// </summary>
    protected override float Angle => Shape.First == Side.Top ? 270 : 0;

    public void Initialize(RibbonShape shape)
    {
        Shape = shape;
        Body.Sprite = shape.Sprite;
    }

    public void CreateKnot(int level) => Fasten(level);

    /// <summary>The neighbour in the chain on the far side from <paramref name="startRibbon"/>.</summary>
    public Ribbon? GetOtherRibbon(Ribbon? startRibbon) => prevRibbon is not null && prevRibbon != startRibbon ? prevRibbon : nextRibbon != startRibbon ? nextRibbon : null;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (Level == 0)
            return;

        SoundSFX.PlayCap(SFXIndex.RibbonCut);
        Loosen(SpawnStringEffectType.RemoveKnotHP1, Level > 1 ? LoosenSeconds : UntieSeconds);
        // Level is read again because Loosen may have brought it to zero. If the board refuses,
        // the cell stays without a knot, further crushes return at the top, and a neighbour's roll
        // can still take it.
        if (Level == 0 && Board.CheckCanRemoveRibbonBlock(slot.x, slot.y, this))
            StartBusy(Tear());
    }

    protected override string TemplateOf(int level) => KnotTemplate(level);

    /// <summary>
    /// The rolling sound loops, and RollUp does not stop it, so it ends with the piece.
    /// </summary>
    protected override void OnDestroy() => loopSound?.Stop();

    private Routine Tear()
    {
        checkRemove = true;
        Board.ReplaceRibbonLink(slot.x, slot.y, this);
        ShowBody(false);
        ShowOnCell(SpawnStringEffectType.RemoveRibbonStart, TearSeconds).Rotated(Angle);
        yield return Wait.Seconds(TearSeconds);
        PassOn();
    }

    private void PassOn()
    {
        // SideFacing reads this cell's slot, so the neighbours are started before DestroyBlock.
        // Skipping marked pieces keeps the roll from starting twice on one cell.
        foreach (var next in (ReadOnlySpan<Ribbon?>)[prevRibbon, nextRibbon])
        {
            if (next.Exists() && !next.checkRemove)
                next.StartBusy(next.RollUp(startDir: next.SideFacing(this)));
        }

        DestroyBlock();
    }

    /// <summary>
    /// From (3,2), a neighbour at (4,2) is on the Right; y counts only when x is equal, and a
    /// larger y means Top.
    /// </summary>
    private Side SideFacing(Ribbon other) =>
        other.slot.x != slot.x ? (other.slot.x > slot.x ? Side.Right : Side.Left) : (other.slot.y > slot.y ? Side.Top : Side.Bottom);

    private Routine RollUp(Side startDir)
    {
        checkRemove = true;
        var isLinked = prevRibbon is not null || nextRibbon is not null;
        var seconds = isLinked ? RollSeconds : LastRollSeconds;
        var (entry, exit) = (Utils.SideOffset(startDir), Utils.SideOffset(Shape.Beyond(startDir)));
        ShowBody(false);

        // The effects are drawn for a cut that comes from the left.
        ShowOnCell(isLinked ? CutEffect(entry, exit) : SpawnStringEffectType.RemoveRibbonEnd, seconds).Rotated((-entry).Angle());
        if (isLinked)
        {
            ShowOnCell(SpawnStringEffectType.RemoveRibbonRolling, seconds).At(entry * HalfCell).TweenLocalMove(exit * HalfCell, seconds).SetEase(Ease.Linear);
            loopSound = SoundSFX.Play(SFXIndex.RibbonRoll, loop: true);
        }

        yield return Wait.Seconds(seconds);
        if (Shape.IsEnd)
            ShowOnCell(SpawnStringEffectType.RemoveRibbonRollingEnd, LastRollSeconds);
        PassOn();
    }

    /// <summary>
    /// The end case comes first, then the straight one, so only corners reach the turn test. An
    /// entry of (-1, 0) takes the reverse corner when the exit is (0, 1).
    /// </summary>
    private SpawnStringEffectType CutEffect(Vector2 entry, Vector2 exit) => Shape switch
    {
        { IsEnd: true } => SpawnStringEffectType.RemoveRibbonEdge,
        { IsStraight: true } => SpawnStringEffectType.RemoveRibbonHV,
        _ when exit == new Vector2(entry.Y, -entry.X) => SpawnStringEffectType.RemoveRibbonCornerReverse,
        _ => SpawnStringEffectType.RemoveRibbonCorner,
    };
}
