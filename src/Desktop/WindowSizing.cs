namespace Tolvar.Desktop;

/// <summary>Picks the window's first size: the portrait canvas shape at 85% of the screen's height.</summary>
public static class WindowSizing
{
    /// <summary>The size used when the screen's size is unknown.</summary>
    public static readonly (int Width, int Height) Fallback = (540, 960);

    /// <summary>The window size for a screen, never taller than 85% of it nor wider than the screen.</summary>
    public static (int Width, int Height) Initial(int screenWidth, int screenHeight, int canvasWidth, int canvasHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return Fallback;
        var height = (int)(screenHeight * 0.85);
        var width = (int)Math.Round(height * (double)canvasWidth / canvasHeight);
        if (width > screenWidth)
        {
            width = screenWidth;
            height = (int)Math.Round(width * (double)canvasHeight / canvasWidth);
        }

        return width < 90 || height < 160 ? Fallback : (width, height);
    }
}
