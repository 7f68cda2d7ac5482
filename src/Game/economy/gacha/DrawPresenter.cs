using System.Globalization;
using Project.Application.Menu.Gachas;
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Domain.Menu.Gachas;
using Project.UI.Navigation;
using Project.Utility;
using Tolvar.Engine;
using CharacterRepository = Project.Domain.Menu.Gachas.CharacterRepository;

namespace Project.Presentation.Menu.Gachas;

/// <summary>
/// Drives one gacha page: the offers and their availability, the level bar, a draw and its result overlay, and the
/// rate overlay. Each gacha sets up its own repository, shop, name and tiers.
/// </summary>
public abstract class DrawPresenter
{
    /// <summary>The stat key a draw pushes first, whatever the gacha drew: the weapon drop chance follows the weapon gacha's level.</summary>
    public const string WeaponGachaStatsKey = "gacha-weapon";

    /// <summary>The page.</summary>
    protected IDrawView? view;

    /// <summary>The gacha's repository.</summary>
    protected CharacterRepository? characterRepository;

    /// <summary>The gacha's offers and levels, kept for the page's life.</summary>
    protected Shop? shop;

    /// <summary>The draw.</summary>
    protected DrawService? drawService;

    /// <summary>The gacha's name.</summary>
    protected string label = "";

    /// <summary>One text per tier, tier 1 first.</summary>
    protected string[] tierLabels = [];

    private Character? character;

    /// <summary>Sets up the gacha for the page and shows it.</summary>
    public abstract void Initialize(IDrawView page, IRandomSource random);

    /// <summary>The gacha's name.</summary>
    public string Label => label;

    /// <summary>Keeps the page, builds the gacha and shows the offers, level and availability.</summary>
    protected void Initialize(IDrawView page, CharacterRepository repository, ShopFactory factory, string gachaType,
        string gachaLabel, int tiers, IRandomSource random)
    {
        view = page;
        characterRepository = repository;
        shop = factory.Get();
        drawService = new DrawService(repository, shop, gachaType, random);
        label = gachaLabel;
        tierLabels = Enumerable.Range(1, tiers).Select(t => ChartTexts.Resolve("Tier_{0}", t)).ToArray();
        SetViewGachaInitials();
    }

    /// <summary>Shows fresh gems, level and availability, and the redraws of an open result.</summary>
    public void Refresh()
    {
        Reload();
        SetViewGachaLevel();
        SetViewDrawables();
        if (View.IsResultVisible) PrepareRedraw();
    }

    /// <summary>
    /// Draws the offer. Too few gems or a draw that fails leaves the page as it was; a success opens the result and
    /// reports the change.
    /// </summary>
    public void Draw(int index)
    {
        Gacha[]? gachas;
        try
        {
            gachas = Service.Draw(index);
        }
        catch (GachaDrawException e)
        {
            EngineRuntime.Current?.Log.Error(e.Message);
            return;
        }
        if (gachas is null) return;

        if (WeaponListChart.Instance.GetAll().Count > 0) IntentManager.Push("stats", new Intent(WeaponGachaStatsKey, null));
        SetViewResult(gachas);
        Reload();
        SetViewGachaLevel();
        SetViewDrawables();
        View.SetChanged();
    }

    /// <summary>Opens the rate overlay at the gacha's current level.</summary>
    public void Rate()
    {
        Reload();
        View.SetRateInfoVisible(true);
        SetViewRate(Shop.FindLevel(character!.GetExperiencePoint()));
    }

    /// <summary>Shows the rates of another level in the open overlay.</summary>
    public void SelectRateLevel(int level) => SetViewRate(level);

    /// <summary>The reveal ended: the redraws the gems can pay become pressable.</summary>
    public void PrepareRedraw()
    {
        Reload();
        var products = Shop.GetProducts();
        for (var i = 1; i < products.Length; i++) View.SetRedrawable(i - 1, character!.CanAfford(products[i]));
    }

    /// <summary>The level bar's numbers: progress within the level over the level's own span; full at the top level.</summary>
    public static (int level, int maxLevel, int experience, int maxExperience) LevelProgress(Shop shop, int experience)
    {
        var level = shop.FindLevel(experience);
        var maxLevel = shop.GetMaxLevel();
        if (level >= maxLevel) return (level, maxLevel, experience, experience);
        var floor = level > 1 ? shop.FindThreshold(level - 1) : 0;
        return (level, maxLevel, experience - floor, shop.FindThreshold(level) - floor);
    }

    /// <summary>A chance as the rate overlay writes it: percent with two decimals.</summary>
    public static string TierRateText(decimal p) => (p * 100m).ToString("f2", CultureInfo.InvariantCulture) + "%";

    /// <summary>A rating chance as the rate overlay writes it: ":" and a whole percent.</summary>
    public static string RatingRateText(decimal p) => ":" + (p * 100m).ToString("f0", CultureInfo.InvariantCulture) + "%";

    /// <summary>The count text of an offer button.</summary>
    public static string CountText(int gachaCount) =>
        string.Format(CultureInfo.InvariantCulture, StringDetailChart.GetText("Ingame_Summon_Times"),
            StringHelper.Instance.ConvertToNumbericFormat(gachaCount));

    private IDrawView View => view ?? throw new InvalidOperationException("Initialise the presenter with its page first.");
    private Shop Shop => shop ?? throw new InvalidOperationException("Initialise the presenter with its page first.");
    private DrawService Service => drawService ?? throw new InvalidOperationException("Initialise the presenter with its page first.");

    private void Reload() => character = characterRepository!.Get();

    private void SetViewGachaInitials()
    {
        View.SetLabel(label);
        var products = Shop.GetProducts();
        View.SetGachaAmount(products.Length);
        for (var i = 0; i < products.Length; i++)
            View.SetGachaInitial(i, CountText(products[i].gachaCount), products[i].costId,
                StringHelper.Instance.ConvertToNumbericFormat(products[i].costCount));
        Reload();
        SetViewGachaLevel();
        SetViewDrawables();
    }

    private void SetViewDrawables()
    {
        var products = Shop.GetProducts();
        for (var i = 0; i < products.Length; i++) View.SetDrawable(i, character!.CanAfford(products[i]));
    }

    private void SetViewGachaLevel()
    {
        var (level, maxLevel, experience, maxExperience) = LevelProgress(Shop, character!.GetExperiencePoint());
        View.SetGachaLevel(level, maxLevel, experience, maxExperience);
    }

    private void SetViewResult(Gacha[] gachas)
    {
        View.SetResultVisible(true);
        View.SetResultAmount(gachas.Length);
        for (var i = 0; i < gachas.Length; i++)
        {
            var tier = gachas[i].GetTier();
            View.SetResult(i, gachas[i].GetId(), tier, TierLabel(tier), gachas[i].GetRating());
        }
        View.StartResult();
        var products = Shop.GetProducts();
        for (var i = 1; i < products.Length; i++)
        {
            View.SetRedrawInitial(i - 1, CountText(products[i].gachaCount), products[i].costId,
                StringHelper.Instance.ConvertToNumbericFormat(products[i].costCount));
            View.SetRedrawable(i - 1, false);
        }
    }

    private void SetViewRate(int level)
    {
        var rate = Shop.FindRate(level);
        var weapon = rate.ratingRates is not null;
        var maxLevel = weapon ? Shop.GetMaxLevel() : 1;
        var title = maxLevel > 1
            ? string.Format(CultureInfo.InvariantCulture, StringDetailChart.GetText("Ingame_Summon_Lv_Fan"), level)
            : label;
        View.SetRateLevel(title, level, maxLevel);
        var tiers = rate.tierRates ?? [];
        View.SetTierRateAmount(tiers.Count);
        for (var i = 0; i < tiers.Count; i++) View.SetTierRate(i, TierLabel(tiers[i].Key), TierRateText(tiers[i].Value));
        View.SetRatingRateVisible(weapon);
        if (!weapon) return;
        for (var i = 0; i < rate.ratingRates!.Count; i++) View.SetRatingRate(i, RatingRateText(rate.ratingRates[i].Value));
    }

    private string TierLabel(int tier) => tier >= 1 && tier <= tierLabels.Length ? tierLabels[tier - 1] : "";
}

/// <summary>The weapon gacha's page.</summary>
public sealed class DrawWeaponPresenter : DrawPresenter
{
    /// <inheritdoc />
    public override void Initialize(IDrawView page, IRandomSource random) =>
        Initialize(page, new WeaponCharacterRepository(new ItemRepository(), random), new WeaponShopFactory(), "weapon",
            StringDetailChart.GetText("Gacha_Label_Weapon"), 6, random);
}

/// <summary>The costume gacha's page.</summary>
public sealed class DrawCostumePresenter : DrawPresenter
{
    /// <inheritdoc />
    public override void Initialize(IDrawView page, IRandomSource random) =>
        Initialize(page, new CostumeCharacterRepository(new ItemRepository(), random), new CostumeShopFactory(), "costume",
            StringDetailChart.GetText("Gacha_Label_Costume"), 4, random);
}

/// <summary>The skill gacha's page.</summary>
public sealed class DrawSkillPresenter : DrawPresenter
{
    /// <inheritdoc />
    public override void Initialize(IDrawView page, IRandomSource random) =>
        Initialize(page, new SkillCharacterRepository(new ItemRepository(), random), new SkillShopFactory(), "skill",
            StringDetailChart.GetText("Gacha_Label_Skill"), 5, random);
}
