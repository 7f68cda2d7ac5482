using Project.Application.Menu.Skills;
using Project.Application.Tutorials;
using Project.Domain.Menu.Skills.Combines;

namespace Tolvar.Game.Tests.Progression.Skills;

/// <summary>Combining on a real save: rolls, spending from the last entries, auto-fill and stale choices.</summary>
public sealed class SkillCombineTests : SkillWorld
{
    // Tier 1 holds Flash Slash and Muscle Training; 5 copies a roll, staying in tier 1 below 0.75.
    private const int Tier1A = Slash, Tier1B = Muscle;
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();

    private OrderedDictionary<int, decimal>? Combine(int tierIndex = 0) =>
        new CombineSkillService(repository, shop, new PerformTutorialService(), Random).CombineSkills(tierIndex);

    private void Put(int id, int copies)
    {
        for (var i = 0; i < copies; i++) repository.Get().MountMaterial(id);
    }

    [Fact]
    public void Seven_copies_roll_once_the_last_entry_keeps_two_and_gains_come_before_spending()
    {
        Hold(Tier1A, 1, 4);
        Hold(Tier1B, 1, 3);
        Put(Tier1A, 4);
        Put(Tier1B, 3);
        Random.Enqueue(0.1f, 0f); // stays in tier 1: Flash Slash, which is also spent

        var gained = Combine();

        Assert.Equal([(Tier1A, 1m)], gained!.Select(p => (p.Key, p.Value)));
        Assert.Equal((1m, 2m), (Held(Tier1A).Count, Held(Tier1B).Count));
        Assert.Contains("get_goods_idx=160000, get_goods_quan=1, used_goods_idx=160000,160006, used_goods_quan=4,1, "
            + "after_get_quan=1, after_used_quan=1,2", Assert.Single(Sent("log_skill_comb")));
        Assert.Equal(1, MissionCount(CombineSkillService.MissionKey));
        Assert.Equal(1, TutorialCount(CombineSkillService.TutorialKey));
        Assert.Equal(0m, repository.Get().GetTotalMountedMaterialCount());
    }

    [Fact]
    public void A_taken_out_last_entry_gives_nothing_back_so_the_remainder_comes_from_the_one_before()
    {
        // Tier 3 holds Battle Cry and Rushing Slash; Whirlwind (tier 2) is the third entry, taken out again.
        Hold(Cry, 1, 3);
        Hold(Rush, 1, 3);
        Hold(Whirl, 1, 1);
        Put(Cry, 3);
        Put(Rush, 3);
        Put(Whirl, 1);
        repository.Get().DismountMaterial(Whirl);
        Random.Enqueue(1f, 0f); // draw 1.0 is not below 0.85: the next tier, Thunderfall

        var gained = Combine(2);

        Assert.Equal([(160004, 1m)], gained!.Select(p => (p.Key, p.Value)));
        Assert.Equal((0m, 1m, 1m, 1), (Held(Cry).Count, Held(Rush).Count, Held(Whirl).Count, Held(160004).Level));
    }

    [Fact]
    public void Auto_fill_spreads_the_largest_multiple_of_the_cost_one_copy_at_a_time()
    {
        Hold(Cry, 1, 4);
        Hold(Rush, 1, 3);
        var character = repository.Get();

        character.AutoMountMaterials([Cry, Rush], 5);
        Assert.Equal((3m, 2m), (character.FindMountedMaterialCountAtId(Cry), character.FindMountedMaterialCountAtId(Rush)));

        // Four held of five a roll: everything taken out, nothing put in.
        character.AutoMountMaterials([Cry], 5);
        Assert.Equal(0m, character.FindMountedMaterialCountAtId(Cry));
    }

    [Fact]
    public void No_roll_or_a_choice_the_save_no_longer_holds_is_refused_writing_and_counting_nothing()
    {
        Hold(Tier1A, 1, 4);
        Put(Tier1A, 4);
        Assert.Null(Combine()); // four of five

        Hold(Tier1B, 1, 1);
        Put(Tier1B, 1);
        Hold(Tier1A, 1, 2); // copies spent elsewhere since they were put in
        Assert.Null(Combine());

        Assert.Equal((2m, 1m), (Held(Tier1A).Count, Held(Tier1B).Count));
        Assert.Empty(Sent("log_skill_comb"));
        Assert.Equal(0, MissionCount(CombineSkillService.MissionKey));
        Assert.Equal(0, TutorialCount(CombineSkillService.TutorialKey));
    }

    [Fact]
    public void The_top_tier_has_a_recipe_of_its_skills_but_cannot_be_combined()
    {
        Assert.Equal([160005, 160009], shop.FindProduct(5).GetMaterialIds());
        Assert.Equal(4, shop.GetCombinableTierCount());
        Assert.Null(Combine(4));
    }
}
