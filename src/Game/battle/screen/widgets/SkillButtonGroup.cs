using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;

namespace Project.UI.Battle;

/// <summary>
/// The skill strip: one action button per skill slot on a horizontal scroll of pages, with page dots. A released drag
/// snaps to the nearest page; a slot's press reports its index.
/// </summary>
public sealed class SkillButtonGroup : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Seconds a snap to a page takes.</summary>
    public const float SnapSeconds = 0.1f;

    /// <summary>One button per skill slot, in slot order.</summary>
    public ActionButton[] buttons = [];

    /// <summary>The horizontal scroll view holding the buttons.</summary>
    public ScrollRect? scrollRect;

    /// <summary>One dot per page.</summary>
    public Image[] pageImages = [];

    /// <summary>Raised with the slot index of a pressed button.</summary>
    public Action<int>? onDown;

    /// <summary>Where each page starts, as a normalised scroll position.</summary>
    public float[] pageMinNormalizedPositions = [];

    private Tween? tweener;

    /// <inheritdoc />
    protected override void Awake()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var slot = i;
            buttons[i].onDown = () => onDown?.Invoke(slot);
        }
        var pages = pageImages.Length;
        pageMinNormalizedPositions = new float[pages];
        for (var i = 0; i < pages; i++) pageMinNormalizedPositions[i] = (float)i / pages;
        SetPage(1);
    }

    /// <summary>The slot's button shows the skill's icon.</summary>
    public void SetMounted(int slot, Sprite? icon)
    {
        if (Button(slot) is { } b) b.SetIcon(icon);
    }

    /// <summary>The slot's button is cleared: no icon, no cooldown.</summary>
    public void SetDismounted(int slot)
    {
        if (Button(slot) is not { } b) return;
        b.SetIconNull();
        b.SetCooltimeNull();
    }

    /// <summary>The slot's button shows its cooldown.</summary>
    public void SetCooltime(int slot, float time, float maxTime) => Button(slot)?.SetCooltime(time, maxTime);

    /// <summary>Marks the page (from 1) as the current one.</summary>
    public void SetPage(int page)
    {
        for (var k = 1; k <= pageImages.Length; k++)
            pageImages[k - 1].Color = k == page ? Color.White : new Color(1f, 1f, 1f, 0f);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData data)
    {
        tweener?.Kill();
        tweener = null;
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData data)
    {
        if (scrollRect == null) return;
        scrollRect.StopMovement();
        var p = scrollRect.HorizontalNormalizedPosition;
        var target = SnapTarget(p, pageMinNormalizedPositions);
        var scroll = scrollRect;
        tweener?.Kill();
        tweener = Runtime.Tweens.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, target, SnapSeconds)
            .SetTarget(GameObject)
            .OnComplete(() => SetPage(scroll.HorizontalNormalizedPosition < 0.5f ? 1 : 2));
    }

    /// <summary>Where a strip released at normalised position p comes to rest.</summary>
    public static float SnapTarget(float p, IReadOnlyList<float> pageMins)
    {
        var target = Math.Clamp(p, 0f, 1f);
        if (p <= 0f) return target;
        for (var i = 0; i < pageMins.Count; i++)
        {
            if (i == pageMins.Count - 1) return 1f;
            if (pageMins[i] <= p && p < pageMins[i + 1])
                return i switch { 0 => 0f, 1 => 0.5f, _ => target };
        }
        return target;
    }

    private ActionButton? Button(int slot) => slot >= 0 && slot < buttons.Length ? buttons[slot] : null;
}
