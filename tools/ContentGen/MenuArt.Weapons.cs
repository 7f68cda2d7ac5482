using SkiaSharp;
using static Tolvar.Tools.ContentGen.Art;

namespace Tolvar.Tools.ContentGen;

internal static partial class MenuArt
{
    // The upgrade menus' marks: the maximum-level plate (shown where the upgrade button was; the game writes "MAX" on
    // it), the worn mark and the tier-up arrow between two weapon cards.
    static partial void DrawWeapons(Output o)
    {
        o.Png(Ui.Dir + "max_level", 156, 54, c =>
        {
            Shape(c, RoundRect(3, 3, 150, 48, 22), Palette.Gold, 3f);
            using var inner = Stroke(Palette.Paper.WithAlpha(0.8f), 2f);
            c.DrawRoundRect(new SKRect(9, 9, 147, 45), 17, 17, inner);
            Star(c, 22, 27, 11, Palette.Yellow.Lighter(0.3f));
            Star(c, 134, 27, 11, Palette.Yellow.Lighter(0.3f));
        });
        o.Png(Ui.Dir + "worn", 48, 48, c =>
        {
            Shape(c, Circle(24, 24, 20), Palette.Green, 3f);
            using var tick = Stroke(SKColors.White, 5f);
            tick.StrokeCap = SKStrokeCap.Round;
            tick.StrokeJoin = SKStrokeJoin.Round;
            using var path = new SKPath();
            path.MoveTo(14, 25); path.LineTo(21, 32); path.LineTo(34, 16);
            c.DrawPath(path, tick);
        });
        o.Png(Ui.Dir + "tier_up_arrow", 64, 64, c =>
        {
            Shape(c, Poly(6, 22, 34, 22, 34, 8, 60, 32, 34, 56, 34, 42, 6, 42), Palette.Gold, 3f);
        });
    }
}
