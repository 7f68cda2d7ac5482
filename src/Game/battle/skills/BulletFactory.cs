/*
 * Builds the scene object behind one skill bullet for the casters, which ask for an area, line or
 * buff bullet by skill id. Each of the three entry methods goes through the same steps: Create
 * looks up the template, attaches a visual and adds the object to the runtime, then the entry
 * method adds its own bullet component, and Park comes last. A missing template or visual does not
 * stop this; the caller still gets a bullet, only with nothing to draw. No state is kept here, so
 * each call makes a new object that the caller must keep and destroy.
 */
using System.Globalization;
using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Collections;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Characters.Skills;

/// <summary>Makes a skill's bullet objects from its template in the skill registry, stopped and kept in the bullet container.</summary>
internal static class BulletFactory
{
    // Line bullets only ever point along a diagonal, so one square box set along that diagonal covers the strike.
    private const float LineBoxSize = 3.6f;
    private const float LineBoxDistance = 2.5f;

    public static Bullet CreateArea(EngineRuntime runtime, int skillId, string name)
    {
        var o = Create(runtime, skillId, name, out var template);
        var bullet = o.AddComponent<Bullet>();
        // A missing or unreadable delay leaves the component's own default; the invariant culture
        // reads "0.25" alike under every system locale.
        if (template != null && template.Properties.TryGetValue("hitDelay", out var delay) &&
            float.TryParse(delay, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
            bullet.hitDelay = d;
        Park(runtime, o);
        return bullet;
    }

    public static StreightBullet CreateLine(EngineRuntime runtime, int skillId, string name)
    {
        var o = Create(runtime, skillId, name, out _, visualOnChild: true);
        var bullet = o.AddComponent<StreightBullet>();
        // Child 0 is the "Effect" object that visualOnChild asks for, so the visual can be handled
        // apart from the root, which carries the bullet and its box.
        bullet.children = o.Transform.ChildCount > 0 ? o.Transform.GetChild(0).GameObject : null;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(LineBoxSize, LineBoxSize);
        box.Offset = new Vector2(LineBoxDistance, 0f);
        box.Enabled = false; // only its bounds are read; it takes no part in contacts
        bullet.boundsColliders = [box];
        Park(runtime, o);
        return bullet;
    }

    public static BuffBullet CreateBuff(EngineRuntime runtime, int skillId, string name)
    {
        var o = Create(runtime, skillId, name, out _, fallbackRig: "rigs/fx/Buff");
        var bullet = o.AddComponent<BuffBullet>();
        Park(runtime, o);
        return bullet;
    }

    private static GameObject Create(EngineRuntime runtime, int skillId, string name, out TemplateAsset? template,
        bool visualOnChild = false, string? fallbackRig = null)
    {
        template = FindTemplate(skillId);
        var o = new GameObject(name);
        var visual = visualOnChild ? new GameObject("Effect") : o;
        if (visualOnChild) visual.Transform.SetParent(o.Transform);
        AddVisual(runtime, visual, skillId, template, fallbackRig);
        runtime.Add(o);
        return o;
    }

    private static TemplateAsset? FindTemplate(int skillId)
    {
        // A failed lookup becomes a warning and null, so one skill without a template cannot break
        // the mounting of its caster.
        try { return SkillCollection.Instance.FindBullet(skillId); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineRuntime.Current?.Log.Warning($"Skill {skillId}: no bullet template ({e.Message}).");
            return null;
        }
    }

    private static void AddVisual(EngineRuntime runtime, GameObject o, int skillId, TemplateAsset? template, string? fallbackRig)
    {
        RigResources.Register(runtime.Resources);
        var rig = $"rigs/fx/Bullet_{skillId.ToString(CultureInfo.InvariantCulture)}";
        // Skill 12 tries "rigs/fx/Bullet_12" first, then the fallback, which only buffs pass; an
        // empty name skips the rig and leaves the template's texture as the last choice.
        if (!runtime.Resources.Exists<RigData>(rig)) rig = fallbackRig ?? "";
        if (rig.Length > 0 && runtime.Resources.Exists<RigData>(rig))
        {
            o.AddComponent<RigRenderer>().SortingOrder = 5;
            o.AddComponent<RigLoader>().rigName = rig;
            // A skill's effect plays once for its hit and then switches off.
            o.AddComponent(new EffectPlayer { loop = false });
            return;
        }
        if (template != null && runtime.Resources.Exists<Texture>(template.Resource))
        {
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite(runtime.Resources.Load<Texture>(template.Resource));
            r.SortingOrder = 5;
        }
    }

    private static void Park(EngineRuntime runtime, GameObject o)
    {
        // The container is kept across scene loads, and its parked bullets with it; they stay
        // inactive until something switches them on.
        BulletContainer.For(runtime).Push(o);
        o.SetActive(false);
    }
}
