namespace Project.Domain.Tutorials;

/// <summary>What a guide quest asks: the text shown on the bar and the target count.</summary>
public readonly record struct Description(string text, int count);
