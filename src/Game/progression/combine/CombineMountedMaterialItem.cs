using Project.UI.Battle;
using Project.UI.Common;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.UI.Menu.Characters.Skills;

/// <summary>The summary of a combine: the tier's picture, copies put in out of the batch cost, and a cancel for all.</summary>
public sealed class CombineMountedMaterialItem : Component
{
    /// <summary>Raised by the cancel button.</summary>
    public Action? onCancel;

    /// <summary>The selected tier's picture.</summary>
    public Image? tierImage;

    /// <summary>One picture per tier index.</summary>
    public Sprite[] tierSprites = [];

    /// <summary>"put in/cost".</summary>
    public TextLabel? countText;

    /// <summary>Takes everything out; shown only while something is in.</summary>
    public Button? cancelButton;

    /// <summary>Builds the summary placed by its top-left corner, 552 wide and 120 high.</summary>
    public static CombineMountedMaterialItem Create(EngineRuntime runtime, Transform parent, Sprite[] tierSprites, float x, float y)
    {
        var root = Ui.CreateElement("CombineMountedMaterialItem", parent).At(x, y, 552, 120);
        var back = Ui.CreateImage("Back", root.Transform, color: new Color(0f, 0f, 0f, 0.1f));
        back.RectTransform.At(0, 0, 552, 120);
        var tier = Ui.CreateImage("Tier", root.Transform, tierSprites.FirstOrDefault());
        tier.RectTransform.At(12, 8, 104, 104);
        tier.PreserveAspect = true;
        var count = BattleWidgets.Text(root.Transform, "Count", "", 140, 0, 300, 120, 40, TextAnchor.MiddleCenter, BattleWidgets.Ink, bold: true);
        var cancel = MenuButtons.Icon(runtime, root.Transform, "Cancel", "art/ui/icons/minus", 476, 28, 64);
        return root.GameObject.AddComponent(new CombineMountedMaterialItem
        {
            tierImage = tier, tierSprites = tierSprites, countText = count, cancelButton = cancel,
        });
    }

    /// <inheritdoc />
    protected override void Start() => cancelButton?.OnClick.AddListener(() => onCancel?.Invoke());

    /// <summary>Shows the picture of a tier index.</summary>
    public void SetTier(int index)
    {
        if (tierImage != null && index >= 0 && index < tierSprites.Length) tierImage.Sprite = tierSprites[index];
    }

    /// <summary>Shows "count/countCost" and the cancel button exactly when something can be taken out.</summary>
    public void SetCount(string count, string countCost, bool cancelable)
    {
        if (countText != null) countText.Text = count + "/" + countCost;
        cancelButton?.GameObject.SetActive(cancelable);
    }
}
