using Project.Domain.Charts;

namespace Project.Domain.Tutorials;

/// <summary>Reads what each guide quest asks from the tutorial chart.</summary>
public sealed class DescriptionRepository
{
    /// <summary>The quest's text and target; a quest the chart lacks has an empty text and target 0.</summary>
    public Description Find(int id)
    {
        var row = TutorialChart.Instance.FindAtId(id);
        return new Description(row.description ?? string.Empty, row.count);
    }
}
