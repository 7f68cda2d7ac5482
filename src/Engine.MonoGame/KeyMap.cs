using Microsoft.Xna.Framework.Input;
using Tolvar.Engine.Input;

namespace Tolvar.Engine.MonoGame;

/// <summary>MonoGame's key codes onto the engine's keys (left and right modifiers fold into one; the keypad's digits count as digits).</summary>
public static class KeyMap
{
    private static readonly Dictionary<Keys, Key> Map = Build();

    /// <summary>The engine key of a MonoGame key, or <see cref="Key.None"/> for keys the game does not read.</summary>
    public static Key ToEngine(Keys key) => Map.GetValueOrDefault(key, Key.None);

    private static Dictionary<Keys, Key> Build()
    {
        var map = new Dictionary<Keys, Key>
        {
            [Keys.Escape] = Key.Escape,
            [Keys.Back] = Key.Backspace,
            [Keys.Enter] = Key.Enter,
            [Keys.Space] = Key.Space,
            [Keys.Tab] = Key.Tab,
            [Keys.Left] = Key.Left,
            [Keys.Right] = Key.Right,
            [Keys.Up] = Key.Up,
            [Keys.Down] = Key.Down,
            [Keys.LeftShift] = Key.Shift,
            [Keys.RightShift] = Key.Shift,
            [Keys.LeftControl] = Key.Control,
            [Keys.RightControl] = Key.Control,
            [Keys.LeftAlt] = Key.Alt,
            [Keys.RightAlt] = Key.Alt,
        };
        for (var i = 0; i <= 9; i++)
        {
            map[Keys.D0 + i] = Key.D0 + i;
            map[Keys.NumPad0 + i] = Key.D0 + i;
        }

        for (var i = 0; i < 26; i++)
            map[Keys.A + i] = Key.A + i;
        for (var i = 0; i < 12; i++)
            map[Keys.F1 + i] = Key.F1 + i;
        return map;
    }
}
