using Microsoft.Xna.Framework.Input;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Backend;

public class KeyInputTests
{
    [Theory]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.RightShift, Key.Shift)]
    [InlineData(Keys.LeftControl, Key.Control)]
    [InlineData(Keys.NumPad7, Key.D7)]
    [InlineData(Keys.D0, Key.D0)]
    [InlineData(Keys.W, Key.W)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.F12, Key.F12)]
    [InlineData(Keys.PrintScreen, Key.None)]
    public void MonoGame_keys_map_onto_the_engine_keys(Keys key, Key expected) => Assert.Equal(expected, KeyMap.ToEngine(key));

    [Fact]
    public void A_key_reached_by_two_physical_keys_stays_held_until_both_are_up()
    {
        var runtime = new EngineRuntime();
        var input = new MonoGameInput();
        bool Held() => runtime.Input.GetKey(Key.Shift);

        Frame([Keys.LeftShift]);
        Assert.True(runtime.Input.GetKeyDown(Key.Shift));
        Frame([Keys.LeftShift, Keys.RightShift]);
        Assert.False(runtime.Input.GetKeyDown(Key.Shift));
        Frame([Keys.RightShift]);
        Assert.True(Held());
        Assert.False(runtime.Input.GetKeyUp(Key.Shift));
        Frame([Keys.Escape]);
        Assert.False(Held());
        Assert.True(runtime.Input.GetKeyUp(Key.Shift));
        Assert.True(runtime.Input.GetKeyDown(Key.Escape));

        void Frame(Keys[] pressed)
        {
            input.FeedKeys(runtime.Input, pressed);
            runtime.Step(1f / 60f);
        }
    }
}
