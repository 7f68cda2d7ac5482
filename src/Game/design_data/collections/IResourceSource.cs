namespace Project.Domain.Collections;

/// <summary>Where named resources come from: content/ beside the game, or a fixture folder in tests.</summary>
public interface IResourceSource
{
    /// <summary>Whether the resource exists with that extension (".json", ".csv").</summary>
    bool Exists(string name, string extension);

    /// <summary>The resource's text; a missing resource throws <see cref="ResourceNotFoundException"/>.</summary>
    string ReadText(string name, string extension);

    /// <summary>Where the resource is (or would be), for messages.</summary>
    string Describe(string name, string extension);
}
