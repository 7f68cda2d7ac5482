using System.Numerics;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Battle;

/// <summary>What the battle presenter shows and starts on its screen; the real screen is <see cref="BattleView"/>.</summary>
public interface IBattleView
{
    /// <summary>Shows a toast line.</summary>
    void SetToast(string text);

    /// <summary>Refreshes an open total-stats popup, then tells the frame that data shown elsewhere may have changed.</summary>
    void SetChanged();

    /// <summary>Starts the end after a death on a theme stage: toast, one second, reload.</summary>
    void SetCharacterDead();

    /// <summary>Starts the end of a lost floor.</summary>
    void SetContentDefeat(int floor);

    /// <summary>Starts the end of a won floor.</summary>
    void SetContentVictory(int floor);

    /// <summary>Shows the dodge marker rising from a world position.</summary>
    void SetCharacterDodge(Vector2 position);

    /// <summary>Places and fills a monster's health bar (made the first time the id is seen); 0 hides it.</summary>
    void ShowMonsterHealthPoint(string uuid, Vector2 position, float fill);

    /// <summary>Shows or hides the floor's time box.</summary>
    void SetStageLimitTimeVisible(bool visible);

    /// <summary>The floor's time text.</summary>
    void SetStageLimitTime(string text);

    /// <summary>Shows or hides the stage-location button.</summary>
    void SetStageLocationVisible(bool visible);

    /// <summary>The stage-location label.</summary>
    void SetStageLocationLabel(string text);

    /// <summary>Makes the damage numbers for this many monsters in advance.</summary>
    void SetMonsterAmount(int amount);

    /// <summary>Adds a reward row.</summary>
    void SetReward(Sprite? icon, string count);

    /// <summary>A skill slot shows its skill's icon.</summary>
    void SetSkillMounted(int slot, Sprite? icon);

    /// <summary>A skill slot is cleared.</summary>
    void SetSkillDismounted(int slot);

    /// <summary>The coin and gem texts.</summary>
    void SetInventory(string coin, string gem);

    /// <summary>The profile's level and experience.</summary>
    void SetCharacterAccount(int level, int maxLevel, float experienceFill);

    /// <summary>The character's health fill.</summary>
    void SetCharacterHealthPoint(float fill);

    /// <summary>The character's magic fill.</summary>
    void SetCharacterMagicPoint(float fill);

    /// <summary>The attack button's cooldown.</summary>
    void SetAttackCooltime(float time, float maxTime);

    /// <summary>The dash button's cooldown.</summary>
    void SetDashCooltime(float time, float maxTime);

    /// <summary>A skill slot's cooldown.</summary>
    void SetSkillCooltime(int slot, float time, float maxTime);

    /// <summary>A potion slot's icon and count.</summary>
    void SetPotionIconAndCount(int slot, Sprite? icon, string count);

    /// <summary>A potion slot's remaining boost time.</summary>
    void SetPotionTime(int slot, float seconds);

    /// <summary>Moves the character's bars over its position.</summary>
    void SetCharacterPosition(Vector2 position);

    /// <summary>Shows a hit's damage numbers over a monster.</summary>
    void SetMonsterDamage(Vector2 position, string damage, bool critical, int count);

    /// <summary>Shows the automatic mode on the auto toggle and the direction pad without raising their input.</summary>
    void SetAuto(bool auto);
}
