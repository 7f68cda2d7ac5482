using System.Runtime.CompilerServices;
using System.Text;

namespace Project.Domain.Charts;

/// <summary>Receives one row of cells and the 1-based file line on which the row starts.</summary>
/// <remarks>The span is the reader's own buffer, valid only during the call: keep the strings, not the span.</remarks>
public delegate void CsvRowHandler(ReadOnlySpan<string> cells, int line);

/// <summary>
/// Reads chart text in the charts' one CSV dialect. It has no options on purpose: no trimming, no comment lines, no
/// skipping of empty lines, no column limit, so what the designers wrote is exactly what the charts see.
/// </summary>
public static class CsvReader
{
    private enum State { LineStart, ValueStart, Value, Quoted, AfterQuote }

    /// <summary>Parses the whole text into rows of cells.</summary>
    public static CsvGrid Parse(string text)
    {
        var rows = new List<string[]>();
        var lines = new List<int>();
        Read(text, (cells, line) =>
        {
            rows.Add(cells.ToArray());
            lines.Add(line);
        });
        return new CsvGrid(rows, lines);
    }

    /// <summary>
    /// Hands every row of the text to <paramref name="onRow"/> in file order, without making an array per row. A
    /// cell equal to the cell above it, or to a short cell seen earlier, is handed as that same string: charts repeat
    /// their values, and a chart's first load should not pay for thousands of copies of "0".
    /// </summary>
    public static void Read(string text, CsvRowHandler onRow)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(onRow);
        var row = new RowCells(onRow);
        var cell = new StringBuilder();
        var state = State.LineStart;
        int line = 1, rowLine = 1;

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r' || c == '\n')
            {
                switch (state)
                {
                    case State.LineStart:
                        row.End(rowLine);
                        break;
                    case State.Quoted:
                        // A line break inside quotes always reads as CR LF, whatever the file used.
                        cell.Append("\r\n");
                        break;
                    default:
                        // A plain cell was added when its end was found; a quoted one ends here.
                        if (state != State.Value) row.Add(cell);
                        row.End(rowLine);
                        state = State.LineStart;
                        break;
                }
                line++;
                if (state == State.LineStart) rowLine = line;
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                continue;
            }
            switch (state)
            {
                case State.LineStart:
                case State.ValueStart:
                    if (c == ',') { row.Add(cell); state = State.ValueStart; }
                    else if (c == '"') state = State.Quoted;
                    else
                    {
                        // An unquoted cell is a slice of the text up to its end, hashed on the way for reuse.
                        int end = i;
                        uint hash = 0;
                        for (; end < text.Length; end++)
                        {
                            var e = text[end];
                            if (e == ',' || e == '\r' || e == '\n') break;
                            hash = (hash * 31) + e;
                        }
                        row.Add(text, i, end - i, hash);
                        if (end < text.Length && text[end] == ',')
                        {
                            i = end;
                            state = State.ValueStart;
                        }
                        else
                        {
                            // A line break is handled by the next pass, or the text's end after the loop, as the end
                            // of a row whose last cell is already added.
                            i = end - 1;
                            state = State.Value;
                        }
                    }
                    break;
                case State.Quoted:
                    if (c == '"') state = State.AfterQuote;
                    else cell.Append(c);
                    break;
                case State.AfterQuote:
                    if (c == ',') { row.Add(cell); state = State.ValueStart; }
                    else if (c == '"') { cell.Append('"'); state = State.Quoted; }
                    else { cell.Append(c); state = State.Quoted; }
                    break;
            }
        }

        // A last line without a terminator still ends; a terminator at the very end adds no empty line.
        var last = text.Length > 0 ? text[^1] : '\n';
        if (last != '\r' && last != '\n')
        {
            if (state == State.Quoted) cell.Append("\r\n");
            else
            {
                if (state != State.Value) row.Add(cell);
                row.End(rowLine);
                state = State.LineStart;
            }
        }

        // Only an unterminated quoted cell is still open here; it keeps the CR LF its last line added.
        if (state == State.Quoted)
        {
            row.Add(cell);
            row.End(rowLine);
        }
    }

    // The cells of the row being read, handed over as a span of one reused buffer.
    private sealed class RowCells
    {
        private readonly CsvRowHandler onRow;
        private readonly SeenCells seen = new();
        // Past `count` the buffer still holds the cells of earlier rows: the cell above is a free first guess.
        private string[] cells = new string[32];
        private int count;

        public RowCells(CsvRowHandler onRow) => this.onRow = onRow;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(string text, int start, int length, uint hash)
        {
            var cells = this.cells;
            var count = this.count;
            if ((uint)count >= (uint)cells.Length)
            {
                Array.Resize(ref this.cells, cells.Length * 2);
                cells = this.cells;
            }
            var above = cells[count];
            if (above is null || !Same(text, start, length, above)) above = seen.Of(text, start, length, hash);
            cells[count] = above;
            this.count = count + 1;
        }

        // Cells are a few characters long: a plain loop beats a vectorised compare's set-up.
        public static bool Same(string text, int start, int length, string s)
        {
            if (s.Length != length) return false;
            for (int k = 0; k < s.Length; k++)
                if (text[start + k] != s[k]) return false;
            return true;
        }

        // A cell built in `cell` (quoted, or empty between commas), which is left empty for the next one.
        public void Add(StringBuilder cell)
        {
            if (count == cells.Length) Array.Resize(ref cells, cells.Length * 2);
            if (cell.Length == 0)
            {
                cells[count++] = "";
                return;
            }
            var above = cells[count];
            cells[count++] = above is not null && cell.Equals(above.AsSpan()) ? above : cell.ToString();
            cell.Clear();
        }

        public void End(int line)
        {
            onRow(new ReadOnlySpan<string>(cells, 0, count), line);
            count = 0;
        }
    }

    // Short cells met earlier in the same text, by the hash of their characters taken while scanning them: a later
    // equal cell reuses the string. A slot holds the newest cell of its hash, so a collision costs a string, never a
    // wrong one.
    private sealed class SeenCells
    {
        private const int MaxLength = 16;
        private readonly string?[] slots = new string?[4096];

        public string Of(string text, int start, int length, uint hash)
        {
            if (length > MaxLength) return text.Substring(start, length);
            hash ^= hash >> 13;
            ref var slot = ref slots[hash & (uint)(slots.Length - 1)];
            if (slot is not null && RowCells.Same(text, start, length, slot)) return slot;
            return slot = text.Substring(start, length);
        }
    }
}
