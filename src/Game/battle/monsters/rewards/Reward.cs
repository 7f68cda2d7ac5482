using System.Collections;
using System.Numerics;
using Project.Domain.Items;
using Tolvar.Engine;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;

namespace Project.Domain.Battle.Rewards;

/// <summary>A pickup on the ground: one dropped item that the character touches or the helper collects, gone after twelve seconds.</summary>
public sealed class Reward : Component
{
    /// <summary>Seconds a pickup lies still before it starts to blink.</summary>
    public const float StillSeconds = 10f;

    /// <summary>Seconds of one blink step; eight steps end the pickup's life.</summary>
    public const float BlinkStepSeconds = 0.25f;

    private SpriteRenderer? renderer;
    private RigRenderer? glow;
    private Item item;
    private RewardManager? manager;

    /// <summary>The manager whose pool this pickup belongs to (set when it is made).</summary>
    internal RewardManager? Manager { get => manager; set => manager = value; }

    /// <summary>Whether the pickup lies on the ground and can be collected (false while it waits in the pool).</summary>
    public bool Active => IsAlive && GameObject.ActiveInHierarchy && manager != null && manager.IsActive(this);

    /// <summary>The sprite showing the item.</summary>
    public SpriteRenderer? Renderer => renderer ??= GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>Shows the item's icon at full tint and starts the pickup's life anew.</summary>
    public void Initialize(Item item)
    {
        this.item = item;
        if (Renderer is { } r) r.Sprite = manager?.FindIcon(item.Id);
        SetTint(Color.White);
        SetVisible(true);
        StopAllRoutines();
        StartRoutine(Life());
    }

    private IEnumerator Life()
    {
        yield return StillSeconds;
        for (var k = 0; k < 8; k++)
        {
            SetTint(k % 2 == 0 ? new Color(0f, 0f, 0f, 0f) : Color.White);
            yield return BlinkStepSeconds;
        }
        DestroySelf();
    }

    /// <summary>Gives the item to the taker and returns the pickup to its pool; a pickup already collected gives nothing.</summary>
    public void ApplyTakeReward(RewardTaker taker)
    {
        if (!Active) return;
        // Back in the pool first, so that whatever the taker does cannot collect the same item twice.
        var taken = item;
        DestroySelf();
        taker.TakeReward(taken);
    }

    /// <summary>The pickup's scene position.</summary>
    public Vector2 GetPosition() => Transform.Position;

    /// <summary>The item it holds.</summary>
    public Item GetItem() => item;

    // The glow under the item blinks with it.
    private void SetTint(Color tint)
    {
        if (Renderer is { } r) r.Color = tint;
        glow ??= GameObject.GetComponentInChildren<RigRenderer>(includeInactive: true);
        if (glow != null) glow.Color = tint;
    }

    /// <summary>Shows or hides the sprite.</summary>
    public void SetVisible(bool visible)
    {
        if (Renderer is { } r) r.Enabled = visible;
    }

    /// <summary>Returns the pickup to its pool.</summary>
    public void DestroySelf() => manager?.Push(this);
}
