namespace Project.Test.BackendTrial;

/// <summary>A sample record the trial stores as JSON text.</summary>
public sealed record Sword(int id, int level)
{
    /// <inheritdoc />
    public override string ToString() => id + " / " + level;
}
