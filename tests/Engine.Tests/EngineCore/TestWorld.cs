/*
 * Gives the engine tests a runtime they drive by hand: time moves by the step passed in, not by a
 * real clock, and errors land in a list that can be searched. The probe is the matching observer,
 * a component that notes its hook calls so that a test can compare their exact order.
 */
using Tolvar.Engine.Diagnostics;
using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.Tests.EngineCore;

/// <summary>A runtime on a stepped clock with its log kept in memory.</summary>
internal sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    public EngineRuntime Runtime { get; } = new();
    public MemoryLogSink LogSink { get; } = new();

    public TestWorld()
    {
        Runtime.Log.Sink = LogSink;
        // The fixed seed makes random draws repeat from run to run.
        Runtime.Random = new RandomSource(1234);
    }

    /// <summary>
    /// Run ends up here as well: 10 seconds at 1/60 become 600 calls, rounded because the float
    /// quotient may fall just under the whole number.
    /// </summary>
    public void Step(int frames = 1, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>Steps frames until the given game seconds have passed.</summary>
    public void Run(float seconds, float dt = Frame) => Step((int)MathF.Round(seconds / dt), dt);

    public GameObject Create(string name = "obj", Transform? parent = null) => Runtime.CreateObject(name, parent);

    public IEnumerable<string> Errors => LogSink.Of(LogLevel.Error);
}

/// <summary>Records every hook call into a shared journal as "name:Hook".</summary>
internal class Probe : Component
{
    /// <summary>
    /// Settable so that several probes can write into one list, with Label telling them apart.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "p";

    private void Note(string hook) => Journal.Add($"{Label}:{hook}");
    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
