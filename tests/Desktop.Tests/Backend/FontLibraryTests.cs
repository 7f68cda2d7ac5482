/*
 * Checks that a failed font load is remembered, both when the reader throws and when its bytes are
 * no font.
 */
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Backend;

public class FontLibraryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_font_that_fails_is_read_once_and_fails_with_the_same_error_on_every_later_use(bool unreadable)
    {
        var reads = 0;
        using var fonts = new FontLibrary(name =>
        {
            reads++;
            return unreadable ? [1, 2, 3, 4] : throw new FileNotFoundException("no such font", name);
        });

        // Three uses must give one read and one exception instance, so the failure itself is kept,
        // not just its message.
        var errors = Enumerable.Range(0, 3).Select(_ => Assert.Throws<FontLoadException>(() => fonts.Measure("Missing", 20f, "a"))).ToList();

        Assert.Equal(1, reads);
        Assert.All(errors, e => Assert.Same(errors[0], e));
        Assert.Contains("'Missing'", errors[0].Message);
    }
}
