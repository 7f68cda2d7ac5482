namespace Tolvar.Game.Tests.Foundation.Core;

/// <summary>Tests that plug a stat decimals provider in share one global slot, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StatDecimalsCollection
{
    public const string Name = "Stat decimals provider";
}
