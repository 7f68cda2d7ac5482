namespace Project.Domain.Tutorials;

/// <summary>One guide quest's progress: its count towards the target and whether its reward was taken.</summary>
public sealed class Tutorial
{
    private int count;
    private bool completed;

    /// <summary>Makes the quest with its stored state.</summary>
    public Tutorial(int id, string key, int count, bool completed)
    {
        Id = id;
        Key = key;
        this.count = count;
        this.completed = completed;
    }

    /// <summary>The chart's quest id.</summary>
    public int Id { get; }

    /// <summary>The action key that counts it.</summary>
    public string Key { get; }

    /// <summary>The count so far.</summary>
    public int GetCount() => count;

    /// <summary>Whether the reward was taken.</summary>
    public bool GetCompleted() => completed;

    /// <summary>Counts the action once.</summary>
    public void Perform() => count++;

    /// <summary>Marks the reward taken.</summary>
    public void Complete() => completed = true;
}
