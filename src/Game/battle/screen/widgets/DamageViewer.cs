using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

/// <summary>
/// The numbers of one hit rising over the battlefield: each number floats 1.5 units up in a second, the hits of a
/// multi-hit one after another; the viewer reports its end once every number has finished.
/// </summary>
public sealed class DamageViewer : Component
{
    /// <summary>Units a number rises.</summary>
    public const float Rise = 1.5f;

    /// <summary>Seconds a number rises.</summary>
    public const float RiseSeconds = 1f;

    /// <summary>Numbers made in advance.</summary>
    public const int PooledTexts = 3;

    /// <summary>The number template; hidden and empty.</summary>
    public TextLabel? damageTextOrigin;

    /// <summary>Raised when the last number of the hit has finished.</summary>
    public Action? onEnd;

    /// <summary>Idle numbers.</summary>
    public readonly Stack<TextLabel> damageTexts = new();

    /// <summary>Numbers of the current hit that have finished.</summary>
    public int endDamageTextCount;

    /// <summary>Numbers the current hit shows.</summary>
    public int maxEndDamageTextCount;

    private static readonly Color CriticalColor = Color.Parse("#FF3B30");

    // Warm white reads on grass and stone alike; pure white vanishes on the lighter theme grounds.
    private static readonly Color NormalColor = Color.Parse("#FFE46B");

    /// <inheritdoc />
    protected override void Awake()
    {
        if (damageTextOrigin == null) return;
        damageTextOrigin.GameObject.SetActive(false);
        damageTextOrigin.Text = "";
        for (var i = 0; i < PooledTexts; i++) damageTexts.Push(CreateText());
    }

    /// <summary>Shows a hit of count equal numbers, 0.2 seconds apart.</summary>
    public void SetDamage(Vector2 position, string damage, bool critical, int count)
    {
        endDamageTextCount = 0;
        maxEndDamageTextCount = count;
        for (var i = 0; i < count; i++) SetDamageMotion(damage, critical, position, i * Project.UI.Battle.DamageViewerGroup.HitSpacingSeconds);
    }

    /// <summary>Floats one number up from the position after the delay.</summary>
    public void SetDamageMotion(string damage, bool critical, Vector2 position, float delay)
    {
        var text = damageTexts.Count > 0 ? damageTexts.Pop() : CreateText();
        text.Color = critical ? CriticalColor : NormalColor;
        var follower = text.GameObject.GetComponent<WorldFollower>()!;
        follower.WorldPosition = position;
        Runtime.Tweens.To(() => follower.WorldPosition, v => follower.WorldPosition = v, position + new Vector2(0f, Rise), RiseSeconds)
            .SetEase(Ease.OutQuad)
            .SetDelay(delay)
            .SetTarget(text.GameObject)
            .OnStart(() =>
            {
                text.GameObject.SetActive(true);
                text.Transform.SetAsLastSibling();
                text.Text = damage;
            })
            .OnComplete(() =>
            {
                text.GameObject.SetActive(false);
                damageTexts.Push(text);
                endDamageTextCount++;
                if (endDamageTextCount == maxEndDamageTextCount) onEnd?.Invoke();
            });
    }

    private TextLabel CreateText()
    {
        var copy = Runtime.Instantiate(damageTextOrigin!.GameObject, Transform);
        copy.SetActive(false);
        if (copy.GetComponent<WorldFollower>() == null) copy.AddComponent<WorldFollower>();
        return copy.GetComponent<TextLabel>()!;
    }
}
