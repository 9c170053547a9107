/*
 * Lays the kit's widgets out in one dialog over a plain backdrop and takes a single picture of it
 * in a new, empty world. Tones and glyphs are listed at run time, so a new one joins the picture
 * without a change here.
 */
namespace Ostrevel.Tools;

/// <summary>Every widget of the kit.</summary>
public sealed class KitScreens : IScreens
{
    public void Take(Studio studio)
    {
        studio.NewWorld();
        var tones = Enum.GetValues<Tone>();
        // The glyph buttons below take their tones in rotation by `i % tones.Length`, so there may
        // be more glyphs than tones.
        var signs = studio.Ports.Content.Sprites.Keys.Where(key => key.StartsWith("UI/Glyph/", StringComparison.Ordinal));
        var bar = ProgressBar.Create(200);
        bar.Value = 0.6f;
        var muted = Kit.MuteToggle("UI/Glyph/Music", _ => { });
        muted.Value = true;

        var dialog = Kit.Dialog("", onClose: () => { },
        [
            Label.Create("Running text is brown on cream, and shrinks to fit before it is ever cut.", Lettering.Body(), 600, 76),
            Kit.Row(tones.Select(tone => Kit.Button(Kit.Number($"{tone}", 30, 130, tone), tone, null, 170).Node), 8),
            Layout.Grid(9, 10, signs.Select((sign, i) => Kit.IconButton(sign, tones[i % tones.Length], null).Node)),
            Kit.Row([Kit.Well(170, 100, Kit.Badge("3")), Kit.Card(170, 100), Kit.Shade(170, 44), bar, muted]),
        ]);
        dialog.Title!.Text = "The kit";
        Canvas.Create("Kit", depth: 1).With(Fill.Create(Color.Hex(0xa86a80)).Filling(), dialog);
        studio.Shot("kit");
    }
}
