namespace Project.Domain.Collections;

/// <summary>
/// A template that battle copies (a bullet, a helper, a monster): its object name, which carries the id, and the rig
/// or picture it is drawn from. The registries only match and hand it out; battle builds and copies it.
/// </summary>
/// <param name="Name">The template object's name ("Monster_300001").</param>
/// <param name="Resource">The rig or sprite resource it is drawn from.</param>
/// <param name="Properties">Further settings for battle, string to string; empty when the manifest gives none.</param>
public sealed record TemplateAsset(string Name, string Resource, IReadOnlyDictionary<string, string> Properties);
