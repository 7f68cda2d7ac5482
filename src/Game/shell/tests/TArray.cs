using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.Test.Samples;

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
