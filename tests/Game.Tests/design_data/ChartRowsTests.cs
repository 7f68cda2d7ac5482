/*
 * Builds ChartRows lists of known size and checks that they read back like an array, both by
 * enumeration and by index. Rows are 1024 bytes wide to force several blocks, and a shared helper
 * numbers them from 1, so an expected result can be worked out from the row count alone.
 */
using System.Runtime.InteropServices;
using Project.Domain.Charts;

namespace Tolvar.Game.Tests.DesignData;

public class ChartRowsTests
{
    // Wide enough that a block holds only 64 rows, so a few hundred rows cross several block edges.
    [StructLayout(LayoutKind.Sequential, Size = 1024)]
    private readonly record struct Wide(int Id);

    /// <summary>
    /// Ids start at 1, so a default Wide with Id 0 never equals an added row and can stand for a
    /// miss.
    /// </summary>
    private static ChartRows<Wide> Rows(int count, int expected = 0)
    {
        var rows = new ChartRows<Wide>.Builder(expected);
        for (int i = 0; i < count; i++) rows.Add(new Wide(i + 1));
        return rows.Build();
    }

    // The expected count is only a hint: more or fewer rows may come.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(64, 0)]
    [InlineData(65, 0)]
    [InlineData(300, 0)]
    [InlineData(300, 300)]
    [InlineData(300, 70)]
    [InlineData(300, 1000)]
    [InlineData(0, 5)]
    public void RowsReadBackInOrderAcrossBlocks(int count, int expected)
    {
        var rows = Rows(count, expected);

        Assert.Equal(count, rows.Count);
        Assert.Equal(Enumerable.Range(1, count), rows.Select(r => r.Id));
        Assert.Equal(Enumerable.Range(1, count), Enumerable.Range(0, count).Select(i => rows[i].Id));
        // 300 rows end partway through a block (4 * 64 + 44), so index 300 must be refused by the
        // row count, not by the block's capacity.
        Assert.Throws<IndexOutOfRangeException>(() => rows[count]);
        Assert.Throws<IndexOutOfRangeException>(() => rows[-1]);
    }

    [Fact]
    public void FindsLikeAnArray()
    {
        var rows = Rows(300);

        Assert.Equal(200, rows.Find(r => r.Id >= 200).Id);
        Assert.Equal(default, rows.Find(r => r.Id > 300));
        // Ids 64, 128, 192 and 256 sit in the last slot of the four full blocks, where a wrong
        // block edge would show.
        Assert.Equal(new[] { 64, 128, 192, 256 }, rows.FindAll(r => r.Id % 64 == 0).Select(r => r.Id));
        Assert.Empty(rows.FindAll(r => r.Id == 0));
    }
}
