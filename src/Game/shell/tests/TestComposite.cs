using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Test.DesignPattern.Composite;

/// <summary>A weapon of the composite sample: its own attack power plus its children's.</summary>
public sealed class Weapon
{
    private readonly int attackPower;
    private List<Weapon>? children;

    /// <summary>Makes a weapon with its own power.</summary>
    public Weapon(int attackPower) => this.attackPower = attackPower;

    /// <summary>Adds a child, making the list on first use.</summary>
    public void AddNode(Weapon weapon) => (children ??= new List<Weapon>()).Add(weapon);

    /// <summary>Removes a child when there is a list.</summary>
    public void RemoveNode(Weapon weapon) => children?.Remove(weapon);

    /// <summary>Its own power plus its children's, all the way down.</summary>
    public int GetAttackPower() => attackPower + (children?.Sum(c => c.GetAttackPower()) ?? 0);
}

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
