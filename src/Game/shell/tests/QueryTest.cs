using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Test.Samples;

/// <summary>Logs the first record with id 1 of an empty list: nothing, so an empty line.</summary>
public sealed class QueryTest : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "QueryTest";

    private sealed record Record(int id);

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineRuntime runtime) =>
        TestSceneFrame.Build(runtime, Name, "Logs the first record with id 1 of an empty list.").GameObject.AddComponent<QueryTest>();

    /// <inheritdoc />
    protected override void Start() => Runtime.Log.Info(new List<Record>().FirstOrDefault(r => r.id == 1)?.ToString() ?? "");
}
