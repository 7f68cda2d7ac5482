using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Battle.Characters;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// The template "Character": the character with its attacker and dash, a collider, one skeleton per costume (each
/// named with its costume id and carrying its dash trail), the weapon skeleton, the two animators and the sounds.
/// </summary>
public static class CharacterTemplate
{
    /// <summary>The template's resource name.</summary>
    public const string Name = "Character";

    /// <summary>The costume ids with a skeleton.</summary>
    public static readonly int[] CostumeIds = Enumerable.Range(120001, 12).ToArray();

    /// <summary>Registers the template with the world's resources (again harmlessly).</summary>
    public static void Register(EngineRuntime runtime)
    {
        if (!runtime.Resources.HasTemplate(Name)) runtime.Resources.RegisterTemplate(Name, () => Build(runtime));
    }

    /// <summary>Builds the detached template object.</summary>
    public static GameObject Build(EngineRuntime runtime)
    {
        var o = new GameObject(Name);
        var character = o.AddComponent<Character>();
        var collider = o.AddComponent<BoxCollider>();
        collider.Size = new Vector2(0.7f, 1.1f);
        collider.Offset = new Vector2(0f, 0.55f);
        character.collider = collider;

        var attacker = o.AddComponent<Attacker>();
        attacker.audioSource = Sound(runtime, o, "sound/hit");
        var dash = o.AddComponent<Dash>();
        dash.audioSource = Sound(runtime, o, "sound/dash");

        var body = o.AddComponent<Animator>();
        var weaponAnimator = o.AddComponent<Animator>();

        var costumes = new List<GameObject>();
        foreach (var id in CostumeIds)
        {
            var rigName = $"rigs/Costume_{id.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
            var skeleton = Figure($"Costume_{id.ToString(System.Globalization.CultureInfo.InvariantCulture)}", rigName, o.Transform);
            var trail = Figure("Trail", "rigs/fx/DashTrail", skeleton.Transform);
            trail.AddComponent<Characters.Skills.EffectPlayer>();
            trail.GetComponent<RigRenderer>()!.SortingOrder = -1;
            trail.SetActive(false);
            skeleton.SetActive(false);
            costumes.Add(skeleton);
        }
        var weapon = Figure("Weapon", "rigs/Weapon", o.Transform);
        weaponAnimator.skeletonAnimation = weapon.GetComponent<RigRenderer>();
        // The body animator takes the worn costume's skeleton when the costume is equipped.
        body.skeletonAnimation = null;

        character.animators = [body, weaponAnimator];
        character.costumes = costumes.ToArray();
        character.skillAudioClips =
        [
            Clip(runtime, "sound/skill_area"), Clip(runtime, "sound/skill_buff"),
            Clip(runtime, "sound/skill_scatter"), Clip(runtime, "sound/skill_line"),
        ];
        return o;
    }

    private static GameObject Figure(string name, string rig, Transform parent)
    {
        var o = new GameObject(name);
        o.AddComponent<RigRenderer>();
        o.AddComponent<RigLoader>().rigName = rig;
        o.Transform.SetParent(parent);
        return o;
    }

    private static AudioSource Sound(EngineRuntime runtime, GameObject o, string clip)
    {
        var source = o.AddComponent<AudioSource>();
        source.Clip = Clip(runtime, clip);
        return source;
    }

    private static AudioClip? Clip(EngineRuntime runtime, string name)
    {
        try { return runtime.Resources.TryLoad<AudioClip>(name); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            runtime.Log.Warning($"Sound '{name}' could not be loaded: {e.Message}");
            return null;
        }
    }
}
