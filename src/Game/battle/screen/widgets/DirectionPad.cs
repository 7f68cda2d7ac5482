using System.Numerics;
using Tolvar.Engine.Scenes;

namespace Project.UI.Battle;

/// <summary>
/// Reports the movement direction every frame: the on-screen stick's two axes, which the arrow keys and W/A/S/D
/// stand in for on the desktop while the stick is centred.
/// </summary>
public sealed class DirectionPad : Component
{
    /// <summary>Raised every frame with the direction, (0, 0) when nothing is pressed.</summary>
    public Action<Vector2>? onInput;

    /// <inheritdoc />
    protected override void Update() => onInput?.Invoke(Runtime.Input.Movement);
}
