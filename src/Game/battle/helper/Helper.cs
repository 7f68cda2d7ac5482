using System.Collections;
using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Battle.Rewards;
using Project.Domain.CharacterStats;
using Project.Domain.Items;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// The companion that follows the character, walks to the pickups within its reach and collects them for it, and
/// levels up with a share of the character's experience. It does not fight and cannot be hurt.
/// </summary>
public class Helper : Component, RewardTaker
{
    /// <summary>Distance from the character within which the helper stands still.</summary>
    public const float FollowDistance = 2f;

    /// <summary>Distance to a pickup at which the helper stops and takes.</summary>
    public const float TakeDistance = 0.1f;

    /// <summary>Radius around the helper from which one take gathers every pickup.</summary>
    public const float GatherRange = 2f;

    /// <summary>Seconds between the take animation starting and the pickups being gathered.</summary>
    public const float TakeSeconds = 0.3f;

    /// <summary>Acceleration when catching up from a standstill, units per second per second.</summary>
    public const float Acceleration = 2f;

    /// <summary>Set by the character to its own reward intake; one subscriber.</summary>
    public Action<Item>? onTakeReward;

    /// <summary>Set by the character to report a level gained; one subscriber.</summary>
    public Action? onLevelChanged;

    /// <summary>The animation player of the helper's rig; the object's own when not set.</summary>
    public Animator? animator;

    /// <summary>The character followed.</summary>
    protected Character? character;

    /// <summary>The mounted helper's stat source, shared with the character's calculator.</summary>
    protected HelperStats? stats;

    private float maxMoveSpeed;
    private int level;
    private float moveSpeed;

    /// <summary>The current catching-up speed (0 while standing).</summary>
    public float CurrentMoveSpeed => moveSpeed;

    /// <inheritdoc />
    protected override void Awake() => animator ??= GameObject.GetComponent<Animator>();

    /// <inheritdoc />
    protected override void Start() => StartRoutine(PickUp());

    /// <summary>Hands a collected item on to the character.</summary>
    public virtual void TakeReward(Item item) => onTakeReward?.Invoke(item);

    /// <summary>Called by the character right after it made the helper.</summary>
    public virtual void Initialize(Character character, HelperStats stats)
    {
        this.character = character;
        SetStats(stats);
    }

    /// <summary>Keeps the stat source the helper walks and levels by.</summary>
    public virtual void SetStats(HelperStats stats)
    {
        this.stats = stats;
        maxMoveSpeed = stats.GetMoveSpeed();
        level = stats.GetLevel();
    }

    /// <summary>The stat source last set.</summary>
    public HelperStats? GetStats() => stats;

    /// <summary>The helper's share of a kill's experience; a level gained (however many) is reported once.</summary>
    public virtual void TakeExperiencePoint(int experience)
    {
        if (stats == null) return;
        stats.AddExperiencePoint(experience);
        var now = stats.GetLevel();
        if (now <= level) return;
        level = now;
        onLevelChanged?.Invoke();
    }

    /// <summary>The helper's scene position.</summary>
    public Vector2 GetPosition() => Transform.Position;

    /// <summary>One step of catching up: speeding up towards the helper's move speed.</summary>
    public void Move(Vector2 direction)
    {
        moveSpeed = MathF.Min(moveSpeed + Acceleration * Runtime.Time.DeltaTime, maxMoveSpeed);
        Transform.Position += direction * moveSpeed * Runtime.Time.DeltaTime;
        animator?.Play("move", direction, true, 1f);
    }

    /// <summary>One step towards a pickup, at full speed at once.</summary>
    public void Follow(Vector2 direction)
    {
        Transform.Position += direction * maxMoveSpeed * Runtime.Time.DeltaTime;
        animator?.Play("move", direction, true, 1f);
    }

    // The unit direction to a point (none when already there) and the distance to it.
    private Vector2 Towards(Vector2 target, out float distance)
    {
        var offset = target - GetPosition();
        distance = offset.Length();
        return distance > 0f ? offset / distance : Vector2.Zero;
    }

    // The helper's whole life: collect what lies within reach, else keep near the character.
    private IEnumerator PickUp()
    {
        while (true)
        {
            if (!character.Exists()) yield break;
            var rewards = RewardManager.Existing(Runtime);
            var range = stats?.GetTakeRange() ?? 0f;
            var reward = rewards?.FindAvtiveRewardAtRange(GetPosition(), range);
            if (reward == null)
            {
                var v = Towards(character!.GetPosition(), out var d);
                if (d > FollowDistance) Move(v);
                else
                {
                    moveSpeed = 0f;
                    animator?.Play("stand", v, true, 1f);
                }
                yield return null;
                continue;
            }

            var dir = Towards(reward.GetPosition(), out var distance);
            if (distance > TakeDistance)
            {
                Follow(dir);
                yield return null;
                continue;
            }

            animator?.Play("take", dir, false, 2f);
            yield return TakeSeconds;
            if (rewards.Exists() && rewards!.FindAvtiveRewardsAtRange(GetPosition(), GatherRange) is { } near)
                foreach (var r in near) r.ApplyTakeReward(this);
        }
    }
}
