using Project.Domain.Battle.Animations;
using Project.Domain.Collections;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>Builds the following helper's object from its template in the helper registry (matched by exact id).</summary>
public static class HelperTemplate
{
    /// <summary>A live helper object for the id under the parent: its rig, animator and <see cref="Helper"/>.</summary>
    public static GameObject Create(EngineRuntime runtime, int helperId, Transform? parent)
    {
        TemplateAsset? template = null;
        try { template = HelperCollection.Instance.FindHelper(helperId); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            runtime.Log.Warning($"Helper {helperId}: the helper registry could not be read ({e.Message}).");
        }
        if (template == null) runtime.Log.Warning($"Helper {helperId} has no template; it follows without a figure.");

        var o = new GameObject(template?.Name ?? $"Helper_{helperId}");
        if (template != null)
        {
            var rig = o.AddComponent<RigRenderer>();
            o.AddComponent<RigLoader>().rigName = template.Resource;
            o.AddComponent<Animator>().skeletonAnimation = rig;
        }
        o.AddComponent<Helper>();
        if (parent != null) o.Transform.SetParent(parent);
        else runtime.Add(o);
        return o;
    }
}
