/*
 * Covers the repeating timer, colour-to-hex conversion and the debug switch file. The timer test
 * advances a simulated world by chosen spans instead of waiting, so tick counts are repeatable;
 * the config tests parse text directly, then load through an engine's resources.
 */
using Project.Tools;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Resources;
using Timer = Project.Domain.Timers.Timer;

namespace Tolvar.Game.Tests.Foundation.Utility;

public class TimerTests
{
    private readonly UiTestWorld world = new();

    [Fact]
    public void Ticks_every_interval_with_no_call_at_the_start_and_restarts_cleanly()
    {
        var timer = Timer.For(world.Runtime);
        var ticks = 0;
        timer.StartInterval(1f);
        timer.onTimer = () => ticks++;

        world.Run(0.5f);
        Assert.Equal(0, ticks);
        // 3.05 seconds have now passed, giving ticks at 1, 2 and 3.
        world.Run(2.55f);
        Assert.Equal(3, ticks);

        // The restart must end the old cycle. If that kept running, it would tick 0.95 seconds
        // from here and the final count would be 5 instead of 4.
        timer.StartInterval(1f);
        world.Run(0.9f);
        Assert.Equal(3, ticks);
        world.Run(0.2f);
        Assert.Equal(4, ticks);
        Assert.Same(timer, Timer.For(world.Runtime));
        Assert.Equal("Timer", timer.GameObject.Name);
    }
}

public class ColorAndConfigTests
{
    [Fact]
    public void Colours_cut_each_channel_toward_zero()
    {
        var color = new Color(1f, 0.5f, 0f, 1f);
        // 0.5 times 255 is 127.5, cut to 127, which is 7F; rounding would give 80.
        Assert.Equal("FF7F00FF", ColorHelper.ColorToHexadecimal(color));
        Assert.Equal("FF7F00", ColorHelper.ColorToHexadecimalExceptAlpha(color));
    }

    [Fact]
    public void Debug_config_reads_its_switch_and_names_the_file_when_broken()
    {
        Assert.True(DebugConfig.Parse("{\"calculater\": true}", "Debug Config.json").calculater);
        Assert.False(DebugConfig.Parse("{}", "Debug Config.json").calculater);
        var wrongType = Assert.Throws<ResourceException>(() => DebugConfig.Parse("{\"calculater\": 1}", "Debug Config.json"));
        Assert.Contains("calculater", wrongType.Message);
        var broken = Assert.Throws<ResourceException>(() => DebugConfig.Parse("{\n\"calculater\": tru", "Debug Config.json"));
        Assert.StartsWith("Debug Config.json: line 2", broken.Message);
    }

    [Fact]
    public void The_shipped_debug_config_loads_and_a_missing_one_is_null()
    {
        var runtime = new EngineRuntime();
        Assert.False(DebugConfig.Load(runtime.Resources)!.calculater);
        // Points the loader at a folder without the config; absence gives null, while malformed
        // content throws.
        runtime.Resources.ContentRoot = Path.GetTempPath();
        Assert.Null(DebugConfig.Load(runtime.Resources));
    }
}
