namespace Tolvar.Desktop.Tests.Host;

public class HostOptionsTests
{
    [Fact]
    public void Full_command_line_is_read_and_clicks_are_ordered_by_frame()
    {
        var options = HostOptions.Parse(
            ["--data-dir", "/tmp/save", "--scene", "Engine Test", "--frames", "90", "--screenshot", "out.png",
             "--click", "360,1100@40", "--click", "12.5,-3@5"]);

        Assert.Equal("/tmp/save", options.DataDir);
        Assert.Equal("Engine Test", options.Scene);
        Assert.Equal(90, options.Frames);
        Assert.Equal("out.png", options.Screenshot);
        Assert.True(options.IsScripted);
        Assert.Equal([new ScriptedClick(new(12.5f, -3f), 5), new ScriptedClick(new(360, 1100), 40)], options.Clicks);
    }

    [Fact]
    public void No_arguments_is_an_interactive_run_and_a_screenshot_alone_renders_the_default_frames()
    {
        Assert.False(HostOptions.Parse([]).IsScripted);
        Assert.Equal(HostOptions.DefaultScreenshotFrames, HostOptions.Parse(["--screenshot", "a.png"]).Frames);
    }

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
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    public void Bad_command_lines_are_refused_naming_the_fault(string expected, string commandLine)
    {
        var error = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(commandLine.Split(' ')));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Numbers_read_the_same_under_a_comma_decimal_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var options = HostOptions.Parse(["--frames", "2", "--click", "1.5,2.25@1"]);
            Assert.Equal(new System.Numerics.Vector2(1.5f, 2.25f), options.Clicks[0].Canvas);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
