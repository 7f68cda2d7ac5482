using Tolvar.Engine.Scenes;

namespace Tolvar.Engine.UI;

/// <summary>
/// Marks a subtree whose picture the renderer may keep between frames (see <see cref="Rendering.IGroupRenderer"/>):
/// put it on panels that stay still for many frames at a time, such as the menus. Whatever changes inside is drawn
/// afresh the same frame, so it never shows anything stale.
/// </summary>
public sealed class RenderCache : Component
{
}
