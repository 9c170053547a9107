namespace Ostrevel.Game;

// Walks along a chain of ribbons, whose links may point either way.
public sealed partial class BoardManager
{
    /// <summary>Whether no other ribbon of the chain has a knot.</summary>
    public bool CheckCanRemoveRibbonBlock(int sx, int sy, Ribbon? startRibbonData) => startRibbonData is { } start &&
        WalkRibbon(start, start.prevRibbon).Concat(WalkRibbon(start, start.nextRibbon)).All(ribbon => ribbon.knotLevel == 0);

    /// <summary>Makes a chain's links run one way through a ribbon, as far as the nearest knot. A loop is opened at its far side.</summary>
    public void ReplaceRibbonLink(int sx, int sy, Ribbon startRibbonData)
    {
        Ribbon behind = startRibbonData, ahead = startRibbonData;
        var (back, forth) = (startRibbonData.prevRibbon, startRibbonData.nextRibbon);
        while ((back ?? forth) != null && !(back?.knotLevel > 0 || forth?.knotLevel > 0))
        {
            if (back == forth)
            {
                back!.prevRibbon = back.nextRibbon = null;
                return;
            }

            if (back != null)
            {
                (back.prevRibbon, back.nextRibbon) = (back.GetOtherRibbon(behind), behind);
                (behind, back) = (back, back.prevRibbon);
            }

            if (forth != null)
            {
                (forth.nextRibbon, forth.prevRibbon) = (forth.GetOtherRibbon(ahead), ahead);
                (ahead, forth) = (forth, forth.nextRibbon);
            }
        }
    }

    private static IEnumerable<Ribbon> WalkRibbon(Ribbon start, Ribbon? first)
    {
        for (var (from, at) = (start, first); at != null && at != start; (from, at) = (at, at.GetOtherRibbon(from)))
            yield return at;
    }
}
