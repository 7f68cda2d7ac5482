using Project.Utility;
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

/// <summary>Splits a text of brace-enclosed names and logs each name.</summary>
public sealed class StringTest : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "StringTest";

    /// <summary>The text split.</summary>
    public const string Text = "{Dokkaebi}{Gumiho}";

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineRuntime runtime) =>
        TestSceneFrame.Build(runtime, Name, "Splits " + Text + " on its braces.").GameObject.AddComponent<StringTest>();

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var piece in StringHelper.Instance.SplitWithBraces(Text))
            Runtime.Log.Info(piece);
    }
}

/// <summary>Copies three ints into the last half of a six-int array and logs the six values.</summary>
public sealed class TArray : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "TArray";

    /// <summary>The ints copied.</summary>
    public readonly int[] source = [7, 8, 9];

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineRuntime runtime) =>
        TestSceneFrame.Build(runtime, Name, "Copies [7, 8, 9] into places 3 to 5 of six ints.").GameObject.AddComponent<TArray>();

    /// <summary>The six values after the copy.</summary>
    public int[] Copy()
    {
        var target = new int[6];
        Array.Copy(source, 0, target, 3, source.Length);
        return target;
    }

    /// <inheritdoc />
    protected override void Start() => Runtime.Log.Info(string.Join(", ", Copy()));
}
