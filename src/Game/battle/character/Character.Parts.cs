using Project.Domain.CharacterStats;
using Project.Domain.Calculaters;

namespace Project.Domain.Battle;

// Placeholder hooks filled in as the combat parts land.
public sealed partial class Character
{
    private void AwakeParts() { }
    private void EquipCostume(CostumeStats costumeStats) { }
    private void EquipWeapon(WeaponStats weaponStats) { }
    private void SetCaster(TotalStatCalculater calculater) { }
    private void SetHelper(HelperStats helperStats)
    {
        if (!helperStats.GetMounted()) return;
        var spawn = GetHelper() is { } old ? old.GetPosition() : GetPosition() + new System.Numerics.Vector2(1.5f, 0f);
        helper?.GameObject.Destroy();
        var o = Runtime.CreateObject($"Helper_{helperStats.GetHelperId()}", Transform.Parent);
        o.Transform.Position = spawn;
        helper = o.AddComponent<Helper>();
        helper.onTakeReward = TakeReward;
        helper.onLevelChanged = () => onHelperLevelChanged?.Invoke();
        helper.Initialize(this, helperStats);
    }

    /// <summary>Puts the character at the centre with full health, ready to fight.</summary>
    public void StartBattle()
    {
        SetPosition(System.Numerics.Vector2.Zero);
        currentHealthPoint = GetMaxHealthPoint();
        additionalSpeedTime = 0f;
    }

    /// <summary>Fills magic points up when they are not full.</summary>
    public void RecoverFullMagicPoint() { }

    /// <summary>A hit from a monster.</summary>
    public void ApplyAttack(StatValue damage, bool critical, int count) { }
}
