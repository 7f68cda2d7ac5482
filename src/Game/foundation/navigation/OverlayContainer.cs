using Tolvar.Engine;
using Tolvar.Engine.Scenes;

namespace Project.UI.Navigation;

/// <summary>Marks the scene's pop-up layer; pop-ups are made under it and stay out of the screen stack.</summary>
public sealed class OverlayContainer : Component
{
    /// <summary>The pop-up layer of the given world's scene, or null when it has none.</summary>
    public static OverlayContainer? Find(EngineRuntime runtime) => runtime.FindAll<OverlayContainer>().FirstOrDefault();
}
