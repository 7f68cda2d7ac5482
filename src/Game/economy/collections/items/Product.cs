namespace Project.Domain.Menu.Collections.Items;

/// <summary>What the chart says of one item collection.</summary>
/// <param name="collectionId">The collection id.</param>
/// <param name="tier">Its tier.</param>
/// <param name="label">The chart's label cell.</param>
/// <param name="statType">The stat it grants once registered.</param>
/// <param name="statValue">How much.</param>
/// <param name="materials">Material item id to count, in chart order.</param>
public readonly record struct Product(int collectionId, int tier, string label, Enums.StatType statType, float statValue,
    IReadOnlyDictionary<int, int> materials);
