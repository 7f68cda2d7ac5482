namespace Project.Domain.CharacterStats;

/// <summary>A source of helper data: the following helper's progress and movement, and every helper's trained stats.</summary>
public abstract class HelperStats : StatBonusSource
{
    /// <summary>The id of the helper that follows the character (0 when none does).</summary>
    public abstract int GetHelperId();

    /// <summary>Whether a helper follows the character.</summary>
    public abstract bool GetMounted();

    /// <summary>The following helper's movement speed.</summary>
    public abstract float GetMoveSpeed();

    /// <summary>The following helper's pick-up range.</summary>
    public abstract float GetTakeRange();

    /// <summary>The following helper's level.</summary>
    public abstract int GetLevel();

    /// <summary>The following helper's experience towards its next level.</summary>
    public abstract long GetExperiencePoint();

    /// <summary>Gives battle experience to the following helper, levelling it up as far as the experience reaches.</summary>
    public abstract void AddExperiencePoint(long point);

    /// <summary>The experience that fills the following helper's bar.</summary>
    public abstract long GetMaxExperiencePoint();

    /// <summary>The trained stat that the helpers give, followed or not.</summary>
    public abstract override StatValue FindStat(Enums.StatType statType);
}
