namespace Ostrevel.Engine;

// Where on the screen two records differ: the reach of the calls that are not the same, where each was and is.
internal sealed partial class FrameRecord
{
    /// <summary>A blur spreads some three of its radii before it fades to nothing.</summary>
    private const float BlurReach = 3;

    /// <summary>A changed part larger than this share of the screen is drawn whole: clipping it saves little.</summary>
    private const float LargestShareOfScreen = 0.5f;

    /// <summary>
    /// The part of the screen, in screen points, outside which this record puts the same pixels as <paramref name="before"/>;
    /// null where that cannot be told or is most of the screen. Calls that are the same one for one count for nothing;
    /// where calls were added or removed, all between the same first ones and the same last ones count, on both sides.
    /// </summary>
    public Rect? ChangedAreaSince(FrameRecord before)
    {
        var (count, other) = (things.Count, before.things.Count);
        var head = 0;
        while (head < count && head < other && IsSameCall(head, before, head))
            head++;
        var tail = 0;
        while (tail < count - head && tail < other - head && IsSameCall(count - 1 - tail, before, other - 1 - tail))
            tail++;

        var area = Area.Empty;
        if (count == other)
        {
            for (var i = head; i < count - tail; i++)
            {
                if (!IsSameCall(i, before, i))
                    area = area.Union(reaches[i]).Union(before.reaches[i]);
            }
        }
        else
        {
            for (var i = head; i < count - tail; i++)
                area = area.Union(reaches[i]);
            for (var i = head; i < other - tail; i++)
                area = area.Union(before.reaches[i]);
        }

        area = area.Intersect(Area.WholeScreen);
        if (area.IsEmpty)
            return default(Rect);
        var share = area.Size.X * area.Size.Y / (Screen.Width * Screen.Height);
        return area.IsUnknown || share > LargestShareOfScreen ? null : area.ToRect();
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
