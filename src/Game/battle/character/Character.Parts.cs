using Project.Domain.Battle.Animations;
using Project.Domain.Battle.Characters;
using Project.Domain.Battle.Characters.Skills;
using Project.Domain.Calculaters;
using Project.Domain.CharacterStats;
using Project.Domain.Collections;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

// The parts set up on the template: animators, costume skeletons, skill sounds, attacker, dash and casters.
public sealed partial class Character
{
    /// <summary>The animation players: element 0 drives the body (the worn costume's skeleton), element 1 the weapon.</summary>
    public Animator[] animators = [];

    /// <summary>The costume skeletons, one per costume, each named with its costume id; all inactive at start.</summary>
    public GameObject[] costumes = [];

    /// <summary>The skill sound clips; the first four are used.</summary>
    public AudioClip?[] skillAudioClips = [];

    private Attacker attacker = null!;
    private Dash dash = null!;
    private CasterGroup? casterGroup;
    private GameObject? costume;
    private RigRenderer? costumeRenderer;
    private GameObject? trail;

    /// <summary>The basic attacker.</summary>
    public Attacker Attacker => attacker;

    /// <summary>The dash.</summary>
    public Dash Dasher => dash;

    /// <summary>The skill casters and magic points; null before the first set-up.</summary>
    public CasterGroup? CasterGroup => casterGroup;

    private void AwakeParts()
    {
        foreach (var c in costumes)
            if (c != null) c.SetActive(false);
        attacker = GameObject.GetComponent<Attacker>() ?? GameObject.AddComponent<Attacker>();
        dash = GameObject.GetComponent<Dash>() ?? GameObject.AddComponent<Dash>();
        dash.moveableRect = MoveableRect;
    }

    /// <summary>Shows the skeleton of the worn costume (matched by exact id) and hands it to the body animator.</summary>
    private void EquipCostume(CostumeStats costumeStats)
    {
        var id = costumeStats.GetMountedId();
        GameObject? next = null;
        foreach (var c in costumes)
            if (c != null && IdNames.Matches(c.Name, id)) { next = c; break; }
        if (next == null)
        {
            if (costumes.Length > 0) Runtime.Log.Warning($"No costume skeleton is named with costume id {id}; the body is unchanged.");
            return;
        }
        if (next == costume) return;
        costume?.SetActive(false);
        next.SetActive(true);
        costume = next;
        costumeRenderer = next.GetComponent<RigRenderer>();
        trail = next.Transform.Children.FirstOrDefault(t => t.GameObject.Name == "Trail")?.GameObject;
        trail?.SetActive(false);
        if (BodyAnimator is { } body && costumeRenderer != null) body.ChangeSkeletonAnimation(costumeRenderer);
    }

    /// <summary>Skins the weapon skeleton with the worn weapon ("weapon_0" when none is worn).</summary>
    private void EquipWeapon(WeaponStats weaponStats)
    {
        if (animators.Length < 2 || animators[1]?.GetSkeletonAnimation()?.Skeleton is not { } skeleton) return;
        var skin = $"weapon_{weaponStats.GetMountedId().ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        if (skeleton.Data.FindSkin(skin) == null)
        {
            Runtime.Log.Warning($"Weapon rig '{skeleton.Data.Name}' has no skin '{skin}'.");
            return;
        }
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
    }

    private void SetCaster(TotalStatCalculater calculater)
    {
        if (casterGroup != null) casterGroup.Refresh();
        else casterGroup = new CasterGroup(this, calculater, skillAudioClips);
    }

    private void SetHelper(HelperStats helperStats)
    {
        if (!helperStats.GetMounted()) return;
        var spawn = GetHelper() is { } old ? old.GetPosition() : GetPosition() + new System.Numerics.Vector2(1.5f, 0f);
        if (helper.Exists()) helper!.GameObject.Destroy();
        var id = helperStats.GetHelperId();
        var o = HelperTemplate.Create(Runtime, id, Transform.Parent);
        o.Transform.Position = spawn;
        helper = o.GetComponent<Helper>() ?? o.AddComponent<Helper>();
        helper.onTakeReward = TakeReward;
        helper.onLevelChanged = () => onHelperLevelChanged?.Invoke();
        helper.Initialize(this, helperStats);
    }

    private void SetTrail(bool on) => trail?.SetActive(on);

    // A stopped dash never reaches its end callback, which is what puts the trail away.
    private void StopDash()
    {
        dash?.Stop();
        SetTrail(false);
    }

    private void SetFillPhase(float value)
    {
        if (costumeRenderer != null) costumeRenderer.FillPhase = value;
    }
}
