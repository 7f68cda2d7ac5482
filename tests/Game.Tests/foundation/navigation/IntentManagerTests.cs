/*
 * Checks that the process-wide message store keeps one value per key: a second push under a key
 * overwrites the first, and a pop hands the value over and removes it, so popping again throws.
 */
using Project.UI.Navigation;

namespace Tolvar.Game.Tests.Foundation.Navigation;

/// <summary>Tests that touch the process-wide message dictionary never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class IntentsCollection
{
    public const string Name = "Cross-screen messages";
}

[Collection(IntentsCollection.Name)]
public sealed class IntentManagerTests : IDisposable
{
    /// <summary>
    /// The store outlives the test object, so it is emptied before and after to keep messages from
    /// leaking between tests.
    /// </summary>
    public IntentManagerTests() => IntentManager.Reset();

    public void Dispose() => IntentManager.Reset();

    [Fact]
    public void A_later_push_replaces_the_note_and_pop_takes_it()
    {
        IntentManager.Push("stats", new Intent("weapon", null));
        IntentManager.Push("stats", new Intent("skill", null));

        Assert.Equal("skill", ((Intent)IntentManager.Pop("stats")).key);
        Assert.False(IntentManager.ContainsKey("stats"));
        Assert.Throws<KeyNotFoundException>(() => IntentManager.Pop("stats"));
    }
}
