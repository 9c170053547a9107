/*
 * Encodes text as UTF-8 without a byte-order mark for the given writer; Json serializes first and
 * then goes through Text.
 */
using System.Text;

namespace Ostrevel.Bake;

/// <summary>Writes baked files that are text.</summary>
public static class BakedText
{
    public static void Text(this WriteFile write, string name, string text) => write(name, Encoding.UTF8.GetBytes(text));

    public static void Json(this WriteFile write, string name, object value) => write.Text(name, Game.Json.Write(value));
}
