using Project.Application.Menu.Skills;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Progression.Skills;

/// <summary>Learning and levelling up on a real save: exact costs, refusals that write and count nothing.</summary>
public sealed class SkillUpgradeTests : SkillWorld
{
    [Fact]
    public void Learning_with_exactly_the_materials_spends_them_keeps_spare_copies_and_saves_the_family()
    {
        Hold(Slash, 0, 3);
        Hold(Material, 0, 1);

        Assert.True(Learner().LearnSkill(0, 0));

        Assert.Equal((1, 2m, 0m), (Held(Slash).Level, Held(Slash).Count, Held(Material).Count));
        Assert.True(Row(Slash).learned);
        // The first save writes a row per active skill and an item per skill and material of both families.
        Assert.Equal(6, Rows<SkillTable>());
        Assert.Equal(11, Rows<ItemTable>());
        Assert.Contains("idx=160000, used_goods_idx=160000,10008, used_goods_quan=1,1", Assert.Single(Sent("log_skill_make")));
        Assert.Equal(1, TutorialCount(LearnSkillService.TutorialKey));
    }

    [Theory]
    [InlineData(1, 0, false)] // one material short
    [InlineData(0, 1, false)] // no copy of the skill
    [InlineData(5, 5, true)] // already learned, at level 4: no second payment, no fall to level 1
    public void A_refused_learn_changes_saves_and_counts_nothing(int copies, int materials, bool learned)
    {
        Hold(Slash, learned ? 4 : 0, copies);
        Hold(Material, 0, materials);
        if (learned) Stored(Slash, learned: true);

        Assert.False(Learner().LearnSkill(0, 0));

        Assert.Equal(((decimal)copies, (decimal)materials), (Held(Slash).Count, Held(Material).Count));
        Assert.Equal(learned ? 4 : copies > 0 ? 1 : 0, Held(Slash).Level);
        Assert.Equal(learned, Row(Slash).learned);
        Assert.Equal(learned ? 1 : 0, Rows<SkillTable>());
        Assert.Empty(Sent("log_skill_make"));
        Assert.Equal(0, TutorialCount(LearnSkillService.TutorialKey));
    }

    [Fact]
    public void A_passive_is_learned_through_its_own_family()
    {
        Hold(Muscle, 0, 1);
        Hold(Material, 0, 1);

        Assert.True(Learner(passive: true).LearnSkill(0, 0));

        Assert.True(Row(Muscle).learned);
        Assert.Equal(4, Rows<SkillTable>());
    }

    [Fact]
    public void Level_up_with_exactly_the_cost_spends_every_copy_and_counts_the_mission_once()
    {
        Hold(Slash, 2, 2);
        Stored(Slash, learned: true);

        Assert.True(Upgrader().UpgradeSkill(0, 0));

        Assert.Equal((3, 0m), (Held(Slash).Level, Held(Slash).Count));
        Assert.Contains("idx=160000, after_lv=3, after_quan=0", Assert.Single(Sent("log_skill_up")));
        Assert.Equal(1, MissionCount(UpgradeSkillService.Key));
        Assert.Equal(1, TutorialCount(UpgradeSkillService.Key));
    }

    [Theory]
    [InlineData(2, 1, true)] // one copy short of the two level 2 costs
    [InlineData(10, 50, true)] // at the last level
    [InlineData(1, 50, false)] // copies held but never learned: no free level
    public void A_refused_level_up_writes_counts_and_reports_nothing(int level, int copies, bool learned)
    {
        Hold(Slash, level, copies);
        Stored(Slash, learned);

        Assert.False(Upgrader().UpgradeSkill(0, 0));

        Assert.Equal((level, (decimal)copies), (Held(Slash).Level, Held(Slash).Count));
        Assert.Equal(1, Rows<SkillTable>());
        Assert.Empty(Sent("log_skill_up"));
        Assert.Equal(0, MissionCount(UpgradeSkillService.Key));
        Assert.Equal(0, TutorialCount(UpgradeSkillService.Key));
    }

    [Fact]
    public void Passive_levels_have_no_cool_time_or_mana_and_active_levels_fill_their_description_in_order()
    {
        var passive = PassiveShop.FindUpgradeProductAtIdAndLevel(Muscle, 3);
        Assert.Equal((0f, 0m, 15m), (passive.cooltime, passive.magicPoint.value, (decimal)passive.stats![0]!));

        // "Att_Damage_Per,Att_Monster,Hit_Count" of level 2: 60, 3 targets, 1 hit.
        var active = ActiveShop.FindUpgradeProductAtIdAndLevel(Slash, 2);
        Assert.Equal(new object?[] { 60m, 3, 1 }, active.stats);
        Assert.Equal((6f, 8m, 2), (active.cooltime, active.magicPoint.value, active.countCost));
        Assert.Equal(10, ActiveShop.FindSkillMaxLevel(Slash));
    }
}
