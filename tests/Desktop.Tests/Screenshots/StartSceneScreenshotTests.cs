/*
 * Runs the built game on the engine's test scene and judges the pictures it saves. Shoot starts
 * one child process for 20 frames, requires a clean exit and a file, and returns the path. The
 * picture test makes four such runs, two alike, one with a tap and one with a drag, and compares
 * or measures their pictures. A second test passes a bad argument and needs no display.
 */
using Project.Test.EngineCheck;
using Tolvar.Engine;
using Xunit.Abstractions;

namespace Tolvar.Desktop.Tests.Screenshots;

/// <summary>Runs the real game under a display and judges its screenshots; passes with a note where there is none.</summary>
public class StartSceneScreenshotTests(ITestOutputHelper output)
{
    private const string NoDisplay = "skipped: no DISPLAY here; .ci/run runs these under xvfb-run";

    [Fact]
    public void Start_scene_renders_the_same_readable_picture_every_run()
    {
        if (!HostProcess.HasDisplay)
        {
            output.WriteLine(NoDisplay);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("tolvar-shot-");
        try
        {
            var first = Shoot(folder.FullName, "first.png");
            var second = Shoot(folder.FullName, "second.png");
            var tapped = Shoot(folder.FullName, "tapped.png", "--click", Click(EngineTestScene.ButtonArea.Center, frame: 5));
            // The drag goes from the stick's centre to 100 pixels left of it, over frames 2 to 18
            // of the 20.
            var stick = EngineTestScene.StickArea.Center;
            var walked = Shoot(folder.FullName, "walked.png", "--drag",
                $"{Point(stick)}:{Point(stick + new System.Numerics.Vector2(-100, 0))}@2-18");
            // Compares the PNG files byte for byte, so the picture must not depend on the clock,
            // on unseeded random values or on what the first run left in the shared data folder.
            Assert.True(File.ReadAllBytes(first).AsSpan().SequenceEqual(File.ReadAllBytes(second)),
                "two scripted runs gave different pixels");

            var picture = Picture.Load(first);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColours() > 16, "the screenshot is blank");
            foreach (var (label, area) in EngineTestScene.LabelAreas)
            {
                // Ink pixels differ from the area's most common colour by more than 96, summed
                // over red, green and blue; shades are the distinct colours 9 to 96 away, which
                // smooth glyph edges produce.
                var (ink, shades, total) = picture.Ink(area);
                output.WriteLine($"{label}: {ink} ink pixels, {shades} edge shades in {total}");
                Assert.True(ink > 200, $"{label}: no glyphs in its area");
                Assert.True(ink < total / 2, $"{label}: its area is a block of colour, not text");
                Assert.True(shades > 4, $"{label}: hard-edged, not anti-aliased glyphs");
            }

            // The toast appears only after the scripted tap on the button.
            Assert.Equal(0, picture.Ink(EngineTestScene.ToastArea).Ink);
            Assert.True(Picture.Load(tapped).Ink(EngineTestScene.ToastArea).Ink > 200, "the tap showed no toast");

            // Dragging the stick walks the sprite: the field's pixels change, nothing above the field does.
            var moved = Picture.Load(walked);
            Assert.True(picture.Differences(moved, EngineTestScene.FieldArea) > 500, "the stick did not move the sprite");
            Assert.Equal(0, picture.Differences(moved, EngineTestScene.LabelAreas["wrapped korean"]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_bad_command_line_exits_with_usage_before_opening_a_window()
    {
        // Needs no display: the host must refuse before it touches the window system.
        var (exitCode, text) = HostProcess.Run("--frames", "zero");
        // The word "zero" is not a number, and the message must quote it beside its option so the
        // user can see which argument was refused.
        Assert.Equal(2, exitCode);
        Assert.Contains("--frames 'zero'", text);
        Assert.Contains("Usage:", text);
    }

    private static string Point(System.Numerics.Vector2 at) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{at.X},{at.Y}");

    private static string Click(System.Numerics.Vector2 at, int frame) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Point(at)}@{frame}");

    /// <summary>
    /// Runs in one test share the data folder, so a later run starts on what an earlier one saved
    /// there.
    /// </summary>
    private string Shoot(string folder, string name, params string[] extra)
    {
        var path = Path.Combine(folder, name);
        var (exitCode, text) = HostProcess.Run(
            ["--data-dir", Path.Combine(folder, "data"), "--scene", EngineTestScene.Name, "--frames", "20", "--screenshot", path, .. extra]);
        output.WriteLine(text);
        Assert.True(exitCode == 0, $"the game exited with {exitCode}: {text}");
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return path;
    }
}
