using Project.UI.Menu;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;

namespace Project.UI.Navigation;

/// <summary>
/// The scene's screen stack: places menu screens in a container, replaces one in place, removes them, and closes the
/// most recently added one on Backspace or Escape, the way its own close button would, so its owner hears of it.
/// </summary>
public sealed class FragmentManager : Component
{
    private static FragmentManager? instance;
    private readonly List<Transform> fragments = new();

    /// <summary>The screen stack of the current scene; made on a new scene object "FragmentManager" when there is none.</summary>
    public static FragmentManager Inatance => For(EngineRuntime.Current ?? throw new InvalidOperationException("No running world."));

    /// <summary>The screen stack of the given world's current scene, made when there is none.</summary>
    public static FragmentManager For(EngineRuntime runtime)
    {
        if (instance.Exists() && instance!.GameObject.Runtime == runtime)
            return instance;
        instance = runtime.CreateObject("FragmentManager").AddComponent<FragmentManager>();
        return instance;
    }

    /// <summary>The screens on the stack, oldest first; screens destroyed elsewhere have already left it.</summary>
    public IReadOnlyList<Transform> Fragments
    {
        get
        {
            Prune();
            return fragments;
        }
    }

    /// <summary>Makes the screen a child of the container (keeping its local placement) and puts it on top of the stack.</summary>
    public void Add(Transform container, Transform fragment)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(fragment);
        fragment.SetParent(container);
        fragments.Add(fragment);
    }

    /// <summary>Takes the screen off the stack and destroys it; a screen that no longer exists is ignored.</summary>
    public void Remove(Transform fragment)
    {
        Prune();
        if (fragment is null || !fragment.GameObject.IsAlive)
            return;
        fragments.Remove(fragment);
        fragment.GameObject.Destroy();
    }

    /// <summary>Destroys the outgoing screen and puts the incoming one in its place among the container's children.</summary>
    /// <exception cref="InvalidOperationException">The outgoing screen no longer exists.</exception>
    public void Replace(Transform container, Transform outgoing, Transform incoming)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(incoming);
        if (outgoing is null || !outgoing.GameObject.IsAlive)
            throw new InvalidOperationException("The screen to replace no longer exists.");
        var place = outgoing.SiblingIndex;
        Remove(outgoing);
        incoming.SetParent(container);
        incoming.SiblingIndex = place;
        fragments.Add(incoming);
    }

    /// <summary>
    /// Closes what the player sees on top, as its close button would: first a shown <see cref="IPopupWindow"/> (the
    /// settings and total-stats pop-ups, the main-menu list; the one opened last first), and only then the top screen of
    /// the stack. A window or menu with an owner closes through its close path (<see cref="IPopupWindow.RequestClose"/>,
    /// <see cref="MenuView.onClose"/>); any other screen is removed.
    /// </summary>
    public void CloseTop()
    {
        var windows = Runtime.FindAll<IPopupWindow>();
        for (var i = windows.Count - 1; i >= 0; i--)
        {
            if (windows[i].IsShown && windows[i].RequestClose())
                return;
        }

        Prune();
        if (fragments.Count == 0)
            return;
        var top = fragments[^1];
        if (top.GameObject.GetComponent<MenuView>() is { } menu && menu.RequestClose())
            return;
        Remove(top);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace))
            CloseTop();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    // A screen destroyed by other means must not keep the keys from reaching the one beneath it.
    private void Prune() => fragments.RemoveAll(f => !f.GameObject.IsAlive);
}
