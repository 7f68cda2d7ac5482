using System.Globalization;
using System.Numerics;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>The scene's one toast line: shown at full opacity, faded out over half a second after one second, then hidden.</summary>
public sealed class ToastViewer : Component
{
    /// <summary>Seconds the toast stays fully visible.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>Seconds the fade-out takes.</summary>
    public const float FadeSeconds = 0.5f;

    private static ToastViewer? instance;
    private Tween? tweener;

    /// <summary>The toast's panel: its object is shown and hidden, its alpha fades.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The toast's text.</summary>
    public TextLabel? toastText;

    /// <summary>The toast viewer of the current scene, found the first time and kept until it dies with its scene; null when the scene has none.</summary>
    public static ToastViewer? Instance => EngineRuntime.Current is { } runtime ? For(runtime) : null;

    /// <summary>The toast viewer of the given world's current scene, or null when it has none.</summary>
    public static ToastViewer? For(EngineRuntime runtime)
    {
        if (instance.Exists() && instance!.GameObject.Runtime == runtime)
            return instance;
        instance = runtime.FindAll<ToastViewer>().FirstOrDefault();
        return instance;
    }

    /// <summary>Builds a toast line under a parent: a dark band across the canvas with centred text.</summary>
    public static ToastViewer Create(Transform parent, float y = 900f, float height = 90f)
    {
        var root = Ui.CreateElement("ToastViewer", parent);
        var viewer = root.GameObject.AddComponent<ToastViewer>();
        var panel = Ui.CreateImage("Panel", root.Transform, color: new Color(0f, 0f, 0f, 0.75f));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(640f, height));
        viewer.canvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        viewer.canvasGroup.BlocksRaycasts = false;
        viewer.toastText = Ui.CreateLabel("Text", panel.Transform, "", 30f);
        viewer.canvasGroup.GameObject.SetActive(false);
        return viewer;
    }

    /// <summary>Shows the value's text; a toast still fading is replaced and its timing starts over.</summary>
    public void ShowToast(object message)
    {
        var group = canvasGroup ?? throw new InvalidOperationException("The toast viewer has no panel.");
        tweener?.Kill();
        group.GameObject.SetActive(true);
        group.Alpha = 1f;
        if (toastText is not null)
            toastText.Text = Convert.ToString(message, CultureInfo.InvariantCulture) ?? string.Empty;
        tweener = Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds)
            .SetDelay(HoldSeconds)
            .SetTarget(GameObject)
            .OnComplete(() => group.GameObject.SetActive(false));
    }

    /// <inheritdoc />
    protected override void Awake() => canvasGroup?.GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
