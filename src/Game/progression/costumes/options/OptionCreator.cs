using Tolvar.Engine;

namespace Project.Domain.Menu.Costumes.Options;

/// <summary>
/// The one draw of a costume's options: a new game's first costume, a costume first obtained by combining and a paid
/// re-roll all go through here, so every costume's slots are drawn the same way.
/// </summary>
public static class OptionCreator
{
    /// <summary>
    /// Draws the slots in order: a locked slot copies its entry from <paramref name="sourceFillAmounts"/>, every other
    /// slot takes a stat type out of <paramref name="optionStatTypes"/> (which loses it) with a fill amount in [0, 1].
    /// Without locks every slot is drawn.
    /// </summary>
    /// <exception cref="InvalidOperationException">The pool holds fewer stat types than the slots to draw.</exception>
    public static OrderedDictionary<Enums.StatType, float> RandomOptionStatFillAmounts(int optionCount,
        List<Enums.StatType> optionStatTypes, OrderedDictionary<Enums.StatType, float>? sourceFillAmounts,
        IReadOnlyDictionary<int, bool>? optionStatLockeds, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(optionStatTypes);
        ArgumentNullException.ThrowIfNull(random);
        var result = new OrderedDictionary<Enums.StatType, float>();
        for (var i = 0; i < optionCount; i++)
        {
            if (optionStatLockeds is not null && sourceFillAmounts is not null && optionStatLockeds.GetValueOrDefault(i)
                && i < sourceFillAmounts.Count)
            {
                var (lockedType, lockedFill) = sourceFillAmounts.GetAt(i);
                result[lockedType] = lockedFill;
                continue;
            }
            if (optionStatTypes.Count == 0)
                throw new InvalidOperationException(
                    $"The option pool ran out after {result.Count} of {optionCount} slots: the tier needs at least as many option stat types as a costume has slots.");
            var type = optionStatTypes[random.Range(0, optionStatTypes.Count)];
            result[type] = Math.Clamp(random.Value, 0f, 1f);
            optionStatTypes.Remove(type);
        }
        return result;
    }
}
