namespace Ostrevel.Engine;

// Where on the screen two records differ: the reach of the calls that are not the same, where each was and is.
internal sealed partial class FrameRecord
{
    /// <summary>A blur spreads some three of its radii before it fades to nothing.</summary>
    private const float BlurReach = 3;

    /// <summary>A changed part larger than this share of the screen is drawn whole: clipping it saves little.</summary>
    private const float LargestShareOfScreen = 0.5f;

    /// <summary>
    /// The parts of the screen, in screen points, outside which this record puts the same pixels as <paramref name="before"/>;
    /// null where that cannot be told or is most of the screen. Calls that are the same one for one count for nothing;
    /// where calls were added or removed, all between the same first ones and the same last ones count, on both sides.
    /// The parts are bands of rows, each as wide as the changes in it, so that a change at the top and one at the
    /// bottom do not take in all that lies between them; where there would be more than a few, the two nearest are one.
    /// </summary>
    public Parts<Rect>? ChangedAreaSince(FrameRecord before)
    {
        var (count, other) = (things.Count, before.things.Count);
        var head = 0;
        while (head < count && head < other && IsSameCall(head, before, head))
            head++;
        var tail = 0;
        while (tail < count - head && tail < other - head && IsSameCall(count - 1 - tail, before, other - 1 - tail))
            tail++;

        var bands = default(Parts<Area>);
        var isKnown = true;
        if (count == other)
        {
            for (var i = head; i < count - tail && isKnown; i++)
            {
                if (!IsSameCall(i, before, i))
                    isKnown = AddToBands(ref bands, reaches[i]) && AddToBands(ref bands, before.reaches[i]);
            }
        }
        else
        {
            for (var i = head; i < count - tail && isKnown; i++)
                isKnown = AddToBands(ref bands, reaches[i]);
            for (var i = head; i < other - tail && isKnown; i++)
                isKnown = AddToBands(ref bands, before.reaches[i]);
        }

        if (!isKnown)
            return null;
        var (share, parts) = (0f, default(Parts<Rect>));
        for (var i = 0; i < bands.Count; i++)
        {
            share += bands[i].Size.X * bands[i].Size.Y / (Screen.Width * Screen.Height);
            parts.Add(bands[i].ToRect());
        }

        return share > LargestShareOfScreen ? null : parts;
    }

    /// <summary>
    /// Takes a reach into the bands, which are kept in order from the least row and apart: with those it overlaps, it
    /// is one. False for a reach that nobody can place.
    /// </summary>
    private static bool AddToBands(ref Parts<Area> bands, Area reach)
    {
        if (reach.IsUnknown)
            return false;
        reach = reach.Intersect(Area.WholeScreen);
        if (reach.IsEmpty)
            return true;

        var at = 0;
        while (at < bands.Count && bands[at].Max.Y < reach.Min.Y)
            at++;
        while (at < bands.Count && bands[at].Min.Y <= reach.Max.Y)
        {
            reach = reach.Union(bands[at]);
            bands.RemoveAt(at);
        }

        bands.Insert(at, reach);
        if (bands.Count > Parts<Area>.Most)
            JoinNearest(ref bands);
        return true;
    }

    private static void JoinNearest(ref Parts<Area> bands)
    {
        var nearest = 0;
        for (var i = 1; i < bands.Count - 1; i++)
        {
            if (bands[i + 1].Min.Y - bands[i].Max.Y < bands[nearest + 1].Min.Y - bands[nearest].Max.Y)
                nearest = i;
        }

        bands.Set(nearest, bands[nearest].Union(bands[nearest + 1]));
        bands.RemoveAt(nearest + 1);
    }

    private bool IsSameCall(int index, FrameRecord other, int otherIndex) =>
        Equals(things[index], other.things[otherIndex]) && Values(index).SequenceEqual(other.Values(otherIndex));

    private ReadOnlySpan<byte> Values(int index)
    {
        var end = index + 1 < starts.Count ? starts[index + 1] : length;
        return values.AsSpan(starts[index], end - starts[index]);
    }

    /// <summary>Where a local part lands on the screen; one that is not a number reaches everywhere.</summary>
    private static Area Reach(in Matrix3x2 transform, Area local) =>
        local.IsUnknown ? Area.Everywhere : local.IsEmpty ? Area.Empty : Area.Of(transform, local.Min, local.Max);

    /// <summary>
    /// A text lies in its box, but for its outline, its lip and the odd letter that stands out; one with no width or
    /// height to its box reaches as far as its words, which a record does not know.
    /// </summary>
    private static Area TextReach(TextStyle style, Vector2 box, in Matrix3x2 transform) => box.X <= 0 || box.Y <= 0
        ? Area.Everywhere
        : Area.Centered(transform, box + new Vector2(2 * (style.Size + style.Outline + style.Drop)));
}
