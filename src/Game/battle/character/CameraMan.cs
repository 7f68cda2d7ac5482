using System.Numerics;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>Keeps the main camera on the character after every frame's other steps.</summary>
public sealed class CameraMan : Component
{
    /// <summary>The character followed, or null.</summary>
    public Character? character;

    /// <summary>The camera moved.</summary>
    public Camera? cam;

    /// <summary>World units from the character to the point the camera centres on.</summary>
    public Vector2 offset;

    /// <summary>Starts following the character with the main camera.</summary>
    public void StartFollow(Character character)
    {
        this.character = character;
        cam = Runtime.MainCamera;
    }

    /// <summary>Stops following.</summary>
    public void StopFollow() => character = null;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (character.Exists() && cam.Exists()) cam!.Position = character!.GetPosition() + offset;
    }
}
