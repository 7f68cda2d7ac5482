using System.Collections;
using Tolvar.Engine.Routines;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.UI.Common;

/// <summary>
/// Hold-to-repeat: a press runs the action at once, again after half a second, then every <see cref="delay"/> seconds
/// until the pointer lifts or leaves. Interactability is checked only at the press, so the action itself must check
/// whether it can still be done.
/// </summary>
public sealed class AccelerationButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float StartDelay = 0.5f;

    private readonly WaitSeconds waitForStartDelay = new(StartDelay);
    private WaitSeconds? waitForDelay;
    private Routine? repeat;

    /// <summary>Raised with the new state whenever <see cref="SetInteractable"/> is called.</summary>
    public UiEvent<bool> onInteractableChanged = new();

    /// <summary>The action to repeat.</summary>
    public Action? onDown;

    /// <summary>Seconds between repeats after the first half second.</summary>
    public float delay = 0.05f;

    /// <summary>Whether a press starts repeating.</summary>
    public bool Interactable { get; private set; } = true;

    /// <summary>True while a press is repeating the action.</summary>
    public bool IsRepeating => repeat is { IsRunning: true };

    /// <summary>Sets whether presses start repeating and tells the listeners.</summary>
    public void SetInteractable(bool interactable)
    {
        Interactable = interactable;
        onInteractableChanged.Invoke(interactable);
    }

    /// <inheritdoc />
    protected override void OnCloned(Component source)
    {
        // A copy gets listeners of its own rather than sharing the template's list.
        onInteractableChanged = new UiEvent<bool>();
        repeat = null;
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data)
    {
        if (!Interactable)
            return;
        StopRepeat();
        repeat = StartRoutine(Repeat());
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) => StopRepeat();

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData data) => StopRepeat();

    private void StopRepeat()
    {
        StopRoutine(repeat);
        repeat = null;
    }

    // Read at every repeat, so a delay set after the button was added (menus build their buttons in code) holds.
    private WaitSeconds Interval()
    {
        if (waitForDelay is null || waitForDelay.Seconds != delay)
            waitForDelay = new WaitSeconds(delay);
        return waitForDelay;
    }

    private IEnumerator Repeat()
    {
        onDown?.Invoke();
        yield return waitForStartDelay;
        while (true)
        {
            onDown?.Invoke();
            yield return Interval();
        }
    }
}
