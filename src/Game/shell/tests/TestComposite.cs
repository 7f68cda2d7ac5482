using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Test.DesignPattern.Composite;

/// <summary>Builds a small weapon tree when it starts and logs its power (6).</summary>
public sealed class TestComposite : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "TestComposite";

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineRuntime runtime) =>
        Project.Test.TestSceneFrame.Build(runtime, Name, "A composite sample: logs the power of a three-weapon tree.")
            .GameObject.AddComponent<TestComposite>();

    /// <inheritdoc />
    protected override void Start()
    {
        var one = new Weapon(1);
        var two = new Weapon(2);
        var three = new Weapon(3);
        one.RemoveNode(two);
        one.AddNode(two);
        two.AddNode(three);
        Runtime.Log.Info(one.GetAttackPower().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
