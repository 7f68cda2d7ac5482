using System.Globalization;
using Project.Domain.Charts;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu.Inventories.Costumes;
using Project.Utility;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>
/// The awakening popup: the costumes of the tier to choose copies from, the five chosen slots, how full the choice
/// is, the special skill, the chance and the awaken button.
/// </summary>
public sealed class AwakeView : Component
{
    /// <summary>Number of fund slots: the largest tier has four costumes.</summary>
    public const int FundSlots = 4;

    /// <summary>The close button was pressed.</summary>
    public Action? onClose;

    /// <summary>An attempt was made.</summary>
    public Action? onChanged;

    /// <summary>Closes the popup.</summary>
    public Button? closeButton;

    /// <summary>The awakened costume.</summary>
    public Image? costumeIconImage;

    /// <summary>Its tier frame.</summary>
    public Image? costumeFrameImage;

    /// <summary>The chosen copies.</summary>
    public AwakeMaterialItem[] materialItems = [];

    /// <summary>The fill bar.</summary>
    public GameObject? materialFillViewer;

    /// <summary>How full the choice is.</summary>
    public Image? materialFillImage;

    /// <summary>"MAX" or the percentage.</summary>
    public TextLabel? materialFillText;

    /// <summary>One slot per costume of the tier.</summary>
    public AwakeFundItem[] fundItems = [];

    /// <summary>The special skill.</summary>
    public TextLabel? descriptionText;

    /// <summary>The chance, its editor text the format.</summary>
    public TextLabel? rateText;

    /// <summary>Tries the awakening.</summary>
    public Button? awakeButton;

    /// <summary>Shown once awakened.</summary>
    public GameObject? awakeCompletedImage;

    /// <summary>The presenter, made by <see cref="Initialize"/>.</summary>
    public AwakePresenter? presenter;

    /// <summary>The format of the rate line.</summary>
    public string rateTextFormat = "{0}";

    /// <summary>Builds the popup (full canvas, panel left of the quick-menu bar).</summary>
    public static AwakeView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("AwakeView", parent);
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, CostumeWidgets.Text("Costume_Awake_Title"), 20, 190, 592, 900, 64, 32, 22, 56);
        var p = panel.Transform;
        var (frame, icon, worn) = CostumeWidgets.Portrait(runtime, p, 232, 96, 128);
        worn.GameObject.Destroy();
        var description = CostumeWidgets.Lines(p, "Description", 30, 234, 532, 84, 22, TextAnchor.UpperCenter);
        description.Wrap = HorizontalWrap.Wrap;

        CostumeWidgets.Label(p, "MaterialsTitle", CostumeWidgets.Text("Costume_Awake_Materials"), 30, 322, 532, 34, 22, TextAnchor.MiddleCenter, bold: true);
        var materials = new AwakeMaterialItem[5];
        for (var i = 0; i < materials.Length; i++) materials[i] = AwakeMaterialItem.Create(runtime, p, 36 + i * 106, 362, 96);

        var fill = Ui.CreateElement("Fill", p).At(30, 474, 532, 40);
        var back = BattleWidgets.Picture(runtime, fill.Transform, "Back", "art/ui/bar_back", 0, 0, 532, 40);
        back.RaycastTarget = false;
        var bar = BattleWidgets.Picture(runtime, fill.Transform, "Bar", "art/ui/bar_exp", 0, 0, 532, 40);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var fillText = BattleWidgets.Text(fill.Transform, "Text", "0%", 0, 0, 532, 40, 24, TextAnchor.MiddleCenter, bold: true);

        var funds = new AwakeFundItem[FundSlots];
        for (var j = 0; j < funds.Length; j++) funds[j] = AwakeFundItem.Create(runtime, p, 40 + j * 132, 534);

        var rate = CostumeWidgets.Label(p, "Rate", CostumeWidgets.Text("Costume_Awake_Rate"), 30, 706, 532, 40, 26, TextAnchor.MiddleCenter, bold: true);
        var awake = MenuButtons.Create(runtime, p, "Awake", CostumeWidgets.Text("Costume_Awake"), 171, 762, 250, 84, "art/ui/button_yellow", 30);
        var completed = CostumeWidgets.Label(p, "Completed", CostumeWidgets.Text("Costume_Awakened"), 171, 762, 250, 84, 32, TextAnchor.MiddleCenter, bold: true);
        completed.Color = Color.Parse("#8A2BE2");

        return root.GameObject.AddComponent(new AwakeView
        {
            closeButton = close, costumeIconImage = icon, costumeFrameImage = frame, materialItems = materials, materialFillViewer = fill.GameObject,
            materialFillImage = bar, materialFillText = fillText, fundItems = funds, descriptionText = description, rateText = rate,
            awakeButton = awake, awakeCompletedImage = completed.GameObject,
        });
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (rateText != null) rateTextFormat = rateText.Text;
    }

    /// <summary>Makes the presenter on a costume and wires the slots and buttons.</summary>
    public void Initialize(int costumeIndex)
    {
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
        awakeCompletedImage?.SetActive(false);
        presenter = new AwakePresenter(this, costumeIndex);
        for (var i = 0; i < fundItems.Length; i++)
        {
            var slot = i;
            fundItems[i].onClick = () => presenter.MountMaterial(costumeIndex, slot);
        }
        for (var i = 0; i < materialItems.Length; i++)
        {
            var slot = i;
            materialItems[i].onClick = () => presenter.DismountMaterial(costumeIndex, slot);
        }
        awakeButton?.OnClick.AddListener(() => presenter.AwakeCostume(costumeIndex));
    }

    /// <summary>Shows fresh copies.</summary>
    public void Refresh(int costumeIndex) => presenter?.Refresh(costumeIndex);

    /// <summary>The chance: the format filled with rate + "%".</summary>
    public void SetRate(string rate)
    {
        if (rateText != null) rateText.Text = string.Format(CultureInfo.InvariantCulture, rateTextFormat, rate + "%");
    }

    /// <summary>A fund slot with its copies.</summary>
    public void SetFund(int index, Sprite? tier, Sprite? icon, string count)
    {
        var item = fundItems[index];
        item.GameObject.SetActive(true);
        item.SetTier(tier);
        item.SetIcon(icon);
        item.SetCount(count);
    }

    /// <summary>A fund slot with its copies and the chosen ones.</summary>
    public void SetFund(int index, Sprite? tier, Sprite? icon, string count, string cost)
    {
        SetFund(index, tier, icon, count);
        fundItems[index].SetCount(count, cost);
    }

    /// <summary>Hides the fund slots from a position on (a tier with fewer costumes).</summary>
    public void HideFundsFrom(int index)
    {
        for (var i = index; i < fundItems.Length; i++) fundItems[i].GameObject.SetActive(false);
    }

    /// <summary>Chosen slot i shows icon i, or nothing past the icons given.</summary>
    public void SetMaterials(Sprite?[] icons)
    {
        for (var i = 0; i < materialItems.Length; i++) materialItems[i].SetIcon(i < icons.Length ? icons[i] : null);
    }

    /// <summary>The bar, "MAX" or the percentage, and the awaken button only when full.</summary>
    public void SetMaterialFill(float amount)
    {
        if (materialFillImage != null) materialFillImage.FillAmount = amount;
        if (materialFillText != null) materialFillText.Text = amount == 1f ? "MAX" : FloatText.Of(amount * 100f) + "%";
        if (awakeButton != null) awakeButton.Interactable = amount == 1f;
    }

    /// <summary>After an attempt: the completed state on success, and the toast either way.</summary>
    public void SetResult(bool result)
    {
        if (result)
        {
            materialFillViewer?.SetActive(false);
            rateText?.GameObject.SetActive(false);
            awakeButton?.GameObject.SetActive(false);
            awakeCompletedImage?.SetActive(true);
        }
        ToastViewer.For(Runtime)?.ShowToast(StringDetailChart.GetText(result ? "Info_Awake_S" : "Info_Awake_F"));
    }

    /// <summary>The completed state of a costume already awakened.</summary>
    public void SetAwakened(bool awakened)
    {
        if (!awakened) return;
        materialFillViewer?.SetActive(false);
        rateText?.GameObject.SetActive(false);
        awakeButton?.GameObject.SetActive(false);
        awakeCompletedImage?.SetActive(true);
    }

    /// <summary>The awakened costume's icon.</summary>
    public void SetCostume(Sprite? icon, Sprite? frame = null)
    {
        if (costumeIconImage != null) costumeIconImage.Sprite = icon;
        if (costumeFrameImage != null && frame != null) costumeFrameImage.Sprite = frame;
    }

    /// <summary>The special skill's text.</summary>
    public void SetDescription(string? text)
    {
        if (descriptionText != null) descriptionText.Text = text ?? "";
    }

    /// <summary>Raises <see cref="onChanged"/>.</summary>
    public void SetChanged() => onChanged?.Invoke();
}
