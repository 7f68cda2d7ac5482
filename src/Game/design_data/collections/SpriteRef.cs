using Tolvar.Engine.Rendering;

namespace Project.Domain.Collections;

/// <summary>A registry's picture: named by its resource, loaded on first use through <see cref="DesignResources.Sprites"/>.</summary>
public sealed class SpriteRef
{
    private Sprite? sprite;

    /// <summary>Refers to the picture with that resource name.</summary>
    public SpriteRef(string resource)
    {
        ContentFolder.Check(resource);
        Resource = resource;
        Name = resource[(resource.LastIndexOf('/') + 1)..];
    }

    /// <summary>The resource name ("art/icons/item_110001").</summary>
    public string Resource { get; }

    /// <summary>The asset's name: the last segment of the resource name ("item_110001"); ids are matched against it.</summary>
    public string Name { get; }

    /// <summary>The sprite, loaded once.</summary>
    public Sprite Sprite => sprite ??= DesignResources.Sprites(Resource);

    /// <inheritdoc />
    public override string ToString() => Resource;
}
