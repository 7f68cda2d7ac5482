/*
 * Builds the stat-training page in code and carries input and output between its widgets and
 * StatsPresenter, which decides the texts and flags. Initialize lays out the widgets, then makes
 * the presenter, whose constructor calls back through IStatsView to fill them. A press on a row
 * reaches the presenter as a row index; a training that succeeds comes back as new row texts and
 * then SetChanged. Rows are addressed by their position in statItems, which matches the
 * presenter's statTypes, so SetStatAmount has to run before any call that names a row.
 */
using Project.Domain.Collections;
using Project.Presentation.Menu.TotalStats;
using Project.UI.Battle;
using Project.UI.Common;
using Project.UI.Menu;
using Project.UI.Menu.Characters.Stats;
using Project.UI.Navigation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.Text;
using Tolvar.Engine.UI;
using TextLabel = Tolvar.Engine.UI.Label;

namespace Project.Presentation.Menu.Characters.Stats;

/// <summary>The stat-training page: coins, combat power, the total-stats button and one row per trainable stat.</summary>
public sealed class StatsView : SubView, IStatsView
{
    /// <summary>The menu id the total-stats popup reports when opened from here.</summary>
    public const int TotalStatsMenuId = 2;

    /// <summary>Height of one stat row.</summary>
    public const float RowHeight = 76f;

    public TextLabel? combatPowerText;
    public TextLabel? fundsText;
    public Button? totalStatsButton;
    public Transform? statContainer;
    public readonly List<StatItem> statItems = [];
    public StatsPresenter? presenter;

    /// <summary>The total-stats popup while it is open.</summary>
    public TotalStatsView? totalStatsView;

    /// <inheritdoc />
    public override void Initialize()
    {
        // Build has to come first: the presenter's constructor already writes combat power, coins
        // and rows through this view, and the labels and the row container are null until Build
        // has run.
        Build();
        presenter = new StatsPresenter(this);
        totalStatsButton!.OnClick.AddListener(ShowTotalStats);
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        // Re-reads coins and the costs they allow, not the levels.
        presenter?.Refresh();
        if (totalStatsView.Exists()) totalStatsView!.Refresh();
    }

    /// <inheritdoc />
    public override void SetChanged()
    {
        // The presenter calls this after a training has gone through and reads the combat power
        // only afterwards, so whatever reacts here runs before the new power text is set.
        IntentManager.Push(IntentManager.StatsKey, new Intent("initial", null));
        onChanged?.Invoke();
    }

    /// <summary>Opens the total-stats popup over the menu (modal; Escape closes it first).</summary>
    public void ShowTotalStats()
    {
        if (totalStatsView.Exists()) return;
        var view = TotalStatsView.Create(Runtime, MenuPopups.Parent(Runtime));
        // The callback drops the reference, so that a later press gets past the check above and
        // can open a new popup.
        totalStatsView = MenuPopups.Open(this, view, () => totalStatsView = null);
        view.Initialize();
        view.SetMenuId(TotalStatsMenuId);
    }

    public void SetCombatPower(string text) => combatPowerText!.Text = text;

    public void SetFunds(string text) => fundsText!.Text = text;

    public void SetStatAmount(int amount)
    {
        // Rows are rebuilt from nothing; their objects are destroyed before the list is cleared,
        // because the list is what reaches them.
        foreach (var item in statItems) item.GameObject.Destroy();
        statItems.Clear();
        for (var i = 0; i < amount; i++)
        {
            // The loop variable is shared by all the lambdas of a for loop; without this copy
            // every row would train with the final value of i, which the presenter refuses as out
            // of range.
            var index = i;
            var item = StatItem.Create(Runtime, statContainer!, i, 0, i * RowHeight);
            // The presenter field is read at press time. This method runs inside the presenter's
            // constructor, when the field is still null.
            item.onDown = () => presenter?.UpgradeStat(index);
            statItems.Add(item);
        }
    }

    public void SetStatInitials(int index, string label, Sprite? icon) => statItems[index].SetInitials(label, icon);

    public void SetStat(int index, int level, int maxLevel, string value, string nextValue, string unit)
    {
        statItems[index].SetLevel(level, maxLevel);
        statItems[index].SetValues(value, nextValue, unit);
    }

    public void SetStat(int index, int level, int maxLevel, string value, string unit)
    {
        statItems[index].SetLevel(level, maxLevel);
        statItems[index].SetValue(value, unit);
    }

    /// <summary>
    /// Rows at their maximum get no call here, since the presenter skips them. For the others the
    /// button works when the coins at least equal the cost: 500 coins cover a cost of 500, 499 do
    /// not.
    /// </summary>
    public void SetCost(int index, string text, bool interactable)
    {
        statItems[index].SetCost(text);
        statItems[index].SetButtonInteractable(interactable);
    }

    // The page is laid out in code when it is made, inside the menu's page area.
    private void Build()
    {
        var runtime = Runtime;
        var head = Ui.CreateElement("Header", Transform).At(20, 0, MenuFrame.Width - 40, 64);
        var coinBack = BattleWidgets.Picture(runtime, head.Transform, "Coins", "art/ui/panel_dark", 0, 4, 200, 56);
        var coin = Ui.CreateImage("Icon", coinBack.Transform, ItemCollection.Instance.FindItemIcon((int)Enums.ItemType.Coin));
        coin.RectTransform.At(8, 8, 40, 40);
        fundsText = BattleWidgets.Text(coinBack.Transform, "Count", "0", 54, 0, 140, 56, 24, TextAnchor.MiddleRight, bold: true);

        var powerBack = BattleWidgets.Picture(runtime, head.Transform, "Combat Power", "art/ui/panel_dark", 210, 4, 200, 56);
        BattleWidgets.Text(powerBack.Transform, "Label", MenuFrame.Text("Menu_Combat_Power"), 22, 0, 112, 56, 18, TextAnchor.MiddleLeft,
            new Tolvar.Engine.Color(1f, 0.9f, 0.7f));
        combatPowerText = BattleWidgets.Text(powerBack.Transform, "Value", "0", 90, 0, 96, 56, 24, TextAnchor.MiddleRight, bold: true);

        totalStatsButton = BattleWidgets.SkinButton(runtime, head.Transform, "Total Stats", "art/ui/button_blue", MenuFrame.Text("Menu_Total_Stats"),
            420, 4, 172, 56, 22, captionName: "Label").Button;

        // Starts at 72, just below the 64-high header, and is 6 × 76 = 456 high. SetStatAmount
        // places its rows inside it.
        statContainer = Ui.CreateElement("Stats", Transform).At(10, 72, MenuFrame.Width - 20, 6 * RowHeight).Transform;
    }
}
