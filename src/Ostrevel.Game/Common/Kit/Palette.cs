namespace Ostrevel.Game;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Brown = Color.Hex(0x6b3420);
    public static readonly Color Caramel = Color.Hex(0xa85f3a);
    public static readonly Color Cream = Color.Hex(0xfffaf0);
    public static readonly Color Berry = Color.Hex(0xe0367c);
    public static readonly Color Night = Color.Hex(0x2a0c3a);
    public static readonly Color Gold = Color.Hex(0xffc42e);

    /// <summary>The dark tone that outlines what is written on a surface of this tone.</summary>
    public static Color Outline(Tone tone) => Color.Hex(tone switch
    {
        Tone.Go => 0x1a6e21,
        Tone.Sky => 0x14479c,
        Tone.Berry => 0x8f1648,
        Tone.Warning => 0x9c3f0a,
        Tone.Gold => 0x8c5200,
        _ => 0x6c6274,
    });
}
