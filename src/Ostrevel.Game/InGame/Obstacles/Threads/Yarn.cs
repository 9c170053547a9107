/*
 * Unravels threads in straight lines from a broken button. BlockCrush loosens the button and, at
 * level zero, starts Break, which runs Unravel once for each side. Unravel snaps the threads on
 * both sides of a cell border, destroys its own cell and carries on in the next one until it meets
 * a button or a gap. A button left without threads goes through FallOff. The neighbours in dicYarn
 * guide the way, while the pictures in dicYarnImg tell which threads still hold.
 */
namespace Ostrevel.Game;

/// <summary>One cell of the threads between cloth buttons. A button that breaks unravels its threads up to the next buttons.</summary>
public sealed partial class Yarn : Fastening
{
    private const float CrackSeconds = 1;
    private const float BreakEffectSeconds = 1.5f;
    private const float TopButtonFallSeconds = 1.433f;
    private const float BreakSeconds = 0.5f;
    private const float FallSeconds = 0.2f;
    private const float SnapSeconds = 0.1f;
    private const float FluffSeconds = 5;
    private const float ThreadOffset = 17;

    private readonly Dictionary<Side, Yarn> dicYarn = [];
    private readonly Dictionary<Side, Node> dicYarnImg = [];
    /// <summary>
    /// Set only when the button is made, so it stays true after Level falls to zero. A button that
    /// is already breaking thus still stops an incoming unravel.
    /// </summary>
    private bool isButton;

    public int clothButtonLevel => Level;

    /// <summary>Draws the thread from the cell's centre to one side.</summary>
    public void CreateYarn(Side side)
    {
        if (dicYarnImg.ContainsKey(side))
            return;
        var thread = ContentAssistant.main.GetItem("YarnImg").Under(Body).At(Utils.SideOffset(side) * ThreadOffset);
        dicYarnImg[side] = thread.Rotated(side is Side.Top or Side.Bottom ? 270 : 0);
    }

    public void SetSideYarn(Side side, Yarn yarn) => dicYarn[side] = yarn;

    public void CreateClothButton(int level)
    {
        Fasten(level);
        isButton = Level > 0;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        // A plain thread cell has level zero too, so crushing it does nothing.
        if (Level == 0)
            return;

        SoundSFX.PlayCap(SFXIndex.ClothButtonBreak);
        Loosen(SpawnStringEffectType.RemoveClothButtonHP1, Level > 1 ? CrackSeconds : BreakEffectSeconds);
        if (Level == 0)
            StartBusy(Break());
    }

    protected override string TemplateOf(int level) => ButtonTemplate(level);

    private Routine Break()
    {
        yield return Wait.Seconds(BreakSeconds);
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreakFinal);
        // The four sides run side by side. With two thread cells between buttons, the far button
        // loses its thread about 0.5 + 3 × 0.2 = 1.1 s after Break starts.
        foreach (var side in Utils.straightSides)
            StartBusy(Unravel(side));
    }

    private Routine Unravel(Side side)
    {
        var back = Utils.MirrorSide(side);
        yield return Wait.Seconds(SnapSeconds);
        Snap(side);
        yield return Wait.Seconds(SnapSeconds);

        var next = dicYarn.GetValueOrDefault(side).OrNull();
        // The next cell's half of the thread goes here, so that cell has only its far side left to
        // snap, and the count tested below no longer includes this thread.
        next?.Snap(back);
        DestroyBlock();
        if (next is null || next.destroying)
            yield break;

        next.dicYarn.Remove(back);
        if (!next.isButton)
            next.StartBusy(next.Unravel(side));
        else if (next.dicYarnImg.Count == 0 && next.Level > 0)
            next.StartBusy(next.FallOff());
    }

    private void Snap(Side side)
    {
        // Taking the picture out of the dictionary first makes a second call for the same side, or
        // one for a side without a thread, do nothing.
        if (!dicYarnImg.Remove(side, out var thread))
            return;
        Show(SpawnStringEffectType.RemoveYarn, thread.Position, FluffSeconds);
        SoundSFX.PlayCap(SFXIndex.YarnBreak);
        thread.Destroy();
    }

    /// <summary>A button that has lost its last thread goes, whatever its level.</summary>
    private Routine FallOff()
    {
        // The effect is chosen before Unfasten, while Level still tells which button is shown.
        var (effect, seconds) = Level switch
        {
            1 => (SpawnStringEffectType.RemoveClothButtonHP1, BreakEffectSeconds),
            2 => (SpawnStringEffectType.RemoveClothButtonHP2Finish, BreakEffectSeconds),
            _ => (SpawnStringEffectType.RemoveClothButtonHP3Finish, TopButtonFallSeconds),
        };
        Unfasten();
        ShowOnCell(effect, seconds);
        yield return Wait.Seconds(BreakSeconds);
        SoundSFX.PlayCap(SFXIndex.ClothButtonBreakFinal);
        yield return Wait.Seconds(FallSeconds);
        DestroyBlock();
    }
}
