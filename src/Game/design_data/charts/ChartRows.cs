using System.Collections;
using System.Runtime.CompilerServices;

namespace Project.Domain.Charts;

/// <summary>
/// A typed chart's rows in chart order, read-only. They are held in blocks that each stay below the runtime's
/// large-object size: a chart of thousands of rows would otherwise leave one large array per build, and large arrays
/// are only reclaimed by full collections, which a build of many charts would then keep triggering.
/// </summary>
public sealed class ChartRows<T> : IReadOnlyList<T>
{
    // Arrays of this many bytes or more go to the large-object heap.
    private const int LargeObjectBytes = 85_000;

    private static readonly int Shift = BlockShift();

    private readonly T[][] blocks;

    // Every block holds this many rows but the last, which holds the rest.
    private static int BlockLength => 1 << Shift;

    private ChartRows(T[][] blocks, int count)
    {
        this.blocks = blocks;
        Count = count;
    }

    /// <inheritdoc />
    public int Count { get; }

    /// <summary>The row at a 0-based position; outside the rows throws <see cref="IndexOutOfRangeException"/>, as an array does.</summary>
    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new IndexOutOfRangeException();
            return blocks[index >> Shift][index & ((1 << Shift) - 1)];
        }
    }

    /// <summary>The first row that matches, or the default row when none does.</summary>
    public T? Find(Predicate<T> match)
    {
        foreach (var block in blocks)
            foreach (var row in block)
                if (match(row)) return row;
        return default;
    }

    /// <summary>Every row that matches, in chart order; empty when none does.</summary>
    public T[] FindAll(Predicate<T> match)
    {
        var found = new List<T>();
        foreach (var block in blocks)
            foreach (var row in block)
                if (match(row)) found.Add(row);
        return found.ToArray();
    }

    /// <summary>Enumerates the rows in chart order.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the rows in chart order without allocating.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly ChartRows<T> rows;
        private int index;

        internal Enumerator(ChartRows<T> rows)
        {
            this.rows = rows;
            index = -1;
        }

        /// <inheritdoc />
        public readonly T Current => rows[index];

        readonly object? IEnumerator.Current => Current;

        /// <inheritdoc />
        public bool MoveNext() => ++index < rows.Count;

        /// <inheritdoc />
        public void Reset() => index = -1;

        /// <inheritdoc />
        public readonly void Dispose()
        {
        }
    }

    /// <summary>Collects rows one at a time: a block grows by copying only until it is whole, then the next begins.</summary>
    internal sealed class Builder
    {
        private readonly List<T[]> blocks = new();
        private readonly int expected;
        private T[] current;
        private int used;

        /// <summary>Starts empty; <paramref name="expected"/> rows, when known, are made room for at once.</summary>
        public Builder(int expected = 0)
        {
            this.expected = expected;
            current = expected > 0 ? new T[Math.Min(expected, BlockLength)] : [];
        }

        /// <summary>The rows added so far.</summary>
        public int Count { get; private set; }

        /// <summary>Adds the next row in chart order.</summary>
        public void Add(T row)
        {
            if (used == current.Length)
            {
                if (current.Length < BlockLength)
                {
                    Array.Resize(ref current, Math.Min(BlockLength, Math.Max(16, current.Length * 2)));
                }
                else
                {
                    blocks.Add(current);
                    current = new T[Math.Min(BlockLength, Math.Max(16, expected - Count))];
                    used = 0;
                }
            }
            current[used++] = row;
            Count++;
        }

        /// <summary>The rows added, in the order added.</summary>
        public ChartRows<T> Build()
        {
            if (used < current.Length) Array.Resize(ref current, used);
            if (used > 0 || blocks.Count == 0) blocks.Add(current);
            return new ChartRows<T>(blocks.ToArray(), Count);
        }
    }

    // The largest power-of-two block length whose array, header included, stays a small object.
    private static int BlockShift()
    {
        var size = Math.Max(1, Unsafe.SizeOf<T>());
        var shift = 0;
        while (shift < 30 && (2L << shift) * size + 64 < LargeObjectBytes) shift++;
        return shift;
    }
}
