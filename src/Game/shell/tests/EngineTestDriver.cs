/*
 * Runs the live parts of the engine check scene. Setup hands over the controls and must come
 * before Start, Update or Tap, which use them without null checks. After that Start's routine and
 * endless tween carry on by themselves, Update walks the sprite from the movement input, and Tap
 * answers the button.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Audio;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Test.EngineCheck;

/// <summary>The engine check scene's behaviour: the routine's count, the tween, taps with sound, toast and flash, and the walk.</summary>
internal sealed class EngineTestDriver : Component
{
    /// <summary>World units a second at full stick.</summary>
    public const float WalkSpeed = 2.6f;

    private Label routineLabel = null!;
    private RectTransform slider = null!;
    private RectTransform track = null!;
    private Label tapCount = null!;
    private ToastViewer toast = null!;
    private SpriteRenderer walker = null!;
    /// <summary>
    /// World-space bounds of the walk, not canvas units.
    /// </summary>
    private Rect field;
    /// <summary>
    /// The latest tap's fade, kept so the next tap can stop it; null until the first tap.
    /// </summary>
    private Tween? flash;

    /// <summary>Taps so far.</summary>
    public int Taps { get; private set; }

    public void Setup(Label routineLabel, RectTransform slider, RectTransform track, Label tapCount, ToastViewer toast,
        SpriteRenderer walker, Rect field)
    {
        this.routineLabel = routineLabel;
        this.slider = slider;
        this.track = track;
        this.tapCount = tapCount;
        this.toast = toast;
        this.walker = walker;
        this.field = field;
    }

    /// <summary>The button was tapped: count, toast, and the walker's hit flash (the run's tap-sound player clicks).</summary>
    public void Tap()
    {
        Taps++;
        tapCount.Text = string.Create(CultureInfo.InvariantCulture, $"탭 {Taps}회 / {Taps} taps");
        toast.ShowToast(EngineTestScene.ToastText);
        // An earlier fade still running would also write FillPhase, so it is stopped before the
        // phase jumps back to 1.
        flash?.Kill();
        walker.FillPhase = 1f;
        flash = Runtime.Tweens.To(() => walker.FillPhase, v => walker.FillPhase = v, 0f, 0.4f).SetTarget(walker.GameObject);
    }

    protected override void Start()
    {
        StartRoutine(CountSeconds());
        // Leaves a gap of 10 at the right, matching the block's starting x of 10: 640 - 48 - 10 =
        // 582.
        var end = track.SizeDelta.X - slider.SizeDelta.X - 10f;
        Runtime.Tweens.To(() => slider.AnchoredPosition.X, x => slider.AnchoredPosition = slider.AnchoredPosition with { X = x },
                end, 1.5f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(GameObject);
    }

    protected override void Update()
    {
        var move = Runtime.Input.Movement;
        if (move == Vector2.Zero)
            return;
        // Without a picture there is no size to halve, so 0.3 units stands in.
        var half = walker.Sprite is { } sprite ? sprite.WorldSize / 2f : new Vector2(0.3f);
        var position = walker.Transform.Position + move * WalkSpeed * Runtime.Time.DeltaTime;
        // Bounds drawn in by half the sprite keep its edges inside the field, not just its centre.
        walker.Transform.Position = Vector2.Clamp(position, field.Min + half, field.Max - half);
        // Face the way of the walk: mirrored when going left.
        if (move.X != 0f)
            walker.FlipX = move.X < 0f;
    }

    private IEnumerator CountSeconds()
    {
        for (var seconds = 0; ; seconds++)
        {
            // Shows 0 at once; the yield below lets frames run between counts of this endless
            // loop.
            routineLabel.Text = string.Create(CultureInfo.InvariantCulture, $"루틴 Routine: {seconds}초 s");
            yield return Wait.Seconds(1f);
        }
    }
}
