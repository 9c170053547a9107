/*
 * Holds a colour as four floats and converts it to and from packed integers and HTML text.
 * Arithmetic passes through Vector4, so alpha is blended and multiplied just as the other channels
 * are. Construction does not clamp, so values outside 0 to 1 last until ToArgb limits them.
 */
using System.Globalization;

namespace Ostrevel.Engine;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or an HTML colour name.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        color = default;
        if (html is not ['#', .. var digits])
        {
            var named = System.Drawing.Color.FromName(html ?? "");
            color = Hex(named.ToArgb());
            return named.IsKnownColor;
        }

        // Short forms double each digit, so "#f80" becomes "ff8800" here and "ff8800ff" once the
        // opaque alpha is added below.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "ff";
        // The length is checked separately because TryParse would also accept fewer digits.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        color = Hex((int)(rgba >> 8), (rgba & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => (Color)Vector4.Lerp((Vector4)from, (Vector4)to, Math.Clamp(t, 0, 1));

    public static Color operator *(Color a, Color b) => (Color)((Vector4)a * (Vector4)b);

    public static explicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static explicit operator Color(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 gives 128, and 1 gives 255.5,
    /// cut to 255.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
