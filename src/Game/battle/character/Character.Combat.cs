using System.Collections;
using Project.Domain.Items;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle;

// Basic attack, dashes, damage taken, potions and the speed boost.
public sealed partial class Character
{
    private Routine? hitFlash;
    private Routine? speedBoost;

    /// <summary>Starts one basic attack; <paramref name="onEnd"/> runs when its cooldown is over.</summary>
    public void Attack(Action onEnd)
    {
        var interval = totalStatCalculater.CalculateAttackSpeed();
        var seconds = (float)interval.value;
        var clip = BodyAnimator?.FindDuration("attack", direction) ?? 0f;
        PlayAnimation("attack", direction, false, clip > 0f && seconds > 0f ? clip / seconds : 1f);

        var damage = totalStatCalculater.CalculateStrengthDamage();
        var critical = Runtime.Random.Value < (float)totalStatCalculater.CalculateCriticalRate().value;
        if (critical)
            damage = totalStatCalculater.CalculateStrengthCriticalDamage(damage, totalStatCalculater.CalculateCriticalDamagePercent());
        attacker.Use(damage, critical, GetPosition(), interval, interval * new StatValue(0.5m),
            totalStatCalculater.CalculateAttackTargetCount(), totalStatCalculater.CalculateAttackRange(), direction, onEnd);
    }

    /// <summary>A dash along the facing with the trail on; <paramref name="onEnd"/> runs when the move ends.</summary>
    public void Dash(Action onEnd)
    {
        SetTrail(true);
        dash.Use(this, () =>
        {
            SetTrail(false);
            onEnd();
        });
    }

    /// <summary>A dash at the nearest monster (auto mode); without one <paramref name="onEnd"/> runs at once.</summary>
    public void TargetDash(Action onEnd)
    {
        var target = DetectNearBy();
        if (target == null)
        {
            onEnd();
            return;
        }
        SetTrail(true);
        Move(Characters.Dash.Normalized(target.GetPosition() - GetPosition()));
        dash.Use(this, target, () =>
        {
            SetTrail(false);
            onEnd();
        });
    }

    /// <summary>
    /// A monster's hit: ignored at zero health, while dashing and while casting; else dodged at the dodge rate or
    /// taken less the damage reduction, never below zero, with a hit flash, and <see cref="onDead"/> at zero.
    /// </summary>
    public void ApplyAttack(StatValue damage, bool critical, int count)
    {
        if (IsDead || dash.IsUsing || (casterGroup?.GetIsUsing() ?? false)) return;
        var r = Runtime.Random.Value;
        if ((float)totalStatCalculater.CalculateDodgeRate().value > r)
        {
            onDodge?.Invoke();
            return;
        }
        var taken = damage - damage * totalStatCalculater.CalculateReduceDamageTakenPercent();
        var health = currentHealthPoint - taken;
        currentHealthPoint = health.value < 0m ? StatValue.Zero : health;
        StopRoutine(hitFlash);
        hitFlash = StartRoutine(HitFlash());
        if (IsDead) onDead?.Invoke();
    }

    private IEnumerator HitFlash()
    {
        var left = 0.1f;
        while (left > 0f)
        {
            left -= Runtime.Time.DeltaTime;
            SetFillPhase(Math.Clamp(left / 0.1f, 0f, 1f));
            yield return null;
        }
        SetFillPhase(0f);
        hitFlash = null;
    }

    /// <summary>Drinks the health potion when health is below the slot's threshold and one is held.</summary>
    public void RecoverHealthPoint()
    {
        var slot = Enums.StatType.HP;
        if (!potionSetting.Contains(slot) || IsDead) return;
        var max = GetMaxHealthPoint();
        if (max.value == 0m) return;
        var ratio = currentHealthPoint.value / max.value;
        if (ratio <= 0m || ratio >= 1m) return;
        if (ratio > (decimal)potionSetting.values[slot]) return;
        var potion = inventory.FindItem(potionSetting.potionIds[slot]);
        if (potion.Count <= 0m) return;
        var health = currentHealthPoint + max * new StatValue((decimal)potionSetting.recoverPercents[slot]);
        currentHealthPoint = health.value > max.value ? max : health;
        inventory.RemoveItem(new Item(potion.Id, potion.Level, 1m));
    }

    /// <summary>Drinks the magic potion when magic is below the slot's threshold and one is held.</summary>
    public void RecoverMagicPoint()
    {
        var slot = Enums.StatType.MP;
        if (!potionSetting.Contains(slot) || casterGroup == null) return;
        var max = casterGroup.GetMaxMagicPoint();
        if (max.value == 0m) return;
        var ratio = casterGroup.GetMagicPoint().value / max.value;
        if (ratio >= 1m || ratio > (decimal)potionSetting.values[slot]) return;
        var potion = inventory.FindItem(potionSetting.potionIds[slot]);
        if (potion.Count <= 0m) return;
        casterGroup.RecoverMagicPoint(max * new StatValue((decimal)potionSetting.recoverPercents[slot]));
        inventory.RemoveItem(new Item(potion.Id, potion.Level, 1m));
    }

    /// <summary>
    /// The speed potion: drunk automatically when no boost runs, on the button at any time (restarting the boost),
    /// or resumed for a stored time without spending a potion.
    /// </summary>
    public void RecoverAdditionalSpeed(bool automatic, bool resume, float resumeTime)
    {
        var slot = Enums.StatType.Att_Speed;
        // The boost runs until its last second is over, not only while time is left to show.
        if (automatic && (additionalSpeedTime > 0f || speedBoost is { IsRunning: true })) return;
        if (!potionSetting.Contains(slot)) return;
        var potion = inventory.FindItem(potionSetting.potionIds[slot]);
        if (potion.Count <= 0m) return;
        StopRoutine(speedBoost);
        var bonus = new StatValue((decimal)potionSetting.recoverPercents[slot]);
        var duration = resume ? resumeTime : potionSetting.durations[slot];
        speedBoost = StartRoutine(SpeedBoost(bonus, duration, resume ? null : potion));
    }

    private IEnumerator SpeedBoost(StatValue bonus, float duration, Item? spent)
    {
        totalStatCalculater.ChangeAdditionalSpeedPercent(bonus);
        if (spent is { } potion) inventory.RemoveItem(new Item(potion.Id, potion.Level, 1m));
        additionalSpeedTime = duration;
        while (additionalSpeedTime > 0f)
        {
            additionalSpeedTime = MathF.Max(additionalSpeedTime - 1f, 0f);
            onAdditionalSpeedTimeChanged?.Invoke();
            yield return Wait.Seconds(1f);
        }
        totalStatCalculater.ChangeAdditionalSpeedPercent(StatValue.Zero);
        speedBoost = null;
    }

    /// <summary>Fills magic points up when they are not full.</summary>
    public void RecoverFullMagicPoint()
    {
        if (casterGroup == null) return;
        var max = casterGroup.GetMaxMagicPoint();
        if (max.value == 0m || casterGroup.GetMagicPoint().value / max.value >= 1m) return;
        casterGroup.RecoverMagicPoint(max);
    }

    /// <summary>A buff skill's effect: the effect object follows the character while each stat type is raised for the duration.</summary>
    public void Buff(int skillId, Transform buff, IReadOnlyList<Enums.StatType> statTypes, StatValue value, float duration)
    {
        buff.SetParent(Transform);
        buff.LocalPosition = System.Numerics.Vector2.Zero;
        foreach (var statType in statTypes) activeSkillBuffStats.Cast(skillId, statType, value, duration);
    }
}
