/*
 * Checks when the calculator's default trace reaches the engine log. Each case writes its own
 * debug config into a temporary folder, points a new runtime at that folder and a memory sink, and
 * runs one calculation. The config instance, the current runtime and the decimals slot are shared
 * state, so they are reset around each case.
 */
using Project;
using Project.Domain.Calculaters;
using Project.Tools;
using Tolvar.Engine;
using Tolvar.Engine.Diagnostics;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Stats;

// Runs with the other tests of the shared decimals slot, which never overlap parallel tests creating runtimes.
[Collection(StatDecimalsCollection.Name)]
public sealed class CalculaterTraceTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("tolvar-trace-").FullName;

    public CalculaterTraceTests()
    {
        StatDecimals.Use(StatFixtures.Decimals);
        DebugConfig.ResetInstance();
    }

    public void Dispose()
    {
        StatDecimals.Reset();
        DebugConfig.ResetInstance();
        EngineRuntime.ResetCurrent();
        Directory.Delete(content, recursive: true);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_default_trace_writes_to_the_engine_log_only_in_a_debug_build_with_the_switch_on(
        bool debugBuild, bool calculater, bool written)
    {
        // C# formats a bool as True or False, which is not valid JSON, so the words are written
        // out in lower case. The doubled braces give literal ones.
        File.WriteAllText(Path.Combine(content, "Debug Config.json"), $"{{\"calculater\": {(calculater ? "true" : "false")}}}");
        // Building the fixture creates an engine runtime for its buff table. It has to come before
        // the runtime below, or the fixture's runtime would be the latest one.
        var calculator = new CalculatorFixture().Put(Source.I, Critical_Rate, 10).Build();
        var log = new MemoryLogSink();
        var runtime = new EngineRuntime { IsDebugBuild = debugBuild }; // the latest runtime is the one the game runs
        runtime.Resources.ContentRoot = content;
        runtime.Log.Sink = log;

        calculator.CalculateCriticalRate();

        Assert.Equal(written ? ["치명타 확률 = 0.1"] : [], log.Of(LogLevel.Info));
    }
}
