/*
 * Stands in for the battle screen so that a test can read what a presenter sent without building
 * any UI. One-off events are appended to lists in call order, while state is overwritten and shows
 * the latest value, with dictionaries keyed by slot or monster. Dodges, cooldowns and potion times
 * are accepted and leave no trace.
 */
using System.Numerics;
using Project.Presentation.Battle;
using Tolvar.Engine.Rendering;

namespace Tolvar.Game.Tests.Battle.Screen;

/// <summary>Records what the presenter shows; the end routines are only noted.</summary>
internal sealed class FakeBattleView : IBattleView
{
    public readonly List<string> Toasts = [];
    public readonly List<string> Ends = [];
    public readonly Dictionary<string, float> MonsterBars = [];
    public readonly List<(string Damage, bool Critical, int Count)> Damages = [];
    public readonly List<string> Rewards = [];
    public readonly Dictionary<int, Sprite?> Skills = [];
    public readonly Dictionary<int, (Sprite? Icon, string Count)> Potions = [];
    public int Changes;
    /// <summary>
    /// The nullable fields stay null until the first call, so a test can tell "not reported" from
    /// an amount of 0 or a flag of false.
    /// </summary>
    public int? MonsterAmount;
    public bool? TimeVisible, LocationVisible, Auto;
    public string Time = "", Location = "", Coin = "", Gem = "";
    public (int Level, int Max, float Fill) Account;
    /// <summary>
    /// A fill is a share of a bar, so -1 marks one that has not been reported yet.
    /// </summary>
    public float Health = -1f, Magic = -1f;
    public Vector2 Position;

    public void SetToast(string text) => Toasts.Add(text);
    public void SetChanged() => Changes++;
    public void SetCharacterDead() => Ends.Add("dead");
    /// <summary>
    /// Tests compare these exact strings; a defeat on floor 3 is noted as "defeat 3", in the same
    /// list as deaths and victories.
    /// </summary>
    public void SetContentDefeat(int floor) => Ends.Add($"defeat {floor}");
    public void SetContentVictory(int floor) => Ends.Add($"victory {floor}");
    public void SetCharacterDodge(Vector2 position) { }
    public void ShowMonsterHealthPoint(string uuid, Vector2 position, float fill) => MonsterBars[uuid] = fill;
    public void SetStageLimitTimeVisible(bool visible) => TimeVisible = visible;
    public void SetStageLimitTime(string text) => Time = text;
    public void SetStageLocationVisible(bool visible) => LocationVisible = visible;
    public void SetStageLocationLabel(string text) => Location = text;
    public void SetMonsterAmount(int amount) => MonsterAmount = amount;
    public void SetReward(Sprite? icon, string count) => Rewards.Add(count);
    /// <summary>
    /// A slot mounted without a picture keeps its key with a null value, whereas a dismounted slot
    /// has no key at all.
    /// </summary>
    public void SetSkillMounted(int slot, Sprite? icon) => Skills[slot] = icon;
    public void SetSkillDismounted(int slot) => Skills.Remove(slot);
    public void SetInventory(string coin, string gem) => (Coin, Gem) = (coin, gem);
    public void SetCharacterAccount(int level, int maxLevel, float experienceFill) => Account = (level, maxLevel, experienceFill);
    public void SetCharacterHealthPoint(float fill) => Health = fill;
    public void SetCharacterMagicPoint(float fill) => Magic = fill;
    public void SetAttackCooltime(float time, float maxTime) { }
    public void SetDashCooltime(float time, float maxTime) { }
    public void SetSkillCooltime(int slot, float time, float maxTime) { }
    public void SetPotionIconAndCount(int slot, Sprite? icon, string count) => Potions[slot] = (icon, count);
    public void SetPotionTime(int slot, float seconds) { }
    public void SetCharacterPosition(Vector2 position) => Position = position;
    /// <summary>
    /// One call makes one entry whatever its count, so a triple hit is a single entry with Count 3.
    /// </summary>
    public void SetMonsterDamage(Vector2 position, string damage, bool critical, int count) => Damages.Add((damage, critical, count));
    public void SetAuto(bool auto) => Auto = auto;
}
