using System.Collections;
using System.Numerics;
using Project.Domain.Battle.Animations;
using Project.Domain.Battle.Monsters.Contents;
using Project.Domain.Battle.Monsters.States;
using Project.Domain.Battle.Rewards;
using Project.Domain.Items;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Contacts;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

/// <summary>
/// An enemy of the battlefield: chases the character when it comes near, strikes it at a fixed interval when in
/// reach, flinches and flashes white when hit, and at zero health rolls its drops, grants its experience and hides
/// until its stage revives it.
/// </summary>
/// <remarks>The three <see cref="Unit"/> operations and <see cref="ActiveSelf"/> stay virtual so that tests can stand in simple targets.</remarks>
public class Monster : Component, Unit
{
    /// <summary>Walking speed, units per second.</summary>
    public const float MoveSpeed = 1.8f;

    /// <summary>Distance within which the monster walks at the character.</summary>
    public const float ChaseRange = 4.8f;

    /// <summary>Distance within which the monster strikes.</summary>
    public const float AttackRange = 0.5f;

    /// <summary>Seconds the white hit flash takes to fade.</summary>
    public const float FlashSeconds = 0.5f;

    /// <summary>Seconds between a death and its pickups appearing.</summary>
    public const float RewardDelay = 0.5f;

    /// <summary>The health changed or the frame step ran (the health bar follows); one subscriber.</summary>
    public Action? onHealthPointChanged;

    /// <summary>A hit landed: per-hit damage, critical, hit count; one subscriber.</summary>
    public Action<StatValue, bool, int>? onAttacked;

    /// <summary>Health reached zero; one subscriber.</summary>
    public Action? onDead;

    /// <summary>The collider whose bounds give the centre; the first collider of the object when not set.</summary>
    public Collider? collider;

    /// <summary>The animation player of the monster's rig.</summary>
    public Animator? animator;

    /// <summary>The object holding the rig; flattened to nothing while dead.</summary>
    public GameObject? skeleton;

    /// <summary>The death burst played where the monster falls (the monster's own copy, made when it wakes).</summary>
    public GameObject? deadEffectOrigin;

    private float moveSpeed = MoveSpeed;
    private float chaseRange = ChaseRange;
    private float attackSpeed;
    private long rewardExperiencePoint;
    private RewardGoods? rewardGoods;
    private RewardWeapon? rewardWeapon;
    private RewardSkill? rewardSkill;
    private StatValue attackDamage;
    private StatValue currentHealthPoint;
    private StatValue maxHealthPoint;
    private Vector2 direction = new(-1f, 0f);
    private Character? target;
    private bool isAttacking;
    private bool shown = true;
    private Routine? attackedEffectRoutine;
    private Routine? attackRoutine;
    private Routine? knockbackRoutine;
    private readonly List<Routine> rewardRoutines = [];
    private GameObject? deadEffect;
    private RigRenderer? renderer;
    private State? state;

    /// <summary>The identifier given by the stage, unique on it.</summary>
    public string UUID { get; private set; } = "";

    /// <summary>The monster id.</summary>
    public int Id { get; private set; }

    /// <summary>The monster-collection id.</summary>
    public int CollectionId { get; private set; }

    /// <summary>Whether the monster is alive on the field (a dead one is hidden until revived).</summary>
    public virtual bool ActiveSelf => shown && GameObject.ActiveInHierarchy;

    /// <summary>The current state, or null before <see cref="Initialize"/>.</summary>
    public State? CurrentState => state;

    /// <summary>Whether a strike's interval is running.</summary>
    public bool IsAttacking => isAttacking;

    /// <summary>The current white-flash amount, 0 to 1.</summary>
    public float FillPhase { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        collider ??= GameObject.GetComponent<Collider>();
        animator ??= GameObject.GetComponent<Animator>();
        renderer = skeleton?.GetComponent<RigRenderer>() ?? animator?.skeletonAnimation;
        if (deadEffectOrigin != null)
        {
            deadEffect = Runtime.Instantiate(deadEffectOrigin, Transform.Parent);
            deadEffect.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (deadEffect.Exists()) deadEffect!.Destroy();
    }

    /// <summary>Sets the monster up once, right after its stage made it, and sends it chasing.</summary>
    public void Initialize(string uuid, int id, int collectionId, long rewardExperiencePoint, RewardGoods? rewardGoods,
        RewardWeapon? rewardWeapon, RewardSkill? rewardSkill, Vector2 position, StatValue attackDamage,
        StatValue currentHealthPoint, float attackSpeed)
    {
        chaseRange = ChaseRange;
        moveSpeed = MoveSpeed;
        UUID = uuid;
        Id = id;
        CollectionId = collectionId;
        this.rewardExperiencePoint = rewardExperiencePoint;
        this.rewardGoods = rewardGoods;
        this.rewardWeapon = rewardWeapon;
        this.rewardSkill = rewardSkill;
        Transform.Position = position;
        this.attackDamage = attackDamage;
        this.attackSpeed = attackSpeed;
        this.currentHealthPoint = maxHealthPoint = currentHealthPoint;
        SetState<ChaseState>();
    }

    /// <summary>Brings a dead monster back at the position with full health; its identity and subscriptions stay.</summary>
    public void Refresh(Vector2 position)
    {
        SetShown(true);
        SetFillPhase(0f);
        Transform.Position = position;
        currentHealthPoint = maxHealthPoint;
        SetState<ChaseState>();
    }

    /// <summary>Stops every timed routine of the monster (strike, flash, knockback, pending drops) and stands it still.</summary>
    public void StopBattle()
    {
        StopAllRoutines();
        attackRoutine = attackedEffectRoutine = knockbackRoutine = null;
        rewardRoutines.Clear();
        isAttacking = false;
        SetState<IdleState>();
    }

    // ---- Queries ----

    /// <inheritdoc />
    public virtual Vector2 GetPosition() => Transform.Position;

    /// <inheritdoc />
    public virtual Vector2 GetCenter()
    {
        var c = collider ?? GameObject.GetComponent<Collider>();
        return c != null ? c.Bounds.Center : Transform.Position;
    }

    /// <summary>The current health.</summary>
    public StatValue GetHealthPoint() => currentHealthPoint;

    /// <summary>The full health.</summary>
    public StatValue GetMaxHealthPoint() => maxHealthPoint;

    /// <summary>The damage of one strike.</summary>
    public StatValue GetAttackDamage() => attackDamage;

    // ---- Frame ----

    /// <inheritdoc />
    protected override void Update()
    {
        if (currentHealthPoint.value == 0m) return;
        state?.Update(this);
        onHealthPointChanged?.Invoke();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // Off-screen monsters stop animating; a world without a camera shows nothing at all.
        if (renderer == null) return;
        var camera = Runtime.MainCamera;
        var visible = camera != null && camera.VisibleWorldRect.Overlaps(new Rect(GetPosition().X - 1.5f, GetPosition().Y - 1f, 3f, 3f));
        renderer.Animating = visible;
    }

    /// <summary>Switches state: the old one's exit, a new object of the type, its entry.</summary>
    public void SetState<T>() where T : State, new()
    {
        state?.Exit(this);
        state = new T();
        state.Entry(this);
    }

    /// <summary>The chase step: strike the character in reach, walk at it when near, else stand.</summary>
    public void Chase()
    {
        target ??= Character.Instance;
        if (!target.Exists())
        {
            target = null;
            Stand();
            return;
        }
        var offset = target!.GetPosition() - GetPosition();
        var d = offset.Length();
        if (d <= AttackRange)
        {
            Stand();
            Attack(target);
        }
        else if (d <= chaseRange) Move(offset / d);
        else Stand();
    }

    /// <summary>One step of walking along the direction.</summary>
    public void Move(Vector2 direction)
    {
        this.direction = direction;
        Transform.Position += direction * moveSpeed * Runtime.Time.DeltaTime;
        animator?.Play("move", direction, true, 1f);
    }

    /// <summary>Stands facing the last direction walked.</summary>
    public void Stand() => animator?.Play("stand", direction, true, 1f);

    /// <summary>Strikes the character unless a strike's interval still runs; a monster without strength never strikes.</summary>
    public void Attack(Character character)
    {
        if (currentHealthPoint.value == 0m || isAttacking) return;
        if (attackDamage.value == 0m) return;
        attackRoutine = StartRoutine(AttackRoutine(character));
    }

    private IEnumerator AttackRoutine(Character character)
    {
        isAttacking = true;
        if (!character.IsDead) character.ApplyAttack(attackDamage, false, 1);
        yield return attackSpeed;
        isAttacking = false;
    }

    /// <summary>Flinches: plays the hit animation once, waits its length plus 0.1 s, then calls back.</summary>
    public void Knockback(Action onComplete)
    {
        animator?.Play("attacked", direction, false, 1f);
        var wait = (animator?.GetDuration() ?? 0f) + 0.1f;
        knockbackRoutine = StartRoutine(KnockbackRoutine(wait, onComplete));
    }

    private static IEnumerator KnockbackRoutine(float seconds, Action onComplete)
    {
        yield return seconds;
        onComplete();
    }

    // ---- Hits and death ----

    /// <inheritdoc />
    public virtual void ApplyAttack(StatValue damage, bool critical, int count)
    {
        if (currentHealthPoint.value == 0m) return;
        var left = currentHealthPoint.value - damage.value * count;
        currentHealthPoint = new StatValue(left < 0m ? 0m : left);
        onAttacked?.Invoke(damage, critical, count);
        if (currentHealthPoint.value == 0m)
        {
            Dead();
            return;
        }
        ShowAttackedEffect();
        state?.ApplyAttack(this);
        onHealthPointChanged?.Invoke();
    }

    /// <summary>Restarts the white flash: full white fading back over half a second.</summary>
    public void ShowAttackedEffect()
    {
        HideAttackedEffect();
        attackedEffectRoutine = StartRoutine(Flash());
    }

    /// <summary>Stops a running flash (the fill stays where it was until set).</summary>
    public void HideAttackedEffect()
    {
        StopRoutine(attackedEffectRoutine);
        attackedEffectRoutine = null;
    }

    private IEnumerator Flash()
    {
        var remaining = FlashSeconds;
        SetFillPhase(1f);
        while (remaining > 0f)
        {
            yield return null;
            remaining -= Runtime.Time.DeltaTime;
            SetFillPhase(remaining / FlashSeconds);
        }
        SetFillPhase(0f);
        attackedEffectRoutine = null;
    }

    /// <summary>Writes the white-flash amount, clamped to [0, 1], into the rig.</summary>
    public void SetFillPhase(float value)
    {
        FillPhase = Math.Clamp(value, 0f, 1f);
        if (renderer != null) renderer.FillPhase = FillPhase;
    }

    /// <summary>The death: the burst, the drops, the experience, then hidden and idle, and the death reported.</summary>
    public void Dead()
    {
        HideAttackedEffect();
        var character = Character.Instance;
        if (deadEffect.Exists())
        {
            var from = character.Exists() ? character!.GetCenter() : GetCenter();
            var angle = MathHelper.CalculateAngleBetweenTwoPoints(from, GetCenter());
            deadEffect!.Transform.Position = GetCenter();
            deadEffect.Transform.Rotation = angle - 180f;
            deadEffect.SetActive(false);
            deadEffect.SetActive(true);
        }
        var random = Runtime.Random;
        if (rewardGoods != null) CreateReward(Enums.ItemGroupType.Goods, rewardGoods.Draw(random));
        if (rewardWeapon != null) CreateReward(Enums.ItemGroupType.Weapon, rewardWeapon.Draw(random));
        if (rewardSkill != null) CreateReward(Enums.ItemGroupType.Skill, rewardSkill.Draw(random));
        if (character.Exists()) character!.TakeExperiencePoint(rewardExperiencePoint);
        SetShown(false);
        SetState<IdleState>();
        onDead?.Invoke();
    }

    /// <summary>Rolls the drop of one drawn item against the character's chance and lays a pickup half a second later.</summary>
    public void CreateReward(Enums.ItemGroupType group, Item item)
    {
        if (item.Count == 0m) return;
        var chance = Character.Instance is { } c && c.Exists() ? c.FindDropReward(group) : 0f;
        if (chance <= Runtime.Random.Value) return;
        rewardRoutines.RemoveAll(r => !r.IsRunning);
        rewardRoutines.Add(StartRoutine(RewardRoutine(item)));
    }

    private IEnumerator RewardRoutine(Item item)
    {
        yield return RewardDelay;
        var reward = RewardManager.For(Runtime).Pop();
        reward.Transform.Position = GetCenter();
        reward.Initialize(item);
    }

    private void SetShown(bool on)
    {
        shown = on;
        if (skeleton != null) skeleton.Transform.LocalScale = new Vector2(skeleton.Transform.LocalScale.X, on ? 1f : 0f);
    }
}
