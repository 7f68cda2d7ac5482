using System.Globalization;
using System.Numerics;

namespace Tolvar.Desktop;

/// <summary>A scripted press of the pointer at a canvas point on a given frame (frames count from 1).</summary>
public readonly record struct ScriptedClick(Vector2 Canvas, int Frame);

/// <summary>A scripted drag: pressed at <paramref name="From"/> on frame <paramref name="Start"/>, moved in a straight line to <paramref name="To"/>, released there on frame <paramref name="End"/>.</summary>
public readonly record struct ScriptedDrag(Vector2 From, Vector2 To, int Start, int End);

/// <summary>The command line of the desktop host.</summary>
public sealed record HostOptions
{
    /// <summary>The frames a screenshot run renders when no --frames is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Folder for the save and settings; null picks the per-user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Frames to render on a fixed time step before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file the last frame is saved to (at canvas size) before exiting.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Scene opened first instead of the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Pointer clicks played back on given frames, for scripted screenshots.</summary>
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    /// <summary>Pointer drags played back over given frames, for scripted screenshots.</summary>
    public IReadOnlyList<ScriptedDrag> Drags { get; init; } = [];

    /// <summary>Game time per frame of a scripted run, in multiples of 1/60 s; held on every frame, whatever the game sets.</summary>
    public float? TimeScale { get; init; }

    /// <summary>Whether the run is scripted: fixed time step, fixed frame count, reproducible pixels.</summary>
    public bool IsScripted => Frames is not null;

    /// <summary>The usage text printed for --help and after a bad command line.</summary>
    public const string Usage =
        """
        Usage: Tolvar [options]
          --data-dir DIR        keep the save and settings in DIR
          --scene NAME          open the scene NAME first
          --frames N            render N frames on a fixed 1/60 s step, then exit
          --screenshot FILE     save the last frame as a 720x1280 PNG (default --frames 60)
          --click X,Y@FRAME     press and release the pointer at canvas point X,Y on frame FRAME (repeatable)
          --drag X,Y:X,Y@F1-F2  press at the first point on frame F1, move to the second, release on frame F2
          --time-scale X        run game time X times faster on a scripted run (0 < X <= 20)
          --help                show this text
        """;

    /// <summary>Parses the command line; throws <see cref="HostOptionsException"/> naming the faulty argument.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var clicks = new List<ScriptedClick>();
        var drags = new List<ScriptedDrag>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new HostOptionsException($"{arg} needs a value");
                return args[++i];
            }

            switch (arg)
            {
                case "--data-dir": options = options with { DataDir = NonEmpty(arg, Value()) }; break;
                case "--scene": options = options with { Scene = NonEmpty(arg, Value()) }; break;
                case "--screenshot": options = options with { Screenshot = NonEmpty(arg, Value()) }; break;
                case "--frames": options = options with { Frames = ParseFrames(arg, Value()) }; break;
                case "--click": clicks.Add(ParseClick(Value())); break;
                case "--drag": drags.Add(ParseDrag(Value())); break;
                case "--time-scale": options = options with { TimeScale = ParseTimeScale(arg, Value()) }; break;
                default: throw new HostOptionsException($"unknown option '{arg}'");
            }
        }

        if (options.Screenshot is not null && options.Frames is null)
            options = options with { Frames = DefaultScreenshotFrames };
        if (options.TimeScale is not null && options.Frames is null)
            throw new HostOptionsException("--time-scale needs --frames or --screenshot");
        if ((clicks.Count > 0 || drags.Count > 0) && options.Frames is null)
            throw new HostOptionsException($"{(clicks.Count > 0 ? "--click" : "--drag")} needs --frames or --screenshot");
        foreach (var click in clicks)
        {
            if (click.Frame > options.Frames)
                throw new HostOptionsException($"--click on frame {click.Frame} comes after the last frame {options.Frames}");
        }

        foreach (var drag in drags)
        {
            if (drag.End > options.Frames)
                throw new HostOptionsException($"--drag ending on frame {drag.End} comes after the last frame {options.Frames}");
        }

        // One pointer: two presses may not overlap.
        var presses = clicks.Select(c => (Start: c.Frame, End: c.Frame + 1, What: "--click"))
            .Concat(drags.Select(d => (d.Start, d.End, What: "--drag"))).OrderBy(p => p.Start).ToArray();
        for (var i = 1; i < presses.Length; i++)
        {
            if (presses[i].Start <= presses[i - 1].End)
                throw new HostOptionsException(
                    $"{presses[i].What} on frame {presses[i].Start} overlaps the press held until frame {presses[i - 1].End}");
        }

        return options with { Clicks = clicks.OrderBy(c => c.Frame).ToArray(), Drags = drags.OrderBy(d => d.Start).ToArray() };
    }

    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new HostOptionsException($"{option} needs a value") : value;

    private static int ParseFrames(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new HostOptionsException($"{option} '{value}' is not a whole number of frames above 0");

    private static float ParseTimeScale(string option, string value) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var x) && x > 0f && x <= 20f
            ? x
            : throw new HostOptionsException($"{option} '{value}' is not a number above 0 and at most 20");

    private static ScriptedClick ParseClick(string value)
    {
        var at = value.Split('@');
        if (at.Length == 2 && TryPoint(at[0], out var point) && TryFrame(at[1], out var frame))
            return new ScriptedClick(point, frame);
        throw new HostOptionsException($"--click '{value}' is not X,Y@FRAME (canvas pixels, frame from 1)");
    }

    private static ScriptedDrag ParseDrag(string value)
    {
        var at = value.Split('@');
        var points = at[0].Split(':');
        var frames = at.Length == 2 ? at[1].Split('-') : [];
        if (at.Length == 2 && points.Length == 2 && frames.Length == 2
            && TryPoint(points[0], out var from) && TryPoint(points[1], out var to)
            && TryFrame(frames[0], out var start) && TryFrame(frames[1], out var end) && end > start)
        {
            return new ScriptedDrag(from, to, start, end);
        }

        throw new HostOptionsException($"--drag '{value}' is not X,Y:X,Y@START-END (canvas pixels, frames from 1, END after START)");
    }

    private static bool TryPoint(string text, out Vector2 point)
    {
        var xy = text.Split(',');
        point = default;
        if (xy.Length != 2
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            || !float.IsFinite(x) || !float.IsFinite(y))
        {
            return false;
        }

        point = new Vector2(x, y);
        return true;
    }

    private static bool TryFrame(string text, out int frame) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame > 0;
}

/// <summary>A command line the host cannot run with.</summary>
public sealed class HostOptionsException(string message) : Exception(message);
