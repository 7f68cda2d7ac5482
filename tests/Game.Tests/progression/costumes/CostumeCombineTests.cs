/*
 * Runs costume combines against a save and checks which copies a batch uses, which costumes come
 * out, what is logged and when the combine is refused. A test owns costumes, puts copies in
 * through the shared repository, queues random values and then combines. A draw takes a value for
 * the tier, one for the index inside it and then the values for the option slots of a costume not
 * owned before, so the queue has to follow that order. Auto-fill is checked on the character
 * alone, without a combine.
 */
using Project;
using Project.Application.Menu.Costumes;
using Project.Domain.Menu.Costumes.Combines;
using static Project.Enums.StatType;

namespace Tolvar.Game.Tests.Progression.Costumes;

/// <summary>Combining on a real save: draws, consumption from the last entries, auto-fill and first-owned costumes.</summary>
public sealed class CostumeCombineTests : CostumeWorld
{
    /// <summary>
    /// The four tier 1 costumes stand in draw order, so an index value of 0, 0.5 or 0.9 lands on A,
    /// C or D. Officer is the single costume of tier 2.
    /// </summary>
    private const int A = 120001, B = 120002, C = 120003, D = 120004, Officer = 120005;
    /// <summary>
    /// Put and Combine share this instance because the copies put in are remembered between its Get
    /// calls.
    /// </summary>
    private readonly CharacterRepository repository = new();

    // Tier 1 costs 5 copies a draw and stays in tier 1 below 0.5; tier 2 has one costume (120005, two slots).
    private void CostFive() => Chart("Costume_Combine_Rate_Chart", "1,1,5,0.5,0.5,0,0");

    /// <summary>
    /// The shop is read at the call, so a chart swapped in earlier by the test applies. Null means
    /// the combine was refused; an empty result means no batch was full.
    /// </summary>
    private OrderedDictionary<int, decimal>? Combine() =>
        new CombineCostumeService(repository, new ShopRepository().Get(), Random).CombineCostumes(0);

    /// <summary>
    /// Costumes keep the order in which they first go in, and leftovers are handed back starting
    /// from the last of them.
    /// </summary>
    private void Put(int id, int copies)
    {
        for (var i = 0; i < copies; i++) repository.Get().MountMaterial(id);
    }

    [Fact]
    public void Twelve_copies_at_five_a_draw_draw_twice_and_the_two_left_go_back_to_the_last_entries()
    {
        CostFive();
        Own(A, 1, 8, options: (STR_Per, 0.5f));
        Own(B, 1, 4, options: (INT_Per, 0.5f));
        Put(A, 8);
        Put(B, 4);
        // Both draws stay in tier 1: index 2 of four (C, never owned, whose one slot is drawn at once), then index 0 (A).
        Random.Enqueue(0.1f, 0.5f, 0f, 0.7f, 0.1f, 0f);

        var results = Combine();

        Assert.Equal([(C, 1m), (A, 1m)], results!.Select(p => (p.Key, p.Value)));
        // B gives back 2 and uses 2; A uses all 8 and gains 1.
        Assert.Equal((1m, 2m, 1, 1m), (Held(A).Count, Held(B).Count, Held(C).Level, Held(C).Count));
        Assert.Single(Options(C));
        Assert.Equal([("STR_Per", 0.5f)], Options(A));
        Assert.Contains("get_goods_idx=120003,120001, get_goods_quan=1,1, used_goods_idx=120001,120002, used_goods_quan=8,2, "
            + "after_get_quan=1,1, after_used_quan=1,2", Assert.Single(Sent("log_costume_mix")));
        Assert.Equal([C, A], Sent("log_costume_get").Select(e => int.Parse(e[(e.LastIndexOf('=') + 1)..])));
        // The mission counts draws, not presses: one combine adds 2 here.
        Assert.Equal(2, MissionCount(CombineCostumeService.MissionKey));
        Assert.Equal(0m, repository.Get().GetTotalMountedMaterialCount());
    }

    [Fact]
    public void Four_of_A_and_three_of_B_draw_once_with_B_giving_two_back_and_a_taken_out_entry_uses_nothing()
    {
        CostFive();
        Own(A, 1, 6, options: (STR_Per, 0.5f));
        Own(B, 1, 3, options: (INT_Per, 0.5f));
        Own(C, 1, 1, options: (HP_Per, 0.5f));
        Put(A, 4);
        Put(C, 1);
        Put(B, 3);
        // C keeps its entry with a count of 0, so the log lists it between A and B.
        repository.Get().DismountMaterial(C);
        Random.Enqueue(0.9f, 0f, 0.2f, 0.3f); // the next tier: 120005, first owned with two slots

        Combine();

        // A goes from 6 to 2. Of the 7 copies put in, 5 are used and B takes back the other 2, so
        // it loses 1 of its 3.
        Assert.Equal((2m, 2m, 1m, 1m), (Held(A).Count, Held(B).Count, Held(C).Count, Held(Officer).Count));
        Assert.Equal(2, Options(Officer).Length);
        Assert.Contains("used_goods_idx=120001,120003,120002, used_goods_quan=4,0,1", Assert.Single(Sent("log_costume_mix")));
    }

    [Fact]
    public void A_never_owned_costume_drawn_twice_gets_two_copies_one_option_draw_and_no_first_owned_event()
    {
        Own(A, 1, 8, options: (STR_Per, 0.5f));
        Put(A, 8);
        // Tier 1 costs 4: two draws of D (index 3), then D's single option draw between them.
        Random.Enqueue(0f, 0.9f, 0.4f, 0.5f, 0f, 0.9f);

        Combine();

        Assert.Equal((1, 2m), (Held(D).Level, Held(D).Count));
        Assert.Single(Options(D));
        Assert.Empty(Sent("log_costume_get"));
    }

    [Fact]
    public void Auto_fill_spreads_the_largest_full_multiple_one_copy_at_a_time_in_list_order()
    {
        Own(A, 1, 3);
        Own(B, 1, 2);
        Own(C, 1, 4);
        var character = repository.Get();
        character.MountMaterial(A);

        // Nine copies are owned, so two batches of 4 fit and 8 go in. The passes over the list add
        // A, B, C, then A, B, C, then A and C, since B has run out.
        character.AutoMountMaterials([A, B, C, D], 4m);

        Assert.Equal((3m, 2m, 3m, 0m), (character.FindMountedMaterialCountAtId(A), character.FindMountedMaterialCountAtId(B),
            character.FindMountedMaterialCountAtId(C), character.FindMountedMaterialCountAtId(D)));
        Assert.False(character.ContainsMountableMaterialAtId(A));
        // Its three copies are in already, so one more press changes nothing.
        character.MountMaterial(A);
        Assert.Equal(3m, character.FindMountedMaterialCountAtId(A));
    }

    [Fact]
    public void A_combine_is_refused_when_copies_put_in_were_spent_elsewhere_and_draws_nothing_below_one_batch()
    {
        Own(A, 1, 4, options: (STR_Per, 0.5f));
        Put(A, 4);
        // The save now holds 2 against the 4 put in, so the combine has to compare with the
        // current count.
        new Project.Domain.Items.ItemRepository().Save(A, 1, 2); // another page spent two of them

        Assert.Null(Combine());
        Assert.Equal(2m, Held(A).Count);
        Assert.Empty(Sent("log_costume_mix"));

        repository.Get().ClearMountedMaterialCounts();
        Put(A, 2);
        // Two copies are below the batch of 4: the combine is accepted but draws nothing, which
        // gives an empty result instead of null.
        Assert.Empty(Combine()!);
        Assert.Equal(2m, Held(A).Count);
        Assert.Equal(0, MissionCount(CombineCostumeService.MissionKey));
    }
}
