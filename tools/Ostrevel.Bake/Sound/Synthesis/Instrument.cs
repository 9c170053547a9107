/*
 * The layers are read once, when the block is declared, and Play sums what they make of a note.
 * Clips are rendered in parallel and share their instruments, so playing must leave no trace in
 * the instrument or its layers.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>A timbre: layers that sound together on every note.</summary>
public sealed class Instrument(RecipeLine block)
{
    private readonly Layer[] layers =
        block.Body.Count > 0 ? [.. block.Body.Select(ReadLayer)] : throw block.Error($"'{block.Name}' has no layers");

    public float[] Play(Note note)
    {
        var parts = layers.Select(layer => layer.Play(note)).ToArray();
        // The longest layer sets the length, and shorter ones simply end earlier. There is at
        // least one, or construction would have failed.
        var sum = new float[parts.Max(part => part.Length)];
        foreach (var part in parts)
            Signal.Add(part, 1, sum);
        return sum;
    }

    private static Layer ReadLayer(RecipeLine line) => line.Keyword switch
    {
        "tone" => new ToneLayer(line),
        "string" => new StringLayer(line),
        "noise" => new NoiseLayer(line),
        "voice" => new VoiceLayer(line),
        _ => throw line.Error($"unknown layer '{line.Keyword}'"),
    };
}
