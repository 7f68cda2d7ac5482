namespace Tolvar.Desktop.Tests.Host;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1920, 1080, 516, 918)]   // landscape desktop: 85% of the height
    [InlineData(1280, 1024, 489, 870)]   // the virtual screen of xvfb-run
    [InlineData(400, 1080, 400, 711)]    // narrow screen: width-bound
    [InlineData(0, 0, 540, 960)]         // unknown screen
    [InlineData(80, 100, 540, 960)]      // absurdly small screen
    public void First_window_is_portrait_and_fits_the_screen(int screenW, int screenH, int width, int height) =>
        Assert.Equal((width, height), WindowSizing.Initial(screenW, screenH, 720, 1280));
}
