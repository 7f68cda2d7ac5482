using Project.Domain.Collections;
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

/// <summary>The head both costume pages share: back, previous and next, the costume in its frame, its name and level.</summary>
public sealed class CostumePageHeader
{
    /// <summary>Back to the list.</summary>
    public Button closeButton = null!;

    /// <summary>The previous costume.</summary>
    public Button prevOrderButton = null!;

    /// <summary>The next costume.</summary>
    public Button nextOrderButton = null!;

    /// <summary>The costume's icon.</summary>
    public Image iconImage = null!;

    /// <summary>Its tier frame.</summary>
    public Image tierFrameImage = null!;

    /// <summary>Its worn mark.</summary>
    public Image mountedImage = null!;

    /// <summary>"Lv." + level.</summary>
    public TextLabel levelText = null!;

    /// <summary>Its name in its tier colour.</summary>
    public TextLabel labelText = null!;

    /// <summary>One frame per tier, index tier − 1.</summary>
    public Sprite[] tierFrameSprites = [];

    /// <summary>Builds the head at the top of a 632-wide page.</summary>
    public static CostumePageHeader Create(EngineRuntime runtime, Transform page)
    {
        var (frame, icon, worn) = CostumeWidgets.Portrait(runtime, page, 64, 4, 128);
        var prev = MenuButtons.Icon(runtime, page, "Prev", "art/ui/icons/back", 8, 44, 48);
        // Mirrored about its left edge, so it is placed one width further right.
        var next = MenuButtons.Icon(runtime, page, "Next", "art/ui/icons/back", 250, 44, 48);
        next.GameObject.Transform.LocalScale = new System.Numerics.Vector2(-1f, 1f);
        // A dark plate under the name: the light tier colours (grey, white) would vanish on the cream page.
        var plate = Tolvar.Engine.UI.Ui.CreateImage("Label Plate", page, color: new Color(0.17f, 0.11f, 0.08f, 0.85f));
        plate.RectTransform.At(254, 4, 308, 44);
        plate.RaycastTarget = false;
        var label = CostumeWidgets.Label(page, "Label", "", 262, 4, 300, 44, 30, bold: true);
        var level = CostumeWidgets.Label(page, "Level", "", 262, 50, 200, 36, 26, bold: true);
        var close = MenuButtons.Icon(runtime, page, "Close", "art/ui/icons/close", 572, 4, 48);
        var frames = Enumerable.Range(1, 6).Select(t => BattleSkin.Sprite(runtime, $"art/ui/frames/CostumeFrame_{t}")).ToArray();
        return new CostumePageHeader
        {
            closeButton = close, prevOrderButton = prev, nextOrderButton = next, iconImage = icon, tierFrameImage = frame,
            mountedImage = worn, levelText = level, labelText = label, tierFrameSprites = frames,
        };
    }

    /// <summary>Previous shown when not first, next when not last.</summary>
    public void SetOrder(int order, int minOrder, int maxOrder)
    {
        prevOrderButton.GameObject.SetActive(minOrder < order);
        nextOrderButton.GameObject.SetActive(order < maxOrder);
    }

    /// <summary>Icon, frame of the tier and the name in the tier's colour.</summary>
    public void SetInitial(Sprite? icon, int tier, string? label)
    {
        iconImage.Sprite = icon;
        tierFrameImage.Sprite = tierFrameSprites[tier - 1];
        labelText.Text = "<color=#" + ColorHelper.ColorToHexadecimal(ItemCollection.Instance.FindTierColor(tier)) + ">" + label + "</color>";
    }

    /// <summary>"Lv." + level, the icon black while not owned.</summary>
    public void SetLevel(int level)
    {
        levelText.Text = "Lv." + level;
        iconImage.Color = level > 0 ? Color.White : Color.Black;
    }
}
