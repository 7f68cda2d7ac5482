/*
 * Drives MountSkill and DismountSkill by tier index, index within the tier and zero-based slot,
 * then reads the stored rows, tutorial count and events to see what was written. The active
 * services that Mounter builds share the actives repository, so a test can settle a displacement
 * through actives.Get().CommitSkillChanged(). That call has to come between two mounts when the
 * displaced skill is meant to stay out.
 */
using Project.Application.Menu.Skills;

namespace Tolvar.Game.Tests.Progression.Skills;

/// <summary>Mounting into the ten slots: displacement, its commit, the mount count and its one report.</summary>
public sealed class SkillMountTests : SkillWorld
{
    // Tier 3 (index 2) lists Battle Cry at 0 and Rushing Slash at 1.
    private void LearnTierThree()
    {
        Hold(Cry, 1, 0);
        Hold(Rush, 1, 0);
        Stored(Cry, learned: true);
        Stored(Rush, learned: true);
    }

    [Fact]
    public void Mounting_into_a_held_slot_pushes_the_holder_out_keeping_its_order_and_a_move_leaves_the_old_slot()
    {
        LearnTierThree();
        var mounter = Mounter();
        Assert.True(mounter.MountSkill(2, 0, 4));
        actives.Get().CommitSkillChanged();

        // Index 1 is Rush, so Cry leaves slot 4: its row goes unmounted while its order stays 4.
        Assert.True(mounter.MountSkill(2, 1, 4));
        actives.Get().CommitSkillChanged();
        Assert.Equal((false, 4), (Row(Cry).mounted, Row(Cry).order));
        Assert.Equal((true, 4), (Row(Rush).mounted, Row(Rush).order));

        Assert.True(mounter.MountSkill(2, 1, 9));
        Assert.Equal((true, 9), (Row(Rush).mounted, Row(Rush).order));
        // Three mounts have succeeded by now, yet the tutorial has counted one.
        Assert.Equal(1, TutorialCount(MountSkillService.TutorialKey));
    }

    [Fact]
    public void Without_a_commit_the_next_mount_puts_the_displaced_skill_back_in_its_slot()
    {
        LearnTierThree();
        var mounter = Mounter();
        mounter.MountSkill(2, 0, 0);
        actives.Get().CommitSkillChanged();
        mounter.MountSkill(2, 1, 0); // Cry pushed out, not committed

        // Cry's displacement from slot 0 is still pending, so moving Rush to slot 1 mounts Cry at
        // 0 again and resets the changed id to -1.
        mounter.MountSkill(2, 1, 1);

        Assert.Equal((true, 0), (Row(Cry).mounted, Row(Cry).order));
        Assert.Equal((true, 1), (Row(Rush).mounted, Row(Rush).order));
        Assert.Equal(-1, actives.Get().GetChangedSkillId());
    }

    [Fact]
    public void Each_save_of_the_family_raises_a_mounted_skills_count_and_only_the_first_reports_it()
    {
        LearnTierThree();
        var mounter = Mounter();
        mounter.MountSkill(2, 0, 2);
        mounter.MountSkill(2, 1, 5);
        mounter.DismountSkill(2, 1);
        mounter.MountSkill(2, 1, 5);

        // Cry is mounted through all four saves and reaches 4. Rush is mounted at the second and
        // fourth but not after the dismount, so it reaches 2. The events give the slot as order
        // plus one: 2 is sent as 3, 5 as 6.
        Assert.Equal(4, Row(Cry).mountCount);
        Assert.Equal(2, Row(Rush).mountCount);
        Assert.Collection(Sent("log_skill_set"), e => Assert.Contains("idx=160002, slot=3", e), e => Assert.Contains("idx=160003, slot=6", e));
    }

    [Theory]
    [InlineData(false, 0, 0)] // not learned
    [InlineData(true, 0, 10)] // past the tenth slot
    [InlineData(true, 0, -1)]
    public void A_refused_mount_saves_and_counts_nothing(bool learned, int skillIndex, int order)
    {
        Hold(Cry, 1, 1);
        if (learned) Stored(Cry, learned: true);

        Assert.False(Mounter().MountSkill(2, skillIndex, order));

        Assert.False(Row(Cry).mounted);
        // A save of the family writes a row per active skill, so an unchanged row count shows that
        // none took place.
        Assert.Equal(learned ? 1 : 0, Rows<Project.Infrastructure.SQLite.Tables.SkillTable>());
        Assert.Equal(0, TutorialCount(MountSkillService.TutorialKey));
    }

    [Fact]
    public void A_learned_passive_never_mounts_and_a_skill_in_no_slot_has_nothing_to_dismount()
    {
        Hold(Muscle, 1, 0);
        Stored(Muscle, learned: true);
        // The skill is learned and slot 0 is in range, so what refuses the mount is the passive
        // family.
        Assert.False(Mounter(passive: true).MountSkill(0, 0, 0));
        Assert.False(Row(Muscle).mounted);

        LearnTierThree();
        Assert.False(Mounter().DismountSkill(2, 0));
        Assert.Equal(0, Row(Cry).mountCount);
    }
}
