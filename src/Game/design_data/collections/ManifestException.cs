namespace Project.Domain.Collections;

/// <summary>A registry manifest that is missing or malformed; the message names the file and the key.</summary>
public sealed class ManifestException : Exception
{
    /// <summary>Names the manifest, where in it the fault is, and what is wrong.</summary>
    public ManifestException(string manifest, string? key, string detail, Exception? inner = null)
        : base(manifest + (key is null ? "" : ", " + key) + ": " + detail, inner)
    {
        Manifest = manifest;
        Key = key;
    }

    /// <summary>The manifest's resource name ("Collections/Item Collection").</summary>
    public string Manifest { get; }

    /// <summary>The JSON path of the faulty entry, when known ("$.tierColors[2]").</summary>
    public string? Key { get; }
}
