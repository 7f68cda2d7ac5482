using System.Buffers.Binary;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;

namespace Project.Domain.Battle.Headless;

/// <summary>Textures without pixels for a world that never draws: the picture's size read from its PNG header.</summary>
public static class HeadlessTextures
{
    /// <summary>Registers the size-only texture loader unless the world already has a texture loader.</summary>
    public static void UseWhenNoneRegistered(EngineRuntime runtime)
    {
        try
        {
            if (runtime.Resources.Exists<Texture>("art/ground/Theme_1")) return;
        }
        catch (Tolvar.Engine.Resources.ResourceException)
        {
        }
        runtime.Resources.RegisterLoader<Texture>([".png"], f =>
        {
            using var stream = File.OpenRead(f.Path);
            Span<byte> header = stackalloc byte[24];
            stream.ReadExactly(header);
            return new Texture(f.Name, BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        });
    }
}
