using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Test.Samples;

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
