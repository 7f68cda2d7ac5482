/*
 * Runs the active or passive presenter on stored items and skill rows and checks the calls it
 * makes on its page. Show wires a FakePage to a presenter and selects a tier, which fills the
 * page's rows. FakePage keeps the last value per row index, so after a later presenter call the
 * asserts see the refilled state, while Changes adds up over the whole test. Items and rows are
 * stored before Show because the first fill reads them.
 */
using Project.Presentation.Menu.Characters.Skills;
using Tolvar.Engine.Rendering;

namespace Tolvar.Game.Tests.Progression.Skills;

/// <summary>The skill presenter against a recording page: what each row is told to show.</summary>
public sealed class SkillPresenterTests : SkillWorld
{
    private sealed class FakePage : ISkillView
    {
        /// <summary>
        /// Keyed by row index within the selected tier. A missing key means the presenter never
        /// made that call for the row, which some tests assert with ContainsKey.
        /// </summary>
        public readonly Dictionary<int, string> Counts = new(), Stats = new(), Details = new();
        public readonly Dictionary<int, (int Level, int Max, bool Learned)> Levels = new();
        public readonly Dictionary<int, bool> Learnable = new(), Upgradable = new(), MountVisible = new(), Mounted = new();
        public readonly Dictionary<(int, int), (string Held, string Needed, float Fill)> Meterials = new();
        public (bool[] Mounteds, int Selected)? Picker;
        public int Changes;

        public void SetSkillAmounts(int amount) { }
        public void SetSkillInitial(int index, Sprite? icon, int tier, string label) { }
        public void SetSkillLevel(int index, int level, int maxLevel, bool learned) => Levels[index] = (level, maxLevel, learned);
        public void SetSkillDescription(int index, string description) { }
        /// <summary>
        /// The overload without a detail records an empty string, so Details has an entry whichever
        /// overload was called.
        /// </summary>
        public void SetSkillStat(int index, string stat) => (Stats[index], Details[index]) = (stat, "");
        public void SetSkillStat(int index, string stat, string detail) => (Stats[index], Details[index]) = (stat, detail);
        public void SetSkillCount(int index, string count) => Counts[index] = count;
        /// <summary>
        /// Joining with a slash lets a test tell the overloads apart: "4" came without a cost,
        /// "2/3" with one.
        /// </summary>
        public void SetSkillCount(int index, string count, string cost) => Counts[index] = count + "/" + cost;
        public void SetSkillLearningMeterialAmounts(int index, int amount) { }
        public void SetSkillLearningMeterial(int index, int m, Sprite? icon, string held, string needed, float fill) => Meterials[(index, m)] = (held, needed, fill);
        public void SetSkillLearnable(int index, bool learnable) => Learnable[index] = learnable;
        public void SetSkillUpgradable(int index, bool upgradable) => Upgradable[index] = upgradable;
        public void SetSkillMountVisible(int index, bool visible) => MountVisible[index] = visible;
        /// <summary>
        /// Three states can be told apart: true, false, and no key when neither mount call was
        /// made.
        /// </summary>
        public void SetSkillMounted(int index) => Mounted[index] = true;
        public void SetSkillDismounted(int index) => Mounted[index] = false;
        public void SetPrepareMountSkill(bool[] mounteds, Sprite?[] icons, int selectedSlot) => Picker = (mounteds, selectedSlot);
        public void SetChanged() => Changes++;
    }

    private static (SkillPresenter Presenter, FakePage Page) Show(bool passive, int tierIndex)
    {
        var page = new FakePage();
        SkillPresenter presenter = passive ? new PassiveSkillPresenter() : new ActiveSkillPresenter();
        // The page has to be attached before the tier is selected, since that selection is what
        // fills it.
        presenter.Initialize(page);
        presenter.SelectSkillTier(tierIndex);
        return (presenter, page);
    }

    [Fact]
    public void An_unlearned_skill_shows_its_materials_with_the_learn_button_off_while_one_is_short()
    {
        Hold(Slash, 0, 1);

        var (_, page) = Show(passive: false, 0);

        Assert.Equal((0, 10, false), page.Levels[0]);
        // Material 0 is the skill's own copy, held 1 of 1, so its fill is 1. Material 1 is the
        // 10008 item, held 0 of 1, and that one shortage turns learning off.
        Assert.Equal(("1", "1", 1f), page.Meterials[(0, 0)]);
        Assert.Equal(("0", "1", 0f), page.Meterials[(0, 1)]);
        Assert.False(page.Learnable[0]);
        Assert.False(page.MountVisible[0]);
        Assert.False(page.Counts.ContainsKey(0));
        Assert.Contains("50%", page.Stats[0]); // level 1's values while unlearned
    }

    [Fact]
    public void A_learned_skill_at_its_last_level_shows_its_count_without_a_cost_and_its_cool_time_line()
    {
        Hold(Slash, 10, 4);
        Stored(Slash, learned: true, mounted: true, order: 2);

        var (presenter, page) = Show(passive: false, 0);

        Assert.Equal((10, 10, true), page.Levels[0]);
        Assert.Equal("4", page.Counts[0]);
        Assert.False(page.Upgradable[0]);
        Assert.NotEqual("", page.Details[0]);
        Assert.True(page.Mounted[0]);

        presenter.PrepareMountSkill(0, 0);
        // The stored order 2 comes back as the selected slot, and the same index is the one true
        // entry among the ten slots.
        Assert.Equal(2, page.Picker!.Value.Selected);
        Assert.Equal([false, false, true, false, false, false, false, false, false, false], page.Picker.Value.Mounteds);
    }

    [Theory]
    [InlineData(3, 2, "2/3", false)] // level 3 costs 3
    [InlineData(3, 3, "3/3", true)]
    public void The_level_up_is_offered_exactly_when_the_copies_cover_it(int level, int copies, string count, bool upgradable)
    {
        Hold(Slash, level, copies);
        Stored(Slash, learned: true);

        var (presenter, page) = Show(passive: false, 0);

        Assert.Equal(count, page.Counts[0]);
        Assert.Equal(upgradable, page.Upgradable[0]);
        // Called even when the button is off: with 2 copies against a cost of 3 the upgrade is
        // refused and Changes stays 0, while 3 copies give one change.
        presenter.UpgradeSkill(0, 0);
        Assert.Equal(upgradable ? 1 : 0, page.Changes);
    }

    [Fact]
    public void A_passive_has_no_detail_line_and_no_mount_button()
    {
        Hold(Muscle, 2, 0);
        Stored(Muscle, learned: true);

        var (_, page) = Show(passive: true, 0);

        Assert.Equal("", page.Details[0]);
        Assert.Contains("10", page.Stats[0]);
        Assert.False(page.MountVisible[0]);
        // Neither SetSkillMounted nor SetSkillDismounted was called, so a passive row has no mount
        // state at all, not a false one.
        Assert.False(page.Mounted.ContainsKey(0));
    }

    [Fact]
    public void A_refused_learn_or_mount_refills_the_page_but_reports_no_change()
    {
        Hold(Cry, 1, 1);

        var (presenter, page) = Show(passive: false, 2);
        presenter.LearnSkill(2, 0);
        // Cry has an item but no learned row, so the mount is refused as the learn before it was,
        // and SetChanged is not called for either.
        presenter.MountSkill(2, 0, 0);

        Assert.Equal(0, page.Changes);
        Assert.False(page.Levels[0].Learned);
    }
}
