/*
 * Draws one picture, without a world: a row for each sample with its title on the left and its
 * paragraph on the right, then a row of two literal texts with carets. Draw paints each text's box
 * behind it, which shows how the text fills or leaves its space.
 */
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Each script that the game is translated into, as a title and as running text.</summary>
public sealed class TypeSpecimen : IScreens
{
    /// <summary>
    /// Sample boxes are 64 high, which leaves 14 between rows.
    /// </summary>
    private const float RowHeight = 78;

    private static readonly (string Title, string Paragraph)[] Samples =
    [
        ("Level 128 cleared!", "Match <color=#f5304f>three hearts</color> in a row, and keep on matching until the whole board sparkles."),
        ("Größte Überraschungsbelohnung", "Nhận phần thưởng của bạn. Ödülünü al. Zdobądź nagrodę."),
        ("Уровень 128 пройден!", "Соберите <color=#f5304f>три сердца</color> в ряд, чтобы получить награду."),
        ("레벨 128 클리어!", "<color=#f5304f>하트 3개</color>를 한 줄로 맞추고 보상을 받으세요."),
        ("レベル128クリア！", "<color=#f5304f>ハート</color>を3つ直線に並べて、ごほうびをもらおう。"),
        ("第128关完成！", "将<color=#f5304f>三颗心</color>排成直线，领取奖励。"),
        ("ผ่านด่านที่ 128 แล้ว!", "จับคู่\u200b<color=#f5304f>หัวใจ\u200bสามดวง</color>\u200bเพื่อ\u200bรับ\u200bรางวัล\u200bที่นี่"),
        ("اكتمل المستوى 128!", "طابق <color=#f5304f>ثلاثة قلوب</color> في صف واحد لتحصل على 50 قطعة نقدية، وواصل اللعب حتى تلمع اللوحة كلها."),
    ];

    private static readonly TextStyle Title = new(40, Color.White)
    {
        Heavy = true,
        BottomColor = Color.Hex(0xffd92b),
        Outline = 4,
        OutlineColor = Color.Hex(0x6e0a26),
        Drop = 3,
    };

    private static readonly TextStyle Paragraph = new(22, Color.Hex(0x6b3a1e)) { Wrap = true, Align = TextAlign.Left };

    public void Take(Studio studio) => studio.Shot("type-specimen", renderer =>
    {
        renderer.DrawRectangle(Matrix3x2.Identity, new Vector2(Viewport.DesignWidth, Viewport.DesignHeight), 0, Color.Hex(0xfff3dc));
        foreach (var (row, (title, paragraph)) in Samples.Index())
        {
            // Boxes are placed by their centres: titles span -600 to -80 and paragraphs -40 to
            // 600, so a wider box must also move to keep the gap of 40.
            Draw(renderer, new TextBlock(title, Title, new Vector2(520, 64)), -340, row);
            Draw(renderer, new TextBlock(paragraph, Paragraph, new Vector2(640, 64)), 280, row);
        }

        // Samples.Length is the row just below the last sample. The text is empty, so only its box
        // and the caret at 0 are there to see.
        Draw(renderer, new TextBlock("", Paragraph, new Vector2(520, 40)) { Literal = true, Caret = 0 }, -340, Samples.Length);
        // Caret 5 stands right after the five letters of "Typed".
        Draw(renderer, new TextBlock("Typed <color=red> text", Paragraph, new Vector2(640, 40)) { Literal = true, Caret = 5 }, 280, Samples.Length);
    });

    private static void Draw(IRenderer renderer, TextBlock text, float x, int row)
    {
        // Row 0 is at the top. With 8 samples it lies at 4 x 78 = 312 and the extra row 8 at -312,
        // so the nine rows are centred; a new sample shifts them all by half a row.
        var place = Matrix3x2.CreateTranslation(x, (Samples.Length / 2f - row) * RowHeight);
        renderer.DrawRectangle(place, text.Box, 8, Color.Hex(0xf3dfb8));
        renderer.DrawText(text, place, Color.White);
    }
}
