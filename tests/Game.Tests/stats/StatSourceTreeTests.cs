/*
 * Checks the tree of stat sources, in which leaves hold the stats of single weapons, skills,
 * badges and so on, and composites combine the answers of their nodes. The tests build small trees
 * with AddNode and ask them by stat type or by skill id. They fix three things a change could
 * easily shift: where rounding happens, what an empty or unknown lookup gives, and whether an
 * unmounted item counts. Rounding depends on the shared StatDecimals slot, set before each test
 * and reset after it.
 */
using Project;
using Project.Domain.CharacterStats;
using Tolvar.Game.Tests.Foundation.Core;
using static Project.Enums.StatType;
using static Tolvar.Game.Tests.Stats.StatFixtures;

namespace Tolvar.Game.Tests.Stats;

[Collection(StatDecimalsCollection.Name)]
public sealed class StatSourceTreeTests : IDisposable
{
    public StatSourceTreeTests() => StatDecimals.Use(Decimals);

    public void Dispose() => StatDecimals.Reset();

    /// <summary>
    /// The trailing numbers all differ, so a lookup that returned the wrong field would show: 3 is
    /// the cooltime and 9 the bullet count. The magic point cost of 12.345 has more decimals than
    /// the fixtures allow, which exposes any rounding.
    /// </summary>
    private static ActiveSkillStatsLeaf Skill(int id, bool mounted, decimal stat, Enums.StatType[]? statTypes,
        Enums.SkillType type = Enums.SkillType.Round, int order = 1) =>
        new(id, mounted, order, V(12.345m), statTypes, V(stat), type, 3f, 4f, 5f, 6, 7, 8f, 9, 10f, 11f);

    [Fact]
    public void Empty_composites_give_the_start_values()
    {
        var weapons = new WeaponStatsComposite();
        var helpers = new HelperStatsComposite();
        var skills = new ActiveSkillStatsComposite();

        Assert.Equal(0, weapons.GetMountedId());
        Assert.Equal(0m, weapons.FindHoldStat(STR_Per).value);
        Assert.Equal(0m, new CostumeStatsComposite().FindMountStat(STR_Per).value);
        Assert.False(helpers.GetMounted());
        Assert.Equal(0L, helpers.GetMaxExperiencePoint());
        Assert.Equal(0f, helpers.GetMoveSpeed());
        // With no nodes the mounted ids are an empty list, while the stat types of an unknown
        // skill are null. Callers have to treat the two differently.
        Assert.Empty(skills.GetMountedIds());
        Assert.Null(skills.FindStatTypes(1));
        Assert.Equal(Enums.SkillType.None, skills.FindSkillType(1));
        Assert.Equal(0f, skills.FindCooltime(1));
        Assert.Equal(0m, new BadgeStatsComposite().FindStat(HP).value);
    }

    [Fact]
    public void Weapons_sum_ids_and_stats_and_only_the_worn_one_gives_mount_stats()
    {
        var weapons = new WeaponStatsComposite();
        weapons.AddNode(new WeaponStatsLeaf(110001, true, Map((STR_Per, 5m)), Map((HP_Per, 2m))));
        weapons.AddNode(new WeaponStatsLeaf(110002, true, Map((STR_Per, 7m)), Map((HP_Per, 3m))));
        weapons.AddNode(new WeaponStatsLeaf(110003, false, Map((STR_Per, 100m)), Map((HP_Per, 4m))));

        // The composite adds up the ids of worn weapons, so the result names a weapon only while a
        // single one is worn.
        Assert.Equal(110001 + 110002, weapons.GetMountedId());
        // The two worn weapons give 5 + 7 = 12, and the 100 of the unworn one is left out. The
        // hold stats below count all three, 2 + 3 + 4 = 9.
        Assert.Equal(12m, weapons.FindMountStat(STR_Per).value);
        Assert.Equal(9m, weapons.FindHoldStat(HP_Per).value);
        Assert.Equal(0m, weapons.FindHoldStat(Dodge_Rate).value);
    }

    [Fact]
    public void Leaves_round_each_answer_and_composites_add_the_rounded_answers()
    {
        // STR is whole: each 2.5 rounds half to even to 2, so the sum is 4, not Round(5).
        var badges = new BadgeStatsComposite();
        badges.AddNode(new BadgeStatsLeaf(Map((STR, 2.5m))));
        badges.AddNode(new BadgeStatsLeaf(Map((STR, 2.5m))));
        Assert.Equal(4m, badges.FindStat(STR).value);

        // STR_Per has one decimal: 1.25 gives 1.2 from each leaf.
        var collections = new ItemCollectionStatsComposite();
        collections.AddNode(new ItemCollectionStatsLeaf(STR_Per, V(1.25m)));
        collections.AddNode(new ItemCollectionStatsLeaf(STR_Per, V(1.25m)));
        // The HP leaf answers 0 for STR_Per, so it does not disturb the sum of 1.2 + 1.2.
        collections.AddNode(new ItemCollectionStatsLeaf(HP, V(9m)));
        Assert.Equal(2.4m, collections.FindStat(STR_Per).value);
        Assert.Equal(0m, collections.FindStat(INT_Per).value);
    }

    [Fact]
    public void A_weapon_keeps_its_own_copy_of_its_maps_while_a_costume_sees_later_changes()
    {
        var map = Map((STR_Per, 5m));
        var weapon = new WeaponStatsLeaf(1, true, map, map);
        var costume = new CostumeStatsLeaf(2, true, map, map);
        // The map is changed after both leaves were built from it. The weapon still answers 5 and
        // the costume answers 9, so a map handed to a costume must not be reused for something
        // else.
        map[STR_Per] = V(9m);

        Assert.Equal(5m, weapon.FindMountStat(STR_Per).value);
        Assert.Equal(5m, weapon.FindHoldStat(STR_Per).value);
        Assert.Equal(9m, costume.FindMountStat(STR_Per).value);
    }

    [Fact]
    public void A_costume_that_is_not_worn_gives_only_its_hold_stats()
    {
        var costume = new CostumeStatsLeaf(120001, false, Map((Att_Speed_Per, 3m)), Map((HP_Per, 4m)));

        Assert.Equal(0, costume.GetMountedId());
        Assert.Equal(0m, costume.FindMountStat(Att_Speed_Per).value);
        Assert.Equal(4m, costume.FindHoldStat(HP_Per).value);
    }

    [Fact]
    public void Single_stat_leaves_answer_only_their_own_stat_type()
    {
        Assert.Equal(3m, new PassiveSkillStatsLeaf(HP, V(3m)).FindStat(HP).value);
        Assert.Equal(0m, new PassiveSkillStatsLeaf(HP, V(3m)).FindStat(MP).value);
        Assert.Equal(1.23m, new MonsterCollectionStatsLeaf(Coin_Drop_Per, V(1.234m)).FindStat(Coin_Drop_Per).value);
        // A leaf built with a null map answers 0, so a source without stats needs no empty
        // dictionary.
        Assert.Equal(0m, new CostumeSpecialSkillStatsLeaf(null).FindStat(HP).value);
    }

    [Fact]
    public void Initial_stats_add_base_and_trained_values_each_rounded()
    {
        // STR is whole and rounds half to even, so 10.5 gives 10 and 33.4837 gives 33, together
        // 43. Rounding the sum of 43.9837 would give 44. HP is missing from the trained map and
        // counts as 0 there.
        var initial = new InitialStats(Map((STR, 10.5m), (HP, 100m)), Map((STR, 33.4837m)));

        Assert.Equal(10m + 33m, initial.FindStat(STR).value);
        Assert.Equal(100m, initial.FindStat(HP).value);
        Assert.Equal(0m, initial.FindStat(MP).value);
        Assert.Equal(0m, new SkillMasterStats().FindStat(STR).value);
    }

    [Fact]
    public void An_active_skill_raises_stats_only_while_mounted_but_answers_by_id_either_way()
    {
        var mounted = Skill(160001, true, 25.555m, [INT_Per, Critical_Rate]);
        var spare = Skill(160002, false, 40m, [INT_Per], Enums.SkillType.Buff, order: 0);
        var skills = new ActiveSkillStatsComposite();
        skills.AddNode(mounted);
        skills.AddNode(spare);

        // Only the mounted skill counts, so the spare's 40 is absent, and 25.555 is rounded to two
        // decimals as 25.56.
        Assert.Equal(25.56m, skills.FindStat(INT_Per).value);
        Assert.Equal(0m, skills.FindStat(STR_Per).value);
        // A lookup by id ignores whether the skill is mounted, so the spare answers with its full
        // 40.
        Assert.Equal(40m, skills.FidStat(160002).value);
        Assert.Equal(25.555m, skills.FidStat(160001).value); // by id: not rounded
        Assert.Equal(12.345m, skills.FindUseMagicPoint(160001).value);
        Assert.Equal(Enums.SkillType.Buff, skills.FindSkillType(160002));
        Assert.Equal([INT_Per], skills.FindStatTypes(160002));
        Assert.Equal(3f, skills.FindCooltime(160002));
        Assert.Equal(9, skills.FindBulletCount(160001));
        // An id that no node knows gives 0 and does not throw.
        Assert.Equal(0, skills.FindHitCount(999));
        Assert.Equal([160001], skills.GetMountedIds());
        // An unmounted leaf answers null, not an empty list. The composite has to skip such nodes
        // when it gathers the ids, as the line above shows.
        Assert.Null(spare.GetMountedIds());
    }

    [Fact]
    public void Active_skill_groups_list_mounted_ids_in_node_order_even_when_nested()
    {
        var inner = new ActiveSkillStatsComposite();
        inner.AddNode(Skill(160003, true, 1m, null));
        inner.AddNode(Skill(160004, true, 1m, null));
        var outer = new ActiveSkillStatsComposite();
        outer.AddNode(Skill(160001, true, 1m, null));
        // The empty group adds no ids and does not break the walk. The inner group's ids appear at
        // its own place among the outer nodes, and the unmounted 160002 is missing.
        outer.AddNode(new ActiveSkillStatsComposite());
        outer.AddNode(inner);
        outer.AddNode(Skill(160002, false, 1m, null));

        Assert.Equal([160001, 160003, 160004], outer.GetMountedIds());
    }

    [Fact]
    public void The_last_node_that_knows_a_skill_gives_its_stat_types_and_kind()
    {
        var skills = new ActiveSkillStatsComposite();
        skills.AddNode(Skill(5, true, 1m, [STR_Per], Enums.SkillType.Round));
        skills.AddNode(Skill(5, true, 1m, [HP_Per], Enums.SkillType.Straight));
        // This node knows the skill but has null types and the kind None. Neither replaces an
        // earlier answer, so the second node's HP_Per and Straight remain.
        skills.AddNode(Skill(5, true, 1m, null, Enums.SkillType.None));

        Assert.Equal([HP_Per], skills.FindStatTypes(5));
        Assert.Equal(Enums.SkillType.Straight, skills.FindSkillType(5));
        // Unlike types and kind, the order is added up over the nodes that match: three leaves
        // with id 5 and order 1 give 3.
        Assert.Equal(3, skills.FindOrder(5));
    }
}
