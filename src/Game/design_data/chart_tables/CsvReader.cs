using System.Text;

namespace Project.Domain.Charts;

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
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<string[]>();
        var lines = new List<int>();
        var row = new List<string>();
        var cell = new StringBuilder();
        var state = State.LineStart;
        int line = 1, rowLine = 1;
        int lineLength = 0;
        // An unquoted cell is a slice of the text, cut out once it ends instead of built character by character.
        int i = 0, plainStart = -1;

        void EndCell()
        {
            if (plainStart >= 0)
            {
                row.Add(text.Substring(plainStart, i - plainStart));
                plainStart = -1;
                return;
            }
            row.Add(cell.ToString());
            cell.Clear();
        }

        void EndRow()
        {
            rows.Add(row.ToArray());
            lines.Add(rowLine);
            row.Clear();
        }

        void EndOfLine()
        {
            switch (state)
            {
                case State.LineStart:
                    EndRow();
                    break;
                case State.ValueStart:
                case State.Value:
                case State.AfterQuote:
                    EndCell();
                    EndRow();
                    state = State.LineStart;
                    break;
                case State.Quoted:
                    // A line break inside quotes always reads as CR LF, whatever the file used.
                    cell.Append("\r\n");
                    break;
            }
            line++;
            lineLength = 0;
            if (state == State.LineStart) rowLine = line;
        }

        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r' || c == '\n')
            {
                EndOfLine();
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                continue;
            }
            lineLength++;
            switch (state)
            {
                case State.LineStart:
                    if (c == ',') { EndCell(); state = State.ValueStart; }
                    else if (c == '"') state = State.Quoted;
                    else { plainStart = i; state = State.Value; }
                    break;
                case State.ValueStart:
                    if (c == ',') EndCell();
                    else if (c == '"') state = State.Quoted;
                    else { plainStart = i; state = State.Value; }
                    break;
                case State.Value:
                    if (c == ',') { EndCell(); state = State.ValueStart; }
                    break;
                case State.Quoted:
                    if (c == '"') state = State.AfterQuote;
                    else cell.Append(c);
                    break;
                case State.AfterQuote:
                    if (c == ',') { EndCell(); state = State.ValueStart; }
                    else if (c == '"') { cell.Append('"'); state = State.Quoted; }
                    else { cell.Append(c); state = State.Quoted; }
                    break;
            }
        }

        // A last line without a terminator still ends; a terminator at the very end adds no empty line.
        if (lineLength > 0) EndOfLine();

        // Only an unterminated quoted cell is still open here; it keeps the CR LF its last line added.
        if (cell.Length > 0) EndCell();
        if (row.Count > 0) EndRow();

        return new CsvGrid(rows, lines);
    }
}
