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
