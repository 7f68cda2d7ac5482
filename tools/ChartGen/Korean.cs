namespace Tolvar.Tools.ChartGen;

/// <summary>Korean grammar the generated texts need.</summary>
public static class Korean
{
    /// <summary>The object particle after a word: 을 after a final consonant, 를 after a vowel.</summary>
    public static string ObjectParticle(string word)
    {
        char last = word.TrimEnd()[^1];
        bool hangul = last >= '\uAC00' && last <= '\uD7A3';
        return hangul && (last - 0xAC00) % 28 == 0 ? "를" : "을";
    }
}
