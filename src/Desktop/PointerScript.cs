using System.Numerics;

namespace Tolvar.Desktop;

/// <summary>Turns scripted clicks and drags into the pointer's state frame by frame.</summary>
public sealed class PointerScript
{
    private readonly IReadOnlyList<ScriptedClick> clicks;
    private readonly IReadOnlyList<ScriptedDrag> drags;

    /// <summary>A script over the given presses (they must not overlap; the command line checks that).</summary>
    public PointerScript(IReadOnlyList<ScriptedClick> clicks, IReadOnlyList<ScriptedDrag> drags)
    {
        this.clicks = clicks;
        this.drags = drags;
    }

    /// <summary>Where the pointer is on a frame and whether it is down; it rests where the last press left it.</summary>
    public (Vector2 Position, bool Down) At(int frame)
    {
        var rest = new Vector2(-1, -1);
        var restFrame = 0;
        foreach (var click in clicks)
        {
            // Pressed on its frame, released on the next: a quick tap.
            if (click.Frame == frame)
                return (click.Canvas, true);
            if (click.Frame < frame && click.Frame > restFrame)
                (rest, restFrame) = (click.Canvas, click.Frame);
        }

        foreach (var drag in drags)
        {
            if (frame >= drag.Start && frame < drag.End)
            {
                var t = (frame - drag.Start) / (float)(drag.End - drag.Start - 1 == 0 ? 1 : drag.End - drag.Start - 1);
                return (Vector2.Lerp(drag.From, drag.To, Math.Clamp(t, 0f, 1f)), true);
            }

            if (drag.End <= frame && drag.End > restFrame)
                (rest, restFrame) = (drag.To, drag.End);
        }

        return (rest, false);
    }
}
