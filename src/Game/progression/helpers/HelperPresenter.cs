/*
 * Drives the helper tab through IHelperView: it loads helpers and crystals, hands them to the view
 * as display values, and passes mounting, awakening and stat upgrades to their services. The
 * constructor already draws the whole tab, having the view create its toggles and stat lines
 * before filling them by index. Later calls work on a cached Character. Each service loads and
 * saves a copy of its own, so after a successful action the presenter reads the character again
 * before it redraws.
 */
using Project.Application.Menu.Helpers;
using Project.Application.Tutorials;
using Project.Domain.Charts;
using Project.Domain.Menu.Helpers;
using Project.Utility;
using Tolvar.Engine;

namespace Project.Presentation.Menu.Inventories.Helpers;

/// <summary>What the awakening popup shows for one helper.</summary>
public readonly record struct AwakeningPopupData(int HelperId, string Name, int Tier, int Level, int NormalMaxLevel,
    int AwakeMaxLevel, bool Awakened, string HolyCost, string BraveCost, bool HolyShort, bool BraveShort, bool Affordable, string RateText);

/// <summary>The helper tab as its presenter drives it.</summary>
public interface IHelperView
{
    /// <summary>
    /// Must come before the setters that take a helper index, because HelperView creates its
    /// toggles here and those setters index into them.
    /// </summary>
    void SetHelperAmount(int amount);
    /// <summary>
    /// Must likewise come before the setters that take a stat index.
    /// </summary>
    void SetHelperStatAmount(int quantity);
    void SetHelperIcon(int index, int helperId);
    void SetHelperTier(int index, int tier);
    /// <summary>The toggle's "Lv.N" and its icon bright (owned) or dark.</summary>
    void SetHelperLevel(int index, int level);
    void SetHelperMounted(int index, bool mounted);
    void SetHelperDescription(string name, int tier);
    /// <summary>The selected helper's "Lv.N" and experience text and bar (text empty at 0).</summary>
    void SetHelperExperience(int level, string experienceText, float fill);
    void SetHelperSkillPoint(int points);
    void SetHelperSkillPointVisible(bool visible);
    void SetHelperAwakeningFunds(string holy, string brave);
    void SetHelperStatLabel(int index, string label);
    void SetHelperStatMaxLevel(int index, int maxLevel);
    void SetHelperStat(int index, string current);
    /// <summary>
    /// Used while the stat is below its limit; the overload without a next value is for a stat that
    /// has reached it.
    /// </summary>
    void SetHelperStat(int index, string current, string next);
    void SetHelperStatUpgradeCostVisible(int index, bool visible);
    void SetHelperStatUpgradeCost(int index, int cost, int points);
    void SetHelperMaxLevel(int maxLevel, bool visible);
    void SetHelperAwakening(bool visible);
    /// <summary>
    /// The presenter passes at most one true flag: the first for an owned helper that is not
    /// mounted, the second for a mounted one, neither at level 0.
    /// </summary>
    void SetSelectedHelperMounted(bool chooseVisible, bool chosenVisible);
    void SetAwakeningPopup(AwakeningPopupData data);
    void SetHelperAwakeningResult(bool result);
    /// <summary>
    /// Called only after a service has saved a change, not after a refused action or a failed
    /// awakening.
    /// </summary>
    void SetChanged();
}

/// <summary>Reads the helpers for the tab, runs its actions through the services and redraws what they changed.</summary>
public sealed class HelperPresenter
{
    public const string TutorialKey = "Helper_Btn";

    private readonly IHelperView view;
    private readonly CharacterRepository characterRepository = new();
    /// <summary>
    /// Built once from the charts and shared with the awakening and upgrade services, so the costs
    /// and limits drawn come from the same object the services work with.
    /// </summary>
    private readonly Shop shop;
    private readonly MountHelperService mountHelperService;
    private readonly AwakeHelperService awakeHelperService;
    private readonly UpgradeHelperStatService upgradeHelperStatService;
    private readonly PerformTutorialService performTutorialService = new();
    /// <summary>
    /// Snapshot from the last read. The services do not update it, so it must be replaced after
    /// each successful action or the redraw shows old values.
    /// </summary>
    private Character character;
    private int selectedHelperIndex;

    /// <summary>
    /// Calls back into the view many times before it returns, so the view's elements must exist
    /// already, while the view's own reference to this presenter is not yet set.
    /// </summary>
    public HelperPresenter(IHelperView view, IRandomSource random)
    {
        this.view = view;
        shop = new ShopRepository().Get();
        mountHelperService = new MountHelperService(characterRepository);
        awakeHelperService = new AwakeHelperService(characterRepository, shop, random);
        upgradeHelperStatService = new UpgradeHelperStatService(characterRepository, shop);
        performTutorialService.PerformTutorial(TutorialKey);

        character = characterRepository.Get();
        view.SetHelperAmount(character.helpers.Length);
        for (var i = 0; i < character.helpers.Length; i++)
        {
            view.SetHelperIcon(i, character.helpers[i].Id);
            view.SetHelperTier(i, character.helpers[i].Tier);
            view.SetHelperLevel(i, character.helpers[i].Level);
        }
        view.SetHelperStatAmount(character.GetStatAmount());
        for (var i = 0; i < character.GetStatAmount(); i++)
            view.SetHelperStatLabel(i, Project.Domain.Collections.StatCollection.Instance.FindStatLabel(character.FindStatType(i)));
        SetViewFunds();
        SetViewHelperSelected(0);
    }

    public int SelectedHelperIndex => selectedHelperIndex;

    /// <summary>Called every second: the battle may have raised the selected helper's level and experience.</summary>
    public void Refresh()
    {
        // Only levels, experience, stat lines and crystals are redrawn here. The maximum level,
        // the awaken button and the mounted marks are redrawn on selection or by the action that
        // changes them.
        character = characterRepository.Get();
        for (var i = 0; i < character.helpers.Length; i++) view.SetHelperLevel(i, character.helpers[i].Level);
        SetViewLevel(selectedHelperIndex);
        SetViewStatValues();
        SetViewFunds();
    }

    public void SelectHelper(int index) => SetViewHelperSelected(index);

    public void SetViewHelperSelected(int index)
    {
        // An index out of range leaves the selection as it was. With no helpers in the chart, the
        // constructor's call with 0 also ends here.
        if (index < 0 || index >= character.helpers.Length) return;
        selectedHelperIndex = index;
        character = characterRepository.Get();
        var helper = character.FindHelper(index);
        SetViewMaxLevel(helper);
        view.SetHelperDescription(helper.Label, helper.Tier);
        SetViewLevel(index);
        SetViewStatValues();
        SetViewMounted();
    }

    public void MountHelper(int index)
    {
        if (!mountHelperService.MountHelper(index)) return;
        character = characterRepository.Get();
        SetViewMounted();
        view.SetChanged();
    }

    public void PrepareToAwakeHelper(int index)
    {
        // The check uses the cached helpers, whose count follows the chart; the fresh read after
        // it makes the popup compare its prices with the crystals held now.
        if (index < 0 || index >= character.helpers.Length) return;
        character = characterRepository.Get();
        view.SetAwakeningPopup(AwakeningData(character.FindHelper(index)));
    }

    public void AwakeHelper(int index)
    {
        // On failure only the result is reported and nothing is redrawn. On success the tab is
        // redrawn for the selected helper and the popup for the helper at index, all before the
        // result is sent.
        var result = awakeHelperService.AwakeHelper(index);
        if (result)
        {
            character = characterRepository.Get();
            SetViewFunds();
            SetViewMaxLevel(character.FindHelper(selectedHelperIndex));
            SetViewStatValues();
            view.SetAwakeningPopup(AwakeningData(character.FindHelper(index)));
        }
        view.SetHelperAwakeningResult(result);
        if (result) view.SetChanged();
    }

    public void UpgradeHelperStat(int helperIndex, int statIndex)
    {
        // The stat index is checked here because it must be turned into a stat type before the
        // service is called; the helper index goes to the service as it is.
        if (statIndex < 0 || statIndex >= character.GetStatAmount()) return;
        if (!upgradeHelperStatService.UpgradeHelperStat(helperIndex, character.FindStatType(statIndex))) return;
        character = characterRepository.Get();
        SetViewLevel(selectedHelperIndex);
        SetViewStatValues();
        view.SetChanged();
    }

    private void SetViewFunds() =>
        view.SetHelperAwakeningFunds(character.holyCrystal.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            character.braveCrystal.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void SetViewLevel(int index)
    {
        var helper = character.FindHelper(index);
        view.SetHelperLevel(index, helper.Level);
        var max = helper.MaxExperiencePoint;
        // The cast to decimal keeps the fraction: 50 points of 200 give a fill of 0.25 and the
        // text "50/200". A maximum of 0 would divide by zero, so it yields an empty bar and, like
        // 0 points, no text.
        var fill = max > 0 ? (float)((decimal)helper.ExperiencePoint / max) : 0f;
        view.SetHelperExperience(helper.Level, fill == 0f ? "" : $"{helper.ExperiencePoint}/{max}", fill);
        // Every helper earns a point per level, the first of the chart included, so every helper shows its points.
        view.SetHelperSkillPointVisible(true);
        view.SetHelperSkillPoint(helper.GetSkillPoint());
    }

    private void SetViewMaxLevel(Helper helper)
    {
        // The order of the tests matters. An awakened helper shows its awakened limit whatever its
        // level, and only then does level 0 hide both the limit and the awaken button. A normal
        // limit below 1 also hides both, so awakening is offered just to owned, unawakened helpers
        // that have a normal limit.
        if (helper.GetAwakened())
        {
            view.SetHelperMaxLevel(helper.AwakeMaxLevel, true);
            view.SetHelperAwakening(false);
        }
        else if (helper.Level <= 0)
        {
            view.SetHelperMaxLevel(helper.NormalMaxLevel, false);
            view.SetHelperAwakening(false);
        }
        else if (helper.NormalMaxLevel >= 1)
        {
            view.SetHelperMaxLevel(helper.NormalMaxLevel, true);
            view.SetHelperAwakening(true);
        }
        else
        {
            view.SetHelperMaxLevel(helper.AwakeMaxLevel, false);
            view.SetHelperAwakening(false);
        }
    }

    // Limits, values and train buttons of the selected helper's four stats.
    private void SetViewStatValues()
    {
        var helper = character.FindHelper(selectedHelperIndex);
        var product = shop.FindInitialProduct(helper.Id);
        var points = helper.GetSkillPoint();
        for (var i = 0; i < character.GetStatAmount(); i++)
        {
            var stat = character.FindStatType(i);
            // The limit depends on whether the helper is awakened, which is why a successful
            // awakening has to redraw the stat lines too.
            var limit = product.FindStatMaxLevel(stat, helper.GetAwakened());
            var level = helper.FindStatLevel(stat);
            view.SetHelperStatMaxLevel(i, limit);
            var current = product.FindStat(level, stat).ToString();
            var trainable = level < limit;
            // With level 3 and limit 5 the line shows the values for levels 3 and 4 and a cost. At
            // level 5 it shows one value and the cost is hidden, so no value past the limit is
            // looked up.
            if (level < limit) view.SetHelperStat(i, current, product.FindStat(level + 1, stat).ToString());
            else view.SetHelperStat(i, current);
            view.SetHelperStatUpgradeCostVisible(i, trainable);
            if (trainable) view.SetHelperStatUpgradeCost(i, product.cost, points);
        }
    }

    private void SetViewMounted()
    {
        // All toggles are redrawn, not just the selected one, so that a mark lost by another
        // helper disappears as well.
        for (var i = 0; i < character.helpers.Length; i++) view.SetHelperMounted(i, character.helpers[i].GetMounted());
        var selected = character.FindHelper(selectedHelperIndex);
        if (selected.Level > 0) view.SetSelectedHelperMounted(!selected.GetMounted(), selected.GetMounted());
        else view.SetSelectedHelperMounted(false, false);
    }

    private AwakeningPopupData AwakeningData(Helper helper)
    {
        var product = shop.FindAwakeningProduct(helper.Id);
        // Holding exactly the price is enough: a cost of 10 with 10 held is not short.
        var holyShort = !(product.CostHolyCrystal <= character.holyCrystal);
        var braveShort = !(product.CostBraveCrystal <= character.braveCrystal);
        // Affordable also needs a success rate above 0, so an attempt that could not succeed is
        // not offered as affordable. It ignores Awakened, which travels separately. The rate is
        // rounded with halves to even: 0.125 becomes 12 percent and 0.375 becomes 38.
        return new AwakeningPopupData(helper.Id, helper.Label, helper.Tier, helper.Level, helper.NormalMaxLevel,
            helper.AwakeMaxLevel, helper.GetAwakened(), product.CostHolyCrystal.ToString(), product.CostBraveCrystal.ToString(),
            holyShort, braveShort, !holyShort && !braveShort && product.SuccessRate > 0f,
            helper.GetAwakened() ? "" : RateText(StringDetailChart.GetText("Helper_Awake_Rate"), product.SuccessRate));
    }

    /// <summary>The rate as a whole percentage (halves to even) put into the label's format.</summary>
    public static string RateText(string format, float rate) =>
        format.Replace("{0}", FloatText.Of(MathF.Round(rate * 100f, MidpointRounding.ToEven)) + "%", StringComparison.Ordinal);
}
