namespace Tolvar.Engine.Text;

/// <summary>Character classes that decide where a line may break.</summary>
public static class LineBreaking
{
    /// <summary>Whether a line may break before and after this character on its own: kana and Han characters. Korean is
    /// written with spaces between words and breaks at them like English; a word is only split between syllables when
    /// it is longer than the whole line.</summary>
    public static bool IsBreakableIdeograph(char c) =>
        c is >= '\u3040' and <= '\u30FF'   // kana
            or >= '\u3400' and <= '\u4DBF'   // Han extension A
            or >= '\u4E00' and <= '\u9FFF';  // Han

    /// <summary>Whether the character must stay on the line of the character before it (closing punctuation).</summary>
    public static bool IsNoBreakBefore(char c) =>
        c is '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or '…'
            or '\u3001' or '\u3002' or '\u300D' or '\u300F' or '\uFF09' or '\uFF0C' or '\uFF0E' or '\uFF01' or '\uFF1F';

    /// <summary>Whether the character is a space at which a line may break and which a wrapped line drops at its ends.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';
}
