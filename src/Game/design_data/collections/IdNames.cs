using System.Globalization;

namespace Project.Domain.Collections;

/// <summary>
/// How registries tell which asset belongs to an id. A name answers an id when one of its whole runs of digits spells
/// the id: "Weapon_1" answers 1 but "Weapon_11" does not, and "Monster_112" does not answer 12. (A plain substring
/// test would hand id 1 the asset of id 11 whenever that one stood first.)
/// </summary>
public static class IdNames
{
    /// <summary>Whether <paramref name="name"/> holds <paramref name="id"/> as a whole run of digits (leading zeros allowed).</summary>
    public static bool Matches(string name, int id)
    {
        if (id < 0) return false;
        int i = 0;
        while (i < name.Length)
        {
            if (!char.IsAsciiDigit(name[i])) { i++; continue; }
            int start = i;
            while (i < name.Length && char.IsAsciiDigit(name[i])) i++;
            if (long.TryParse(name.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n == id)
                return true;
        }
        return false;
    }

    /// <summary>The first element whose name answers the id, or null.</summary>
    public static T? First<T>(IReadOnlyList<T> items, Func<T, string> name, int id) where T : class
    {
        foreach (var item in items)
            if (Matches(name(item), id)) return item;
        return null;
    }

    /// <summary>
    /// The item id an item-registry icon stands for: every character but the ASCII digits dropped, the rest read as
    /// a 32-bit number ("item_0042" is 42); null when no digits remain or the number is out of range.
    /// </summary>
    public static int? DigitsOf(string name)
    {
        var digits = string.Concat(name.Where(char.IsAsciiDigit));
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }
}
