namespace Tolvar.Engine.UI;

/// <summary>Controls a whole subtree at once: its alpha multiplies every child, and it can switch off input.</summary>
public sealed class CanvasGroup : UiBehaviour
{
    /// <summary>Opacity multiplied into every graphic below (0..1).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether buttons and toggles below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the selectables under an object are interactable as far as every enclosing group is concerned.</summary>
    public static bool AllowsInteraction(Scenes.GameObject gameObject)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsAlive: true, Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
