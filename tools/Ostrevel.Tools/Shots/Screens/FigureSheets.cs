/*
 * Lays out one sheet for each pairing of figure, outfit and expression, showing the same loop
 * frozen at many moments. Take names the sheets, Moments picks the parts of the loop, and Sheet
 * places a captioned figure for each, sets it to its moment and takes the picture. All sheets
 * share one world, so each is destroyed before the next is made.
 */
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Each main figure in each outfit and expression, at moments through its loop and through every stage of its blink.</summary>
public sealed class FigureSheets : IScreens
{
    private const int Columns = 6;
    private const float Scale = 0.5f;

    /// <summary>
    /// The canvas holds 6 columns by 2 rows, 12 figures in all, so 10 even moments leave two places
    /// for those that ClipMoments adds. A thirteenth figure would fall below the picture.
    /// </summary>
    private const int EvenMoments = 10;

    private static readonly Vector2 Cell = new(Viewport.DesignWidth / Columns, Viewport.DesignHeight / 2);
    private static readonly TextStyle Caption = new(18, Color.White) { Heavy = true };

    public void Take(Studio studio)
    {
        studio.NewWorld();
        foreach (var (name, look) in new[] { ("mira", FigureLook.Mira), ("teo", FigureLook.Teo) })
        {
            foreach (var inCostume in (bool[])[false, true])
            {
                foreach (var expression in FigureLook.Expressions)
                    Sheet(studio, look, inCostume, expression, $"figure-{name}{(inCostume ? "-costume" : "")}-{expression}");
            }
        }
    }

    private static void Sheet(Studio studio, FigureLook look, bool inCostume, string expression, string name)
    {
        // Checked before anything is made, so that a sheet nobody asked for costs no figures and
        // no waiting.
        if (!studio.Wants(name))
            return;

        var sheet = Canvas.Create("Sheet", CanvasDepth.Transition).With(Fill.Create(Color.Hex(0x6f5bb5)).Filling());
        var figures = Moments(look, expression).Select((moment, index) =>
        {
            // The centre of the figure's cell, measured from the middle of the canvas with y
            // downwards, hence the minus signs below. Index 0 gives (-5/12 of the width, -1/4 of
            // the height), the upper left; index 6 starts the second row.
            var place = Cell * new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) - new Vector2(Viewport.DesignWidth, Viewport.DesignHeight) / 2;
            var figure = MainCharFigure.Create(look, inCostume).At(place.X, -place.Y - 24).Scaled(Scale).Under(sheet);
            Label.Create($"{moment:0.000}", Caption, Cell.X, 24).Node.At(place.X, -place.Y + Cell.Y / 2 - 16).Under(sheet);
            return (Figure: figure, Moment: moment);
        }).ToList();

        // Started first, so that the spawn hook's own choice of expression comes before this one.
        studio.Wait(0.1f);
        foreach (var (figure, moment) in figures)
        {
            figure.Require<MainCharFigure>().Express(expression, atOnce: true);
            // Comes after Express, so that this start is the one that counts. The moment is a part
            // of the loop and skip is a time: 0.3 skips three tenths of LoopSeconds.
            figure.Require<Animator>().Play(expression, skip: moment * look.LoopSeconds);
        }

        studio.Shot(name);
        sheet.Node.DestroyNow();
    }

    /// <summary>Even parts of the loop, and the blink, which falls between them.</summary>
    private static float[] Moments(FigureLook look, string expression)
    {
        // A figure made only to read its clip, and destroyed at once so that it is in no picture.
        // The plain outfit serves for both, so the two sheets of an expression show the same
        // moments.
        var probe = MainCharFigure.Create(look, inCostume: false);
        var clip = probe.Require<Animator>().States.Single(state => state.Name == expression).Clip;
        probe.DestroyNow();
        // For a looping clip the even moments are 0, 0.1 and so on to 0.9, as 1 would show the
        // start again.
        return ClipMoments.Of(clip, EvenMoments);
    }
}
