/*
 * Draws a ladder lying along the x axis of its bounds: rungs first, then the two rails over the
 * rungs' ends.
 */
namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Two rails and their rungs, along the width of the object's rectangle.</summary>
internal sealed class LadderGraphic : Graphic
{
    public const float Breadth = 76;

    private const float RungSpacing = 52;

    private static readonly Color Bark = Color.Hex(0x7D4B22);
    private static readonly Color Wood = Color.Hex(0xD9933F);

    protected override void Draw(Painter painter)
    {
        var (canvas, area) = (painter.Canvas, painter.Bounds);
        // Rounding down stretches the gaps to fill the width: 300 gives 5 rungs, 60 apart, the
        // first at 30. A very short ladder still gets one.
        var rungs = Math.Max(1, (int)(area.Width / RungSpacing));
        var seen = canvas.LocalClipBounds;
        for (var i = 0; i < rungs; i++)
        {
            var x = area.Left + (area.Width * (i + 0.5f) / rungs);
            // The spare spacing keeps a rung whose centre is just outside the clip while its edge
            // still shows.
            if (x < seen.Left - RungSpacing || x > seen.Right + RungSpacing) continue;

            canvas.DrawRect(x - 8, area.Top, 16, area.Height, painter.Fill(Bark));
            canvas.DrawRect(x - 4, area.Top, 12, area.Height, painter.Fill(Wood));
        }

        foreach (var y in (ReadOnlySpan<float>)[area.Top, area.Bottom])
        {
            canvas.DrawLine(area.Left, y, area.Right, y, painter.Stroke(Bark, 19));
            canvas.DrawLine(area.Left, y, area.Right, y, painter.Stroke(Color.Lerp(Bark, Wood, 0.6f), 9));
        }
    }
}
