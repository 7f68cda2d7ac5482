/*
 * Tests the weapon, skill and costume gacha presenters over the shipped charts and a real save,
 * with a fake page recording what they show. The constructor sets English, opens a save and
 * creates a new character; a test then sets gems or experience and calls Open, which initializes a
 * presenter on the shared fake. Draw, PrepareRedraw, Rate and SelectRateLevel are called as the
 * page would call them. Random numbers are queued where a result must be known. Gems and
 * experience go in before Open, because the page is filled during initialization.
 */
using Project.Application.Initialization;
using Project.Domain.Items;
using Project.Domain.Menu.Gachas;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Project.Presentation.Menu.Gachas;
using Project.UI.Navigation;
using Tolvar.Game.Tests.Shell;
using NewGameRepository = Project.Domain.Initialization.CharacterRepository;

namespace Tolvar.Game.Tests.Economy.Gacha;

/// <summary>A page that records what its presenter shows.</summary>
internal sealed class FakeDrawView : IDrawView
{
    public string Label = "";
    public readonly Dictionary<int, (string Count, int CostId, string Cost)> Offers = new();
    public readonly Dictionary<int, bool> Drawable = new();
    /// <summary>
    /// Experience and MaxExperience count within the current level and not from zero: 100 in total
    /// reads as 50 of 100 at level 2.
    /// </summary>
    public (int Level, int MaxLevel, int Experience, int MaxExperience) Level;
    public int Changes;
    public bool IsResultVisible { get; set; }
    public readonly List<(int Id, int Tier, string TierLabel, int Rating)> Cards = new();
    public readonly Dictionary<int, bool> Redrawable = new();
    public readonly Dictionary<int, string> Redraws = new();
    public bool IsRateVisible { get; set; }
    public (string Title, int Level, int MaxLevel) Rate;
    public int TierRows;
    public readonly Dictionary<int, (string Label, string Rate)> Tiers = new();
    public readonly Dictionary<int, string> Ratings = new();
    public bool RatingsVisible;

    public void SetLabel(string label) => Label = label;
    /// <summary>
    /// A new amount drops the old offers, so entries of a presenter opened earlier on the same fake
    /// do not linger.
    /// </summary>
    public void SetGachaAmount(int count) => Offers.Clear();
    public void SetGachaInitial(int index, string countText, int costId, string costText) => Offers[index] = (countText, costId, costText);
    public void SetDrawable(int index, bool drawable) => Drawable[index] = drawable;
    public void SetGachaLevel(int level, int maxLevel, int experience, int maxExperience) => Level = (level, maxLevel, experience, maxExperience);
    /// <summary>
    /// Leaves a "stats" message as well as counting, so a test can check a change twice: the
    /// message is there after a draw and missing after a refused one.
    /// </summary>
    public void SetChanged() { IntentManager.Push("stats", new Intent("weapon", null)); Changes++; }
    /// <summary>
    /// Records the opening and ignores false, so the flag stays true once the presenter has shown
    /// the result.
    /// </summary>
    public void SetResultVisible(bool visible) { if (visible) IsResultVisible = true; }
    /// <summary>
    /// Empties the cards before a new result; SetResult appends, so the list follows the order of
    /// the calls and not the index.
    /// </summary>
    public void SetResultAmount(int count) => Cards.Clear();
    public void SetResult(int index, int itemId, int tier, string tierLabel, int rating) => Cards.Add((itemId, tier, tierLabel, rating));
    public void StartResult() { }
    /// <summary>
    /// Joins count and price into one string such as "Summon x10 450", which lets a test compare
    /// all redraws in one line.
    /// </summary>
    public void SetRedrawInitial(int index, string countText, int costId, string costText) => Redraws[index] = countText + " " + costText;
    public void SetRedrawable(int index, bool drawable) => Redrawable[index] = drawable;
    public void SetRateInfoVisible(bool visible) { if (visible) IsRateVisible = true; }
    public void SetRateLevel(string title, int level, int maxLevel) => Rate = (title, level, maxLevel);
    public void SetTierRateAmount(int count) => TierRows = count;
    /// <summary>
    /// Rows are overwritten but not cleared when another presenter uses the fake, so TierRows and
    /// not the size of Tiers tells how many are shown.
    /// </summary>
    public void SetTierRate(int index, string label, string rate) => Tiers[index] = (label, rate);
    public void SetRatingRate(int index, string rate) => Ratings[index] = rate;
    public void SetRatingRateVisible(bool visible) => RatingsVisible = visible;
}

/// <summary>The gacha pages' presenters over the shipped charts (English texts) and a real save.</summary>
public sealed class DrawPresenterTests : ShellWorld
{
    /// <summary>
    /// One fake serves the whole test. A second presenter opened on it overwrites the first one's
    /// values, which some tests use to compare pages.
    /// </summary>
    private readonly FakeDrawView view = new();

    public DrawPresenterTests()
    {
        // The language comes before any presenter is opened, so that the expected labels are the
        // English ones.
        Runtime.Settings.SetInt(Project.Domain.Charts.LanguageSetting.Key, 2);
        OpenSave();
        // Runs on the save just opened and gives the tests the starting state of a new game.
        new CharacterService(new NewGameRepository(new ItemRepository(), Random), Clock).Create();
    }

    /// <summary>
    /// Item 10000 is the gem currency. Save sets the count and does not add to it, so the result
    /// does not depend on what a new character starts with.
    /// </summary>
    private static void SetGems(decimal count) => new ItemRepository().Save(10000, 1, count);

    /// <summary>
    /// Inserts a new row and does not update one, so call it once per gacha in a test and before
    /// Open.
    /// </summary>
    private static void SetExperience(int gachaId, int experience) =>
        SQLiteService.Connection.Insert(new GachaTable(0, gachaId, experience));

    private DrawPresenter Open(DrawPresenter presenter)
    {
        presenter.Initialize(view, Random);
        return presenter;
    }

    // Weapon thresholds: 50, 150, 400, 900, ... 18000, 30000 over ten levels.
    [Theory]
    [InlineData(0, 1, 0, 50)]
    [InlineData(49, 1, 49, 50)]
    [InlineData(50, 2, 0, 100)]
    [InlineData(100, 2, 50, 100)]     // half-way through the level reads half of the level's own span
    [InlineData(275, 3, 125, 250)]
    [InlineData(18000, 10, 18000, 18000)] // the top level: full
    public void The_level_bar_shows_progress_within_the_level(int experience, int level, int shown, int maximum)
    {
        // The bar subtracts the threshold of the level reached: 275 lies between 150 and 400, so
        // it shows 275 - 150 = 125 of 400 - 150 = 250. At exactly 50 the level is already 2 and
        // the bar starts at 0.
        SetExperience(200000, experience);
        Open(new DrawWeaponPresenter());
        Assert.Equal((level, 10, shown, maximum), view.Level);
    }

    [Fact]
    public void The_skill_gacha_has_one_level_and_no_level_block_while_the_costume_gacha_has_levels()
    {
        Open(new DrawSkillPresenter());
        Assert.Equal(1, view.Level.MaxLevel);
        Assert.Equal("Skill", view.Label);
        // Opened on the same fake, so the level block must be replaced in full: one level for
        // skills, five for costumes.
        Open(new DrawCostumePresenter());
        Assert.Equal((1, 5, 0, 50), view.Level);
    }

    /// <summary>
    /// The prices are inclusive limits: 449 gems do not pay the ten-draw at 450, while 450 do, and
    /// exactly 1250 pay for thirty.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(449, true, false, false)]
    [InlineData(450, true, true, false)]
    [InlineData(1250, true, true, true)]
    public void Offers_show_count_and_price_and_are_pressable_only_when_the_gems_pay(int gems, bool one, bool ten, bool thirty)
    {
        SetGems(gems);
        Open(new DrawWeaponPresenter());
        Assert.Equal(("Summon x10", 10000, "450"), view.Offers[1]);
        // Prices are shown with a thousands separator.
        Assert.Equal("1,250", view.Offers[2].Cost);
        Assert.Equal([one, ten, thirty], new[] { view.Drawable[0], view.Drawable[1], view.Drawable[2] });
    }

    [Fact]
    public void A_draw_opens_the_result_offers_the_later_offers_as_redraws_and_leaves_the_page_key_in_the_message()
    {
        SetGems(1000);
        var presenter = Open(new DrawWeaponPresenter());
        // The two queued numbers settle the first card, 110006 of tier 2 with rating 2, which is
        // the one checked in detail.
        Random.Enqueue(0.9f, 0.6f);

        presenter.Draw(1);

        Assert.True(view.IsResultVisible);
        Assert.Equal(10, view.Cards.Count);
        Assert.Equal((110006, 2, "Uncommon", 2), view.Cards[0]);
        // The offers for ten and thirty move to redraw positions 0 and 1, so a redraw index is not
        // the index of its offer.
        Assert.Equal(["Summon x10 450", "Summon x30 1,250"], view.Redraws.OrderBy(r => r.Key).Select(r => r.Value));
        Assert.All(view.Redrawable.Values, Assert.False); // off until the reveal ends
        // Ten draws add ten experience, and the bar is already refreshed when Draw returns.
        Assert.Equal((1, 10, 10, 50), view.Level);
        // 1000 - 450 = 550 gems are left: enough for one or ten, too few for thirty at 1,250.
        Assert.Equal([true, true, false], new[] { view.Drawable[0], view.Drawable[1], view.Drawable[2] });
        Assert.Equal(1, view.Changes);
        Assert.Equal("weapon", ((Intent)IntentManager.Pop("stats")).key);

        // Called once the reveal is over. It switches on the redraws that the remaining 550 gems
        // can pay, so the first but not the second.
        presenter.PrepareRedraw();
        Assert.Equal([true, false], new[] { view.Redrawable[0], view.Redrawable[1] });
    }

    [Fact]
    public void A_draw_the_gems_cannot_pay_or_that_fails_changes_nothing_on_the_page()
    {
        // The replacement row has 0.5 as its first rate and zeros in the places after it, so a
        // roll of 0.9 finds no tier and the draw fails.
        Chart("Shop_Weapon_Gacha_Rate_Chart", "1,200000,1,50,0.5,0,0,0,0,0,1,0,0,0,0,0");
        SetGems(100);
        var presenter = Open(new DrawWeaponPresenter());

        // Refused for its price, 450 against 100 gems. The single draw after it is the one that
        // meets the replaced rates.
        presenter.Draw(1);
        Random.Enqueue(0.9f);
        presenter.Draw(0);

        Assert.False(view.IsResultVisible);
        Assert.Equal(0, view.Changes);
        Assert.False(IntentManager.ContainsKey("stats"));
        // The gem count must be whole again after the failure: a draw without a result may not
        // cost anything.
        Assert.Equal(100m, new ItemRepository().Find(10000).Count);
    }

    [Fact]
    public void The_weapon_rates_browse_levels_while_costume_and_skill_rates_are_titled_with_the_gacha_name()
    {
        // 200 experience lies between the thresholds 150 and 400, so the rate page opens at level
        // 3, the player's own level.
        SetExperience(200000, 200);
        var weapon = Open(new DrawWeaponPresenter());
        weapon.Rate();
        Assert.Equal(("Summon Lv.3", 3, 10), view.Rate);
        Assert.Equal(6, view.TierRows);
        Assert.Equal(("Common", "70.00%"), view.Tiers[0]);
        Assert.Equal(("Epic", "0.80%"), view.Tiers[3]);
        Assert.True(view.RatingsVisible);
        Assert.Equal([":51%", ":31%", ":14%", ":4%"], view.Ratings.OrderBy(r => r.Key).Select(r => r.Value));
        // Browsing changes the level shown and its rates; the saved experience stays at level 3.
        weapon.SelectRateLevel(10);
        Assert.Equal(("Summon Lv.10", 10, 10), view.Rate);
        Assert.Equal(("Mythic", "1.50%"), view.Tiers[5]);

        foreach (var (presenter, title, tiers) in new (DrawPresenter, string, int)[]
                 { (new DrawCostumePresenter(), "Transformation", 4), (new DrawSkillPresenter(), "Skill", 5) })
        {
            // The weapon page has left RatingsVisible true on this fake, so the check for false
            // shows that these pages hide the ratings themselves.
            Open(presenter).Rate();
            // The costume gacha has five levels, yet its rate page reports a maximum of 1, as the
            // skill page does, so there is nothing to browse.
            Assert.Equal((title, 1), (view.Rate.Title, view.Rate.MaxLevel));
            Assert.Equal(tiers, view.TierRows);
            Assert.False(view.RatingsVisible);
        }
    }
}
