using System.Globalization;
using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>The battlefield's ground: the picture of the theme, or of the tomb on a dungeon floor, tiled under the field.</summary>
public sealed class Ground : Component
{
    /// <summary>Tiles per side; five 5.12-unit tiles cover the field the character may walk.</summary>
    public const int TilesPerSide = 5;

    /// <summary>The picture of each theme, theme 1 first.</summary>
    public string[] stageSprites = ["art/ground/Theme_1", "art/ground/Theme_2", "art/ground/Theme_3"];

    /// <summary>The dungeon floor's picture.</summary>
    public string contentSprite = "art/ground/Tomb";

    private readonly List<SpriteRenderer> tiles = [];

    /// <summary>The scene's ground, or null when the scene has none (headless runs).</summary>
    public static Ground? Find(EngineRuntime runtime) => runtime.FindAll<Ground>().FirstOrDefault();

    /// <summary>Shows the picture of the theme (theme 1 first); a theme beyond the list keeps the last picture.</summary>
    public void SetTheme(int themeNo) =>
        Show(stageSprites[Math.Clamp(themeNo - 1, 0, stageSprites.Length - 1)]);

    /// <summary>Shows the dungeon floor's picture.</summary>
    public void SetContent() => Show(contentSprite);

    /// <summary>The resource shown, or null before one is set.</summary>
    public string? Shown { get; private set; }

    private void Show(string name)
    {
        Shown = name;
        Sprite sprite;
        try { sprite = new Sprite(Runtime.Resources.Load<Texture>(name), name: name); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime.Log.Warning($"Ground picture '{name}' could not be loaded: {e.Message}");
            return;
        }
        if (tiles.Count == 0)
        {
            var size = sprite.WorldSize;
            var half = TilesPerSide / 2;
            for (var x = -half; x <= half; x++)
                for (var y = -half; y <= half; y++)
                {
                    var tile = Runtime.CreateObject(string.Create(CultureInfo.InvariantCulture, $"Ground {x},{y}"), Transform);
                    tile.Transform.Position = new Vector2(x * size.X, y * size.Y);
                    tiles.Add(tile.AddComponent(new SpriteRenderer { SortingOrder = -100 }));
                }
        }
        foreach (var t in tiles) t.Sprite = sprite;
    }
}
