namespace Tolvar.Desktop;

/// <summary>Where the start scene puts its labels, shared with the screenshot smoke tests.</summary>
internal static class StartSceneLayout
{
    /// <summary>Canvas areas (x, y, width, height) that must hold glyphs in a screenshot, by label.</summary>
    public static readonly IReadOnlyDictionary<string, (int X, int Y, int Width, int Height)> LabelAreas =
        new Dictionary<string, (int, int, int, int)>
        {
            ["korean title"] = (60, 120, 600, 60),
            ["english title"] = (60, 200, 600, 50),
        };
}
