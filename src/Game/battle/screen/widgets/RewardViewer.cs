using System.Collections;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;

namespace Project.UI.Battle;

/// <summary>
/// The list of rewards just taken: at most six rows, the newest at full size and opacity, older ones smaller and
/// fainter; three seconds after the last one the list fades out over about a second and empties.
/// </summary>
public sealed class RewardViewer : Component
{
    /// <summary>Most rows shown at once.</summary>
    public int maxAmount = 6;

    /// <summary>Seconds the rows stay before fading.</summary>
    public float hideWaitForSeconds = 3f;

    /// <summary>The row template; hidden.</summary>
    public RewardViewerItem? itemOrigin;

    /// <summary>The rows, oldest first.</summary>
    public readonly List<RewardViewerItem> items = [];

    private Routine? hideRoutine;

    /// <inheritdoc />
    protected override void Awake() => itemOrigin?.GameObject.SetActive(false);

    /// <summary>Adds a row for a reward, dropping the oldest when the list is full, and starts the hide wait again.</summary>
    public void PushItem(Sprite? icon, string count)
    {
        if (itemOrigin == null) return;
        if (items.Count >= maxAmount)
        {
            items[0].GameObject.Destroy();
            items.RemoveAt(0);
        }
        var row = Runtime.Instantiate(itemOrigin.GameObject, Transform).GetComponent<RewardViewerItem>()!;
        row.GameObject.SetActive(true);
        row.SetIcon(icon);
        row.SetCount(count);
        items.Add(row);
        var n = items.Count;
        for (var j = 0; j < n; j++)
        {
            var v = 0.5f + 0.5f * (j + 1) / n;
            items[j].SetScale(v);
            items[j].SetAlpha(v);
        }
        StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(Hide());
    }

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(hideWaitForSeconds);
        var t = 1f;
        while (t > 0f)
        {
            t -= Runtime.Time.DeltaTime;
            var k = Math.Clamp(t, 0f, 1f);
            foreach (var item in items) item.SetAlpha(item.GetAlpha() * k);
            if (t > 0f) yield return null;
        }
        foreach (var item in items) item.GameObject.Destroy();
        items.Clear();
        hideRoutine = null;
    }
}
