using Project.UI.Battle;
using Project.UI.Menu.Collections.Commons;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Collections.Items;

/// <summary>One item collection's row: its bonus, its materials and the register button or the registered mark.</summary>
public sealed class CollectionItem : Component
{
    /// <summary>The row's size.</summary>
    public static readonly System.Numerics.Vector2 Size = new(600f, 88f);

    /// <summary>Registers the collection.</summary>
    public Button? registButton;

    /// <summary>Shown once registered.</summary>
    public GameObject? registedImage;

    /// <summary>The material template.</summary>
    public MaterialItem? materialItemOrigin;

    /// <summary>Where the materials go.</summary>
    public Transform? materialItemContainer;

    /// <summary>The bonus line.</summary>
    public TextLabel? statText;

    /// <summary>The materials shown, in chart order.</summary>
    public readonly List<MaterialItem> materialItems = new();

    /// <summary>Raised by the register button.</summary>
    public Action? onClickRegistButton;

    /// <summary>Wires the register button (called once the row is in place).</summary>
    public void Bind() => registButton?.OnClick.AddListener(() => onClickRegistButton?.Invoke());

    /// <summary>A registered row shows its mark instead of the button.</summary>
    public void SetRegisted(bool registed)
    {
        registButton?.GameObject.SetActive(!registed);
        registedImage?.SetActive(registed);
    }

    /// <summary>Whether the button takes presses.</summary>
    public void SetRegistable(bool registable) { if (registButton != null) registButton.Interactable = registable; }

    /// <summary>Makes the material icons anew.</summary>
    public void SetMaterialAmount(int amount)
    {
        if (materialItemOrigin is null || materialItemContainer is null) return;
        foreach (var old in materialItems) old.GameObject.Destroy();
        materialItems.Clear();
        for (var i = 0; i < amount; i++)
        {
            var copy = Runtime.Instantiate(materialItemOrigin.GameObject, materialItemContainer);
            copy.GetRect().At(i * (MaterialItem.Size + 8f), 0, MaterialItem.Size, MaterialItem.Size);
            copy.SetActive(true);
            materialItems.Add(copy.GetComponent<MaterialItem>()!);
        }
    }

    /// <summary>Shows one material, bright or dark.</summary>
    public void SetMaterial(int index, Sprite? icon, bool owned)
    {
        if (index >= 0 && index < materialItems.Count) materialItems[index].SetIcon(icon, owned);
    }

    /// <summary>Shows or hides one material.</summary>
    public void SetMaterialVisible(int index, bool visible)
    {
        if (index >= 0 && index < materialItems.Count) materialItems[index].SetVisible(visible);
    }

    /// <summary>Shows the bonus line.</summary>
    public void SetStat(string text) { if (statText != null) statText.Text = text; }

    /// <summary>Builds a row (the list's template) under a parent.</summary>
    public static CollectionItem Create(EngineRuntime runtime, Transform parent)
    {
        var back = BattleWidgets.Picture(runtime, parent, "Collection Item", "art/ui/slot", 0, 0, Size.X, Size.Y);
        back.RaycastTarget = false;
        var stat = BattleWidgets.Text(back.Transform, "Stat", "", 14, 2, 440, 30, 19, color: CollectionWidgets.Ink, bold: true);
        var materials = Ui.CreateElement("Materials", back.Transform).At(14, 32, 440, MaterialItem.Size);
        var origin = MaterialItem.Create(runtime, materials.Transform);
        origin.GameObject.SetActive(false);
        var (regist, _) = CollectionWidgets.CaptionButton(runtime, back.Transform, "Regist", "art/ui/button_yellow",
            CollectionTexts.Get("Collection_Regist"), 462, 14, 126, 60, 24);
        var mark = Ui.CreateElement("Registed", back.Transform).At(462, 14, 126, 60);
        BattleWidgets.Picture(runtime, mark.Transform, "Check", "art/ui/check_on", 0, 12, 36, 36).RaycastTarget = false;
        BattleWidgets.Text(mark.Transform, "Label", CollectionTexts.Get("Collection_Registed"), 38, 0, 88, 60, 17,
            TextAnchor.MiddleLeft, Color.Parse("#2E7D32"), bold: true);
        mark.GameObject.SetActive(false);
        return back.GameObject.AddComponent(new CollectionItem
        {
            registButton = regist, registedImage = mark.GameObject, materialItemOrigin = origin,
            materialItemContainer = materials.Transform, statText = stat,
        });
    }
}
