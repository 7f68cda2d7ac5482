using Project.UI.Battle;
using Project.UI.Menu;
using Project.UI.Menu.Characters.Skills;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Common;

/// <summary>The texts a combine screen shows; each owner passes its own from the text chart.</summary>
public sealed record CombineCaptions(string Title, string[] TierLabels, string AutoMount, string Combine, string ResultTitle, string Submit);

/// <summary>
/// The combine screen: tier toggles, the material slots of the selected tier, the summary of what is put in, the draw
/// count, auto-fill and combine. It only shows what its owner's presenter tells it and reports the player's presses
/// with the selected tier index; it holds no rule and reads no data.
/// </summary>
public sealed class CombinePopup : Component
{
    /// <summary>The close button was pressed.</summary>
    public Action? onClose;

    /// <summary>Something changed the player's stats.</summary>
    public Action? onChanged;

    /// <summary>A tier toggle was turned on (tier index).</summary>
    public Action<int>? onSelectTier;

    /// <summary>A material slot was pressed (tier index, slot).</summary>
    public Action<int, int>? onMountMaterial;

    /// <summary>A material slot's cancel was pressed (tier index, slot).</summary>
    public Action<int, int>? onDismountMaterial;

    /// <summary>The summary's cancel was pressed (tier index).</summary>
    public Action<int>? onDismountMaterials;

    /// <summary>Auto-fill was pressed (tier index).</summary>
    public Action<int>? onAutoMountMaterials;

    /// <summary>Combine was pressed (tier index).</summary>
    public Action<int>? onCombineMaterials;

    /// <summary>Closes the screen.</summary>
    public Button? closeButton;

    /// <summary>One toggle per tier; index 0 is tier 1.</summary>
    public Toggle[] tierToggles = [];

    /// <summary>The summary of what is put in.</summary>
    public CombineMountedMaterialItem? mountedMaterialItem;

    /// <summary>The material slot template.</summary>
    public CombineMaterialItem? materialItemOrigin;

    /// <summary>Where material slots go.</summary>
    public Transform? materialContainer;

    /// <summary>"(+draws)".</summary>
    public TextLabel? combineCountText;

    /// <summary>Fills the slots automatically.</summary>
    public Button? autoMountButton;

    /// <summary>Combines.</summary>
    public Button? combineButton;

    /// <summary>The result popup template.</summary>
    public CombineResultPopup? combineResultPopupOrigin;

    /// <summary>The material slots made so far, in slot order; never destroyed, only hidden.</summary>
    public readonly List<CombineMaterialItem> materialItems = new();

    /// <summary>The selected tier index, 0-based.</summary>
    public int selectedTierIndex;

    /// <summary>The open result popup, or none.</summary>
    public CombineResultPopup? combineResultPopup;

    /// <summary>
    /// Builds the screen under a parent, filling the canvas left of the quick-menu bar: one toggle per tier label and
    /// one summary picture per tier.
    /// </summary>
    public static CombinePopup Create(EngineRuntime runtime, Transform parent, CombineCaptions captions, Sprite[] tierSprites)
    {
        var root = Ui.CreateElement("CombinePopup", parent);
        root.Stretch();
        var (panel, close) = BattleWidgets.Popup(runtime, root.Transform, captions.Title, 20, 150, 592, 1000, 64, 32, 22, 56);

        var tierBar = Ui.CreateElement("Tiers", panel.Transform).At(20, 100, 552, 64);
        var group = tierBar.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[captions.TierLabels.Length];
        var width = toggles.Length == 0 ? 0f : 552f / toggles.Length;
        for (var i = 0; i < toggles.Length; i++)
        {
            var tab = BattleWidgets.Picture(runtime, tierBar.Transform, $"Tier {i + 1}", "art/ui/tab", i * width + 2, 0, width - 4, 64);
            var on = BattleWidgets.Picture(runtime, tab.Transform, "On", "art/ui/tab_selected", 0, 0, width - 4, 64);
            on.RaycastTarget = false;
            BattleWidgets.Text(tab.Transform, "Label", captions.TierLabels[i], 0, 0, width - 4, 64, 24, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
            var toggle = tab.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggles[i] = toggle;
        }

        var summary = CombineMountedMaterialItem.Create(runtime, panel.Transform, tierSprites, 20, 184);
        var materials = Ui.CreateElement("Materials", panel.Transform).At(20, 324, 552, 480);
        var grid = materials.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(CombineMaterialItem.Width, CombineMaterialItem.Height);
        grid.Spacing = new System.Numerics.Vector2(12f, 12f);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var origin = CombineMaterialItem.Create(runtime, panel.Transform);

        var auto = MenuButtons.Create(runtime, panel.Transform, "AutoMount", captions.AutoMount, 20, 880, 250, 80, "art/ui/button_blue", 28);
        var combine = MenuButtons.Create(runtime, panel.Transform, "Combine", captions.Combine, 322, 880, 250, 80, "art/ui/button_yellow", 28);
        var caption = MenuButtons.Caption(combine)!;
        caption.RectTransform.At(0, 0, 250, 52);
        var count = BattleWidgets.Text(combine.Transform, "Count", "(+0)", 0, 44, 250, 32, 22, TextAnchor.MiddleCenter, bold: true);

        var resultOrigin = CombineResultPopup.Create(runtime, root.Transform, captions.ResultTitle, captions.Submit);
        resultOrigin.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new CombinePopup
        {
            closeButton = close, tierToggles = toggles, mountedMaterialItem = summary, materialItemOrigin = origin,
            materialContainer = materials.Transform, combineCountText = count, autoMountButton = auto, combineButton = combine,
            combineResultPopupOrigin = resultOrigin,
        });
    }

    /// <summary>Wires the buttons and toggles to the events; call once the owner has set them.</summary>
    public void Initialize()
    {
        materialItemOrigin?.GameObject.SetActive(false);
        closeButton?.OnClick.AddListener(() => onClose?.Invoke());
        for (var i = 0; i < tierToggles.Length; i++)
        {
            var index = i;
            tierToggles[i].OnValueChanged.AddListener(on =>
            {
                if (on) onSelectTier?.Invoke(index);
            });
        }
        if (mountedMaterialItem != null) mountedMaterialItem.onCancel = () => onDismountMaterials?.Invoke(selectedTierIndex);
        autoMountButton?.OnClick.AddListener(() => onAutoMountMaterials?.Invoke(selectedTierIndex));
        combineButton?.OnClick.AddListener(() => onCombineMaterials?.Invoke(selectedTierIndex));
    }

    /// <summary>The selected tier index.</summary>
    public int GetSelectedTierIndex() => selectedTierIndex;

    /// <summary>Raises <see cref="onChanged"/>.</summary>
    public void SetChanged() => onChanged?.Invoke();

    /// <summary>Shows the first <paramref name="amount"/> tier toggles and hides the rest.</summary>
    public void SetTierAmount(int amount)
    {
        for (var i = 0; i < tierToggles.Length; i++) tierToggles[i].GameObject.SetActive(i < amount);
    }

    /// <summary>Selects a tier: remembers it, shows its summary picture and turns its toggle on (reporting it only when it was off).</summary>
    public void SetTier(int index)
    {
        selectedTierIndex = index;
        mountedMaterialItem?.SetTier(index);
        if (index >= 0 && index < tierToggles.Length) tierToggles[index].IsOn = true;
    }

    /// <summary>Shows the first <paramref name="amount"/> material slots, making the missing ones at the end; the rest are hidden.</summary>
    public void SetMaterialAmount(int amount)
    {
        foreach (var item in materialItems) item.GameObject.SetActive(false);
        for (var i = 0; i < amount; i++)
        {
            if (materialItems.Count <= i) materialItems.Add(MakeMaterialItem(i));
            materialItems[i].GameObject.SetActive(true);
        }
    }

    /// <summary>The icon of a material slot.</summary>
    public void SetMaterialInitial(int index, Sprite? icon) => materialItems[index].SetIcon(icon);

    /// <summary>The counts of a material slot.</summary>
    public void SetMaterialCount(int index, string count, string countCost, bool cancelable) =>
        materialItems[index].SetCount(count, countCost, cancelable);

    /// <summary>The summary's counts.</summary>
    public void SetTotalMountedMaterialCount(string count, string countCost, bool cancelable) =>
        mountedMaterialItem?.SetCount(count, countCost, cancelable);

    /// <summary>Shows "(+count)" and lets the combine button be pressed exactly when a draw is possible.</summary>
    public void SetCombineItemCount(string count, bool combineable)
    {
        if (combineCountText != null) combineCountText.Text = "(+" + count + ")";
        if (combineButton != null) combineButton.Interactable = combineable;
    }

    /// <summary>Opens the result popup with one row per drawn item; it closes itself on its button.</summary>
    public void SetCombineResult(int amount, Sprite?[] icons, string[] tiers, string[] counts)
    {
        var origin = combineResultPopupOrigin ?? throw new InvalidOperationException("The combine popup has no result template.");
        if (combineResultPopup.Exists()) combineResultPopup!.GameObject.Destroy();
        var copy = Runtime.Instantiate(origin.GameObject, Transform);
        copy.SetActive(true);
        var popup = combineResultPopup = copy.GetComponent<CombineResultPopup>()!;
        void Close()
        {
            if (popup.Exists()) popup.GameObject.Destroy();
            if (combineResultPopup == popup) combineResultPopup = null;
        }
        popup.onSubmit = Close;
        MenuPopups.Open(Runtime, copy, Close);
        for (var i = 0; i < amount; i++) popup.SetItem(icons[i], tiers[i], counts[i]);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (combineResultPopup.Exists()) combineResultPopup!.GameObject.Destroy();
    }

    private CombineMaterialItem MakeMaterialItem(int slot)
    {
        var origin = materialItemOrigin ?? throw new InvalidOperationException("The combine popup has no material template.");
        var copy = Runtime.Instantiate(origin.GameObject, materialContainer ?? Transform);
        copy.Name = "Material " + slot;
        var item = copy.GetComponent<CombineMaterialItem>()!;
        // The tier is read when pressed, so a slot made for one tier reports whichever is selected then.
        item.onClick = () => onMountMaterial?.Invoke(selectedTierIndex, slot);
        item.onCancel = () => onDismountMaterial?.Invoke(selectedTierIndex, slot);
        return item;
    }
}
