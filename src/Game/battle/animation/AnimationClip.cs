using System.Globalization;
using Tolvar.Engine;

namespace Project.Domain.Battle.Animations;

/// <summary>One tag of a figure and how its numbered animation variants follow each other.</summary>
[Serializable]
public sealed class AnimationClip
{
    /// <summary>How the variant number changes between plays.</summary>
    public enum Style
    {
        /// <summary>Always the start variant.</summary>
        Fixed = 0,
        /// <summary>0, 1, 2, ... on successive plays.</summary>
        Sequential = 1,
        /// <summary>The start variant first, then a random one on every play.</summary>
        Random = 2,
        /// <summary>A random variant chosen when the player wakes, then kept.</summary>
        FixedRandom = 3,
    }

    /// <summary>The name the game asks for ("attack").</summary>
    public string tag = "";

    /// <summary>The first part of this tag's animation names.</summary>
    public string id = "";

    /// <summary>How the variant changes.</summary>
    public Style style;

    /// <summary>How many variants exist (0 to num - 1).</summary>
    public int num = 1;

    /// <summary>The variant used first.</summary>
    public int startIndex;

    /// <summary>The variant the next play uses.</summary>
    public int currentIndex;

    // Animation names by variant, front ones then back ones; built once, because figures ask for their name every frame.
    private string?[] names = [];
    private string namesId = "";

    /// <summary>A clip of the given tag and naming.</summary>
    public AnimationClip(string tag, string id, Style style, int num, int startIndex)
    {
        this.tag = tag;
        this.id = id;
        this.style = style;
        this.num = num;
        this.startIndex = startIndex;
        currentIndex = startIndex;
    }

    /// <summary>Sets the first variant as the player does when it wakes.</summary>
    public void Initialize(IRandomSource random) =>
        currentIndex = style == Style.FixedRandom ? random.Range(0, num) : startIndex;

    /// <summary>The variant the next play uses.</summary>
    public int GetCurrentIndex() => currentIndex;

    /// <summary>Moves on to the variant after a play and returns it.</summary>
    public int Next(IRandomSource random)
    {
        switch (style)
        {
            case Style.Sequential:
                currentIndex = num > 0 ? (currentIndex + 1) % num : 0;
                break;
            case Style.Random:
                currentIndex = random.Range(0, num);
                break;
        }
        return currentIndex;
    }

    /// <summary>The animation name of a variant facing front or back ("{id}_{front|back}_{variant}").</summary>
    internal string NameOf(int variant, bool back)
    {
        // The fields are open to change; a new id or variant count starts the cache afresh.
        if (!ReferenceEquals(namesId, id) || names.Length != 2 * Math.Max(num, 0))
        {
            names = new string?[2 * Math.Max(num, 0)];
            namesId = id;
        }
        if (variant < 0 || variant >= num) return BuildName(variant, back);
        var i = back ? num + variant : variant;
        return names[i] ??= BuildName(variant, back);
    }

    private string BuildName(int variant, bool back) =>
        string.Concat(id, back ? "_back_" : "_front_", variant.ToString(CultureInfo.InvariantCulture));
}
