namespace Project.Domain.Collections;

/// <summary>A named resource that the content holds no file for.</summary>
public sealed class ResourceNotFoundException : Exception
{
    /// <summary>Names the missing resource and where it was looked for.</summary>
    public ResourceNotFoundException(string name, string location)
        : base($"Resource \"{name}\" is missing (looked for {location}).")
    {
        ResourceName = name;
    }

    /// <summary>The resource name asked for.</summary>
    public string ResourceName { get; }
}
