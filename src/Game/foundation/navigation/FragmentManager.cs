using Project.UI.Menu;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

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
    /// Closes what the player sees on top, as its close button would: first the top pop-up of the scene's
    /// <see cref="OverlayContainer"/>, then any other shown <see cref="IPopupWindow"/> (the main-menu list), and only
    /// then the top screen of the stack. A window or menu with an owner is asked to close through its close path
    /// (<see cref="IPopupWindow.RequestClose"/>, <see cref="MenuView.onClose"/>); anything else is removed.
    /// </summary>
    public void CloseTop()
    {
        if (TopPopup() is { } popup)
        {
            if (!RequestClose(popup))
                popup.Destroy();
            return;
        }

        foreach (var window in Runtime.FindAll<IPopupWindow>())
        {
            if (window.IsShown && window.RequestClose())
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

    // The overlay's top shown pop-up, the modal backdrop aside.
    private GameObject? TopPopup()
    {
        if (OverlayContainer.Find(Runtime) is not { } overlay)
            return null;
        if (overlay.GameObject.GetComponent<ModalLayer>() is { } modal)
            return modal.TopPopup;
        var children = overlay.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && child.IsAlive)
                return child;
        }

        return null;
    }

    private static bool RequestClose(GameObject popup)
    {
        if (popup.GetComponent<IPopupWindow>() is { } window)
            return window.RequestClose();
        return popup.GetComponent<MenuView>() is { } menu && menu.RequestClose();
    }

    // A screen destroyed by other means must not keep the keys from reaching the one beneath it.
    private void Prune() => fragments.RemoveAll(f => !f.GameObject.IsAlive);
}
