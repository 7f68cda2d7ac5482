using System.Numerics;
using Project.Presentation.Menu.Tutorials;
using Project.UI.Shell;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.Tweens;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Tutorials;

/// <summary>
/// The guide-quest bar of the battle screen: the current quest, its progress and reward, a glow once it can be taken,
/// and a tap that takes it.
/// </summary>
public sealed class TutorialView : Component
{
    /// <summary>The bar's size in canvas pixels.</summary>
    public static readonly Vector2 Size = new(500, 88);

    /// <summary>The quest's text.</summary>
    public Label? descriptionText;

    /// <summary>The progress "(count/target)", shown for targets above 1.</summary>
    public Label? countText;

    /// <summary>The reward's icon.</summary>
    public Image? rewardIconImage;

    /// <summary>The reward's count.</summary>
    public Label? rewardCountText;

    /// <summary>The glow shown once the target is reached.</summary>
    public Image? clearedImage;

    /// <summary>The bar's button.</summary>
    public Button? button;

    /// <summary>Raised after a reward was taken (the game-play frame reacts).</summary>
    public Action? onChanged;

    private TutorialPresenter? presenter;
    private Tween? clearedFade;

    /// <summary>The presenter made by <see cref="Initialize"/>.</summary>
    public TutorialPresenter? Presenter => presenter;

    /// <summary>Builds the bar under a canvas element, placed by its top-left corner; call <see cref="Initialize"/> once placed.</summary>
    public static TutorialView Create(EngineRuntime runtime, Transform parent, Vector2 topLeft)
    {
        var bar = Ui.CreateImage("Tutorial Bar", parent, SceneArt.Picture(runtime, "art/ui/panel_dark", 32),
            new Color(0.16f, 0.12f, 0.1f, 0.9f));
        if (bar.Sprite is not null) bar.Color = Color.White;
        SceneArt.Place(bar.RectTransform, new Rect(topLeft.X, topLeft.Y, Size.X, Size.Y));
        var button = bar.GameObject.AddComponent<Button>();
        button.TargetGraphic = bar;
        var cleared = SceneArt.Highlight(runtime, bar.Transform, "Cleared", Size, 6);
        SceneArt.Image(runtime, bar.Transform, "art/ui/icons/quest", new Rect(10, 10, 68, 68));
        var description = SceneArt.Label(bar.Transform, "Description", "", new Rect(86, 8, 290, 44), 24, SceneArt.Paper,
            TextAnchor.MiddleLeft);
        var count = SceneArt.Label(bar.Transform, "Count", "", new Rect(86, 48, 290, 32), 22, SceneArt.Gold, TextAnchor.MiddleLeft);
        var icon = SceneArt.Image(runtime, bar.Transform, "Reward Icon", new Rect(384, 10, 52, 52));
        icon.PreserveAspect = true;
        var rewardCount = SceneArt.Label(bar.Transform, "Reward Count", "", new Rect(376, 58, 116, 26), 20, SceneArt.Paper);
        var view = bar.GameObject.AddComponent<TutorialView>();
        view.descriptionText = description;
        view.countText = count;
        view.rewardIconImage = icon;
        view.rewardCountText = rewardCount;
        view.clearedImage = cleared;
        view.button = button;
        return view;
    }

    /// <summary>Makes the presenter, which shows the current quest, and wires the tap.</summary>
    public void Initialize()
    {
        presenter = new TutorialPresenter(this);
        button?.OnClick.AddListener(presenter.CompleteTutorial);
    }

    /// <summary>Shows the stored state again when a quest was counted in battle.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <summary>Tells the owner that a reward was taken.</summary>
    public void SetChanged() => onChanged?.Invoke();

    /// <summary>Shows the quest's text.</summary>
    public void SetDescription(string text)
    {
        if (descriptionText is not null) descriptionText.Text = text;
    }

    /// <summary>Shows or hides the progress.</summary>
    public void SetCountVisible(bool visible) => countText?.GameObject.SetActive(visible);

    /// <summary>Shows the progress text.</summary>
    public void SetCount(string text)
    {
        if (countText is not null) countText.Text = text;
    }

    /// <summary>Shows the glow (fading in and out) once the target is reached, or hides it.</summary>
    public void SetCleared(bool cleared)
    {
        if (clearedImage is not { } image) return;
        image.GameObject.SetActive(cleared);
        clearedFade?.Kill();
        clearedFade = null;
        if (!cleared) return;
        image.Color = image.Color.WithAlpha(1f);
        clearedFade = Runtime.Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, 1f)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(image.GameObject);
    }

    /// <summary>Shows the reward's icon and count.</summary>
    public void SetReward(Sprite? icon, string countText) => SceneArt.ShowReward(rewardIconImage, rewardCountText, icon, countText);

    /// <summary>Switches the bar off for good: every quest is completed.</summary>
    public void SetCompletedAll() => GameObject.SetActive(false);
}
