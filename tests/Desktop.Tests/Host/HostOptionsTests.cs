/*
 * Checks the host's command line and the pointer script made from it. HostOptions.Parse turns
 * arguments into options, sorting clicks by frame and refusing bad input with a
 * HostOptionsException; PointerScript then answers, for any frame, where the pointer is and
 * whether it is down. Frames count from 1. A click is held for one frame, and a drag is held from
 * its first frame until the frame before its last.
 */
namespace Tolvar.Desktop.Tests.Host;

public class HostOptionsTests
{
    [Fact]
    public void Full_command_line_is_read_and_clicks_are_ordered_by_frame()
    {
        // The clicks are given out of order on purpose, and one has a fraction and a negative
        // coordinate, both of which are accepted.
        var options = HostOptions.Parse(
            ["--data-dir", "/tmp/save", "--scene", "Engine Test", "--frames", "90", "--screenshot", "out.png",
             "--click", "360,1100@40", "--click", "12.5,-3@5", "--time-scale", "6.5"]);

        Assert.Equal("/tmp/save", options.DataDir);
        Assert.Equal("Engine Test", options.Scene);
        Assert.Equal(90, options.Frames);
        Assert.Equal("out.png", options.Screenshot);
        Assert.True(options.IsScripted);
        Assert.Equal(6.5f, options.TimeScale);
        Assert.Equal([new ScriptedClick(new(12.5f, -3f), 5), new ScriptedClick(new(360, 1100), 40)], options.Clicks);
    }

    [Fact]
    public void No_arguments_is_an_interactive_run_and_a_screenshot_alone_renders_the_default_frames()
    {
        Assert.False(HostOptions.Parse([]).IsScripted);
        // A screenshot needs a last frame to be taken at, so the parser supplies a frame count
        // when none is given.
        Assert.Equal(HostOptions.DefaultScreenshotFrames, HostOptions.Parse(["--screenshot", "a.png"]).Frames);
    }

    /// <summary>
    /// Each case pairs a piece of the expected message with a command line. A click at frame 3 is
    /// released at frame 4, so a second click at 4 overlaps it; a drag 3-8 likewise blocks a click
    /// at 7. A drag must end later than it starts, so 6-6 is refused.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames 0")]
    [InlineData("--frames", "--frames -4")]
    [InlineData("--frames", "--frames 1e3")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--data-dir needs a value", "--data-dir --frames 3")]
    [InlineData("--click", "--frames 10 --click 1,2")]
    [InlineData("--click", "--frames 10 --click 1;2@3")]
    [InlineData("--click", "--frames 10 --click 1,2@0")]
    [InlineData("--click", "--frames 10 --click NaN,2@3")]
    [InlineData("after the last frame 10", "--frames 10 --click 1,2@11")]
    [InlineData("--click needs --frames", "--click 1,2@3")]
    [InlineData("--time-scale needs --frames", "--time-scale 4")]
    [InlineData("--time-scale '0'", "--frames 10 --time-scale 0")]
    [InlineData("--time-scale '21'", "--frames 10 --time-scale 21")]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("--drag", "--frames 10 --drag 1,2:3,4@5")]
    [InlineData("--drag", "--frames 10 --drag 1,2@5-6")]
    [InlineData("--drag", "--frames 10 --drag 1,2:3,4@6-6")]
    [InlineData("after the last frame 10", "--frames 10 --drag 1,2:3,4@6-11")]
    [InlineData("overlaps the press held until frame 8", "--frames 10 --drag 1,2:3,4@3-8 --click 5,5@7")]
    [InlineData("overlaps the press held until frame 4", "--frames 10 --click 5,5@3 --click 5,5@4")]
    public void Bad_command_lines_are_refused_naming_the_fault(string expected, string commandLine)
    {
        // Splitting at spaces means that no case here can hold an argument with a space in it.
        var error = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(commandLine.Split(' ')));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Pointer_script_taps_drags_in_a_line_and_rests_where_it_let_go()
    {
        var options = HostOptions.Parse(["--frames", "20", "--click", "10,10@2", "--drag", "0,100:30,100@5-9"]);
        var script = new PointerScript(options.Clicks, options.Drags);

        // Before the first press the pointer rests at (-1, -1), off the canvas, so that it hovers
        // over nothing.
        Assert.Equal((new System.Numerics.Vector2(-1, -1), false), script.At(1));
        Assert.Equal((new System.Numerics.Vector2(10, 10), true), script.At(2));
        Assert.Equal((new System.Numerics.Vector2(10, 10), false), script.At(3));
        // The end point is reached on the last held frame, not on release: over frames 5 to 8, x
        // is 30 * (f - 5) / 3, giving 0, 10, 20 and 30. Frame 9 lets go at the same spot.
        Assert.Equal([0f, 10f, 20f, 30f], Enumerable.Range(5, 4).Select(f => script.At(f).Position.X));
        Assert.All(Enumerable.Range(5, 4), f => Assert.True(script.At(f).Down));
        Assert.Equal((new System.Numerics.Vector2(30, 100), false), script.At(9));
        Assert.Equal((new System.Numerics.Vector2(30, 100), false), script.At(20));
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma for decimals and the point for grouping, so parsing with the
            // current culture would read 1.5 as 15.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var options = HostOptions.Parse(["--frames", "2", "--click", "1.5,2.25@1"]);
            Assert.Equal(new System.Numerics.Vector2(1.5f, 2.25f), options.Clicks[0].Canvas);
        }
        finally
        {
            // Put back even when the assertion fails, since other tests may run on the same
            // thread.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
