using Tolvar.Engine.Rendering;
using Tolvar.Engine.Resources;

namespace Tolvar.Game.Tests.Battle.Screen;

/// <summary>Headless stand-in for the host's picture loader: a texture of the PNG's real size, no pixels.</summary>
internal static class PngSizes
{
    public static void Register(ResourceStore resources) =>
        resources.RegisterLoader([".png"], f =>
        {
            var b = f.ReadBytes();
            int Be(int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];
            return new Texture(f.Name, Be(16), Be(20));
        });
}
