/*
 * Shows one badge's upgrade panel and turns its button presses into upgrade attempts. Create
 * builds the controls and leaves the panel hidden, Initialize wires them to a presenter, and
 * SelectBadge then chooses the badge to show. The presenter receives the two material choices with
 * each press, and the Set methods write ready-made texts and flags into the controls without
 * calculating any cost or rate. The owner listens through onChanged and onClosed, and is the one
 * that brings the list back when the panel closes.
 */
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu.Economy;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Makings.Badges;

/// <summary>The upgrade panel of one badge: current and next stat, the materials, the coin cost, the rate and the button.</summary>
public sealed class UpgradeView : Component, IBadgeUpgradeView
{
    /// <summary>Reports that an upgrade changed the badge and funds.</summary>
    public Action? onChanged;

    /// <summary>Reports that the panel closed.</summary>
    public Action? onClosed;

    /// <summary>The badge's name and maximum level.</summary>
    public TextLabel? labelText, maxLevelText;

    /// <summary>The current line.</summary>
    public TextLabel? currentLevelText, currentStatLabelText, currentStatText;

    /// <summary>The next line.</summary>
    public GameObject? nextLine;

    /// <summary>The next line's texts.</summary>
    public TextLabel? nextLevelText, nextStatLabelText, nextStatText;

    /// <summary>Closes the panel.</summary>
    public Button? closeButton;

    /// <summary>Chooses the blessing and the will.</summary>
    public Toggle? blacksmithBlessingCostToggle, blacksmithWillCostToggle;

    /// <summary>Their costs.</summary>
    public TextLabel? blacksmithBlessingCostText, blacksmithWillCostText;

    /// <summary>Show or hide what the materials do.</summary>
    public Button? blacksmithBlessingInfoButton, blacksmithWillInfoButton;

    /// <summary>What the materials do.</summary>
    public GameObject? blacksmithBlessingInfoPanel, blacksmithWillInfoPanel;

    /// <summary>The materials block, hidden at the maximum level.</summary>
    public GameObject? materials;

    /// <summary>The coin cost.</summary>
    public TextLabel? coinCostText;

    /// <summary>Upgrades the badge.</summary>
    public Button? upgradeButton;

    /// <summary>The success-rate block and its text.</summary>
    public GameObject? successRateViewer;

    /// <summary>The success rate.</summary>
    public TextLabel? successRateText;

    /// <summary>The success rate as a bar.</summary>
    public Image? successRateFill;

    /// <summary>
    /// Null until Initialize; SelectBadge and Refresh do nothing before that.
    /// </summary>
    private UpgradePresenter? presenter;

    /// <summary>Wires the controls and makes the presenter.</summary>
    public void Initialize()
    {
        // The presenter is given the runtime's random source, so the upgrade rolls draw from the
        // same source as other users of the runtime. Call this method once per panel: the
        // listeners below are added, not replaced, and a second call would make one press attempt
        // two upgrades.
        presenter = new UpgradePresenter(this, Runtime.Random);
        // Both materials start unchosen, so no blessing or will is put into an attempt until the
        // player ticks it.
        if (blacksmithBlessingCostToggle != null) blacksmithBlessingCostToggle.IsOn = false;
        if (blacksmithWillCostToggle != null) blacksmithWillCostToggle.IsOn = false;
        blacksmithBlessingInfoPanel?.SetActive(false);
        blacksmithWillInfoPanel?.SetActive(false);
        // Each press flips the explanation's current state, so the same button opens and closes
        // it. The two explanations are independent and can be open together.
        blacksmithBlessingInfoButton?.OnClick.AddListener(() => blacksmithBlessingInfoPanel?.SetActive(!blacksmithBlessingInfoPanel.ActiveSelf));
        blacksmithWillInfoButton?.OnClick.AddListener(() => blacksmithWillInfoPanel?.SetActive(!blacksmithWillInfoPanel.ActiveSelf));
        closeButton?.OnClick.AddListener(Close);
        // The toggles are read at the moment of the press, not when the listener is added, so the
        // attempt uses what is ticked then. Comparing with true makes a missing toggle count as
        // not chosen.
        upgradeButton?.OnClick.AddListener(() => presenter.UpgradeBadge(
            blacksmithBlessingCostToggle?.IsOn == true, blacksmithWillCostToggle?.IsOn == true));
    }

    /// <summary>Hides the panel and reports it.</summary>
    public void Close()
    {
        // The panel is hidden before the owner is told, so the owner's callback can show the list
        // in the same place without the two overlapping.
        GameObject.SetActive(false);
        onClosed?.Invoke();
    }

    /// <summary>Shows the badge at the index.</summary>
    public void SelectBadge(int index) => presenter?.SelectBadge(index);

    /// <summary>The periodic refresh: costs only.</summary>
    public void Refresh() => presenter?.Refresh();

    /// <inheritdoc />
    public void SetTitle(string label, string maxLevel)
    {
        if (labelText != null) labelText.Text = label;
        if (maxLevelText != null) maxLevelText.Text = maxLevel;
    }

    /// <inheritdoc />
    public void SetStats(string currentLevel, string statLabel, string currentStat, string? nextLevel, string? nextStat)
    {
        if (currentLevelText != null) currentLevelText.Text = currentLevel;
        if (currentStatLabelText != null) currentStatLabelText.Text = statLabel;
        if (currentStatText != null) currentStatText.Text = currentStat;
        // A null next level means there is nothing left to upgrade to. The next line, materials,
        // rate and button then disappear together, leaving only the current line.
        var more = nextLevel != null;
        nextLine?.SetActive(more);
        materials?.SetActive(more);
        successRateViewer?.SetActive(more);
        upgradeButton?.GameObject.SetActive(more);
        // Returning here leaves the old texts in the hidden next line, where they are not seen and
        // are overwritten when a next level is given again. Past this point the next stat must not
        // be null either, so a caller passes both or neither.
        if (!more) return;
        if (nextLevelText != null) nextLevelText.Text = nextLevel!;
        if (nextStatLabelText != null) nextStatLabelText.Text = statLabel;
        if (nextStatText != null) nextStatText.Text = nextStat!;
    }

    /// <inheritdoc />
    public void SetCosts(string coin, string blessing, string will, bool upgradeable, bool blessingAffordable, bool willAffordable)
    {
        if (coinCostText != null) coinCostText.Text = coin;
        if (blacksmithBlessingCostText != null) blacksmithBlessingCostText.Text = blessing;
        if (blacksmithWillCostText != null) blacksmithWillCostText.Text = will;
        // The button follows only the flag it is given. Materials have flags of their own, so
        // lacking a blessing or a will blocks its toggle and not the upgrade itself.
        if (upgradeButton != null) upgradeButton.Interactable = upgradeable;
        Allow(blacksmithBlessingCostToggle, blessingAffordable);
        Allow(blacksmithWillCostToggle, willAffordable);
    }

    // A material the funds do not cover cannot stay chosen.
    private static void Allow(Toggle? toggle, bool affordable)
    {
        if (toggle == null) return;
        toggle.Interactable = affordable;
        // Locking the toggle alone would leave it ticked, and the upgrade press would still pass
        // it as chosen. Once cleared it stays cleared: when the funds suffice again the toggle can
        // be pressed, but the player has to tick it anew.
        if (!affordable && toggle.IsOn) toggle.IsOn = false;
    }

    /// <inheritdoc />
    public void SetSuccessRate(string rate, float fraction)
    {
        if (successRateText != null) successRateText.Text = rate;
        // The rate curve is floored at 0 but has no ceiling, so a fraction such as 1.2 is cut to 1
        // and draws a full bar. The text beside it is shown as given.
        if (successRateFill != null) successRateFill.FillAmount = Math.Clamp(fraction, 0f, 1f);
    }

    /// <inheritdoc />
    public void ShowToast(bool success) =>
        ToastViewer.For(Runtime)?.ShowToast(EconomyWidgets.Text(success ? "Badge_Upgrade_Success" : "Badge_Upgrade_Fail"));

    /// <inheritdoc />
    public void ReportChanged() => onChanged?.Invoke();

    /// <summary>Builds the panel, hidden, over the list's place.</summary>
    public static UpgradeView Create(EngineRuntime runtime, Transform parent, float x, float y, float w, float h)
    {
        // The layout numbers below are relative to this panel. With the tab's width of 640, a row
        // inset by 24 on each side is 592 wide.
        var panel = BattleWidgets.Picture(runtime, parent, "UpgradeView", "art/ui/panel_dark", x, y, w, h);
        // The view is filled in as a plain object while the elements are made, and is attached to
        // the panel only at the end, when its fields are set.
        var view = new UpgradeView();
        view.labelText = BattleWidgets.Text(panel.Transform, "Label", "", 24, 18, 360, 48, 30, bold: true);
        view.maxLevelText = BattleWidgets.Text(panel.Transform, "MaxLevel", "", 360, 18, 180, 48, 22, TextAnchor.MiddleRight, Color.Parse("#FFD36B"));
        var close = BattleWidgets.Picture(runtime, panel.Transform, "Close", "art/ui/icons/close", w - 72, 14, 56, 56);
        view.closeButton = close.GameObject.AddComponent<Button>();
        view.closeButton.TargetGraphic = close;

        // Builds one stat line and returns level, stat name and stat value in that order; callers
        // pick them by position, so the order must stay. The tint colours the level and the value
        // but not the name. At width 640 the value box starts at 380 and is 196 wide, ending at
        // 576, which leaves 16 free at the right edge of the row.
        TextLabel[] Line(Transform into, string name, float top, Color tint)
        {
            var back = Ui.CreateImage(name, into, color: new Color(1f, 1f, 1f, 0.06f));
            back.RectTransform.At(24, top, w - 48, 56);
            return
            [
                BattleWidgets.Text(back.Transform, "Level", "", 16, 0, 120, 56, 24, color: tint, bold: true),
                BattleWidgets.Text(back.Transform, "StatLabel", "", 140, 0, 240, 56, 24),
                BattleWidgets.Text(back.Transform, "Stat", "", 380, 0, w - 48 - 396, 56, 24, TextAnchor.MiddleRight, tint, bold: true),
            ];
        }
        var current = Line(panel.Transform, "Current", 84, Color.White);
        (view.currentLevelText, view.currentStatLabelText, view.currentStatText) = (current[0], current[1], current[2]);
        // This element covers the whole panel, so its children use panel coordinates, and
        // switching it off hides the arrow and the next line together.
        var nextBlock = Ui.CreateElement("Next", panel.Transform).At(0, 0, w, h);
        BattleWidgets.Text(nextBlock.Transform, "Arrow", "▼", 0, 142, w, 30, 22, TextAnchor.MiddleCenter, Color.Parse("#FFD36B"));
        var next = Line(nextBlock.Transform, "NextLine", 176, Color.Parse("#B8F28A"));
        (view.nextLine, view.nextLevelText, view.nextStatLabelText, view.nextStatText) = (nextBlock.GameObject, next[0], next[1], next[2]);

        // Spans the panel for the same reason: SetStats can hide both material rows with one call.
        var materials = Ui.CreateElement("Materials", panel.Transform).At(0, 0, w, h);
        view.materials = materials.GameObject;
        (Toggle, TextLabel, Button, GameObject) Material(string name, int id, string caption, string info, float top)
        {
            // Builds one material row and returns the toggle, cost text, info button and info
            // panel, in the order the assignments below unpack them.
            var row = Ui.CreateImage(name, materials.Transform, color: new Color(1f, 1f, 1f, 0.06f));
            row.RectTransform.At(24, top, w - 48, 64);
            var box = BattleWidgets.Picture(runtime, row.Transform, "Check", "art/ui/check_off", 12, 10, 44, 44);
            var mark = BattleWidgets.Picture(runtime, box.Transform, "On", "art/ui/check_on", 0, 0, 44, 44);
            // The tick lies exactly over the box and would catch the press itself, so it is left
            // out of hit testing and presses reach the box that carries the toggle.
            mark.RaycastTarget = false;
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = box;
            toggle.Graphic = mark;
            BattleWidgets.Text(row.Transform, "Name", caption, 68, 0, 280, 64, 22, bold: true);
            EconomyWidgets.ItemIcon(row.Transform, "Icon", id, 350, 10, 44);
            var cost = BattleWidgets.Text(row.Transform, "Cost", "0", 400, 0, 110, 64, 24, bold: true);
            var (infoButton, _) = EconomyWidgets.TextButton(runtime, row.Transform, "Info", "?", w - 48 - 64, 8, 48, 48, "button_blue", 26);
            // The explanation hangs below its row, and the distance between rows leaves room for
            // it. For the blessing row at 262 it runs from 324 to 376, above the will row at 392;
            // for that row it runs from 454 to 506, above the rate block at 530.
            var infoPanel = BattleWidgets.Picture(runtime, row.Transform, "InfoPanel", "art/ui/toast", 60, 62, w - 120, 52);
            BattleWidgets.Text(infoPanel.Transform, "Text", info, 12, 0, w - 144, 52, 19, TextAnchor.MiddleCenter);
            return (toggle, cost, infoButton, infoPanel.GameObject);
        }
        (view.blacksmithBlessingCostToggle, view.blacksmithBlessingCostText, view.blacksmithBlessingInfoButton, view.blacksmithBlessingInfoPanel) =
            Material("Blessing", (int)Enums.ItemType.Blacksmith_Blessing, EconomyWidgets.Text("Badge_Blessing"), EconomyWidgets.Text("Badge_Blessing_Info"), 262);
        (view.blacksmithWillCostToggle, view.blacksmithWillCostText, view.blacksmithWillInfoButton, view.blacksmithWillInfoPanel) =
            Material("Will", (int)Enums.ItemType.Blacksmith_Will, EconomyWidgets.Text("Badge_Will"), EconomyWidgets.Text("Badge_Will_Info"), 392);

        var rate = Ui.CreateElement("SuccessRate", panel.Transform).At(24, 530, w - 48, 60);
        view.successRateViewer = rate.GameObject;
        BattleWidgets.Text(rate.Transform, "Label", EconomyWidgets.Text("Badge_Success_Rate"), 0, 0, 200, 60, 22);
        // At width 640 the bar runs from 200 to 452 and the rate text starts at 462. The fill has
        // the bar's full size, because its visible share is set by FillAmount and not by its
        // width.
        var bar = BattleWidgets.Picture(runtime, rate.Transform, "Bar", "art/ui/bar_back", 200, 16, w - 48 - 340, 28);
        var fill = BattleWidgets.Picture(runtime, bar.Transform, "Fill", "art/ui/bar_exp", 0, 0, w - 48 - 340, 28);
        // The filled type is what makes the image obey FillAmount, which SetSuccessRate writes.
        fill.Type = ImageType.Filled;
        view.successRateFill = fill;
        view.successRateText = BattleWidgets.Text(rate.Transform, "Rate", "", w - 48 - 130, 0, 130, 60, 24, TextAnchor.MiddleRight, bold: true);

        // Centred, from 160 to 480 at width 640. The button's own caption is left empty because
        // the coin icon, the cost and a separate caption are laid out on its face, so they hide
        // together with the button at the maximum level.
        var (upgrade, _) = EconomyWidgets.TextButton(runtime, panel.Transform, "Upgrade", "", (w - 320) / 2, 620, 320, 84);
        EconomyWidgets.ItemIcon(upgrade.Transform, "Coin", (int)Enums.ItemType.Coin, 24, 20, 44);
        view.coinCostText = BattleWidgets.Text(upgrade.Transform, "Cost", "0", 76, 0, 110, 84, 24, bold: true);
        BattleWidgets.Text(upgrade.Transform, "Caption", EconomyWidgets.Text("Badge_Upgrade"), 176, 0, 130, 84, 28, TextAnchor.MiddleCenter, bold: true);
        view.upgradeButton = upgrade;
        // Hidden from the start, since the list occupies the same place; the tab switches the
        // panel on when a badge is opened.
        panel.GameObject.SetActive(false);
        return panel.GameObject.AddComponent(view);
    }
}
