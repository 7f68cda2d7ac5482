/*
 * Checks the character's state machine: which inputs each state accepts, when a state ends by
 * itself, and what starting or stopping a battle does to an action in progress. Tests send inputs
 * such as `InputMove` and `InputAttack`, advance frames through the `BattleFixture`, and look at
 * the type of `CurrentState`. Inputs act at once, while timed ends and auto mode need frames to
 * pass, so the order of input and `Step` calls matters throughout.
 */
using System.Numerics;
using Project.Domain.Battle.Characters.States;
using Tolvar.Game.Tests.Foundation.Core;

namespace Tolvar.Game.Tests.Battle;

[Collection(StatDecimalsCollection.Name)]
public sealed class CharacterStateTests : IDisposable
{
    private readonly BattleFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first input spends itself on leaving `StandState`, so a caller has to keep sending the
    /// direction to get movement.
    /// </summary>
    [Fact]
    public void A_move_input_while_standing_only_changes_the_state_and_the_next_one_moves()
    {
        var c = world.Start();
        c.InputMove(new Vector2(1, 0));
        Assert.IsType<MoveState>(c.CurrentState);
        Assert.Equal(Vector2.Zero, c.GetPosition());

        world.Step();
        c.InputMove(new Vector2(1, 0));
        Assert.True(c.GetPosition().X > 0f);
        c.InputStand();
        Assert.IsType<StandState>(c.CurrentState);
    }

    /// <summary>
    /// x starts on the edge at 9.5 and must stay there through 30 diagonal moves, while y is free
    /// to grow: each axis is limited on its own.
    /// </summary>
    [Fact]
    public void Moving_against_the_edge_keeps_x_while_y_still_changes()
    {
        var c = world.Start();
        c.SetPosition(new Vector2(9.5f, 0));
        c.InputMove(new Vector2(1, 1));
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            c.InputMove(Vector2.Normalize(new Vector2(1, 1)));
        }
        Assert.Equal(9.5f, c.GetPosition().X);
        Assert.True(c.GetPosition().Y > 0.5f);
    }

    /// <summary>
    /// The attack runs for 1 s and swallows all inputs. During the hold that follows, a dash is
    /// still refused, but an attack starts a new `AttackState` and a move leaves the hold.
    /// </summary>
    [Fact]
    public void An_attack_ignores_inputs_until_it_ends_then_holds_for_half_a_second()
    {
        var c = world.Start();
        c.InputAttack();
        var attack = Assert.IsType<AttackState>(c.CurrentState);

        world.Run(0.5f);
        c.InputMove(new Vector2(1, 0));
        c.InputAttack();
        c.InputDash();
        c.InputCast(0);
        Assert.Same(attack, c.CurrentState);

        world.Run(0.55f); // cooldown of one second is over: the hold begins
        Assert.False(attack.attacking);
        c.InputDash();
        Assert.Same(attack, c.CurrentState);
        c.InputAttack();
        var second = Assert.IsType<AttackState>(c.CurrentState);
        Assert.NotSame(attack, second);

        world.Run(1.05f);
        c.InputMove(new Vector2(0, 1));
        Assert.IsType<MoveState>(c.CurrentState);
    }

    /// <summary>
    /// At 1.05 s the hold is running; at 1.6 s it is past its end at 1 + 0.5 = 1.5 s.
    /// </summary>
    [Fact]
    public void Without_input_the_hold_returns_to_standing()
    {
        var c = world.Start();
        c.InputAttack();
        world.Run(1.05f);
        Assert.IsType<AttackState>(c.CurrentState);
        world.Run(0.55f);
        Assert.IsType<StandState>(c.CurrentState);
    }

    /// <summary>
    /// Switching auto mode does not change the state by itself; the next frame does.
    /// </summary>
    [Fact]
    public void Auto_mode_chases_from_standing_and_switching_it_off_stands_on_the_next_frame()
    {
        var c = world.Start(auto: true);
        Assert.IsType<ChaseState>(c.CurrentState);
        c.AutoOff();
        world.Step();
        Assert.IsType<StandState>(c.CurrentState);
        c.AutoOn();
        world.Step();
        Assert.IsType<ChaseState>(c.CurrentState);
    }

    /// <summary>
    /// Collects the state of all 30 frames, so even a dash lasting a single frame would be caught.
    /// </summary>
    [Fact]
    public void Auto_mode_with_no_monster_stands_instead_of_dashing_in_place()
    {
        var c = world.Start(auto: true);
        var states = new HashSet<Type>();
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            states.Add(c.CurrentState!.GetType());
        }
        Assert.Equal([typeof(ChaseState)], states);
        Assert.False(c.Dasher.IsCooling);
        Assert.Equal(Vector2.Zero, c.GetPosition());
    }

    /// <summary>
    /// The dash starts on the first frame and covers 1.5 units, from 0 to -2.5 being wrong for that
    /// figure only if read as the gap: it travels 2.5 and leaves 1.5 to the monster, which is close
    /// enough to attack.
    /// </summary>
    [Fact]
    public void Auto_mode_dashes_at_a_far_monster_then_attacks_it_when_in_reach()
    {
        var c = world.Start(auto: true);
        var m = world.Monster(-4, 0);
        world.Step();
        Assert.IsType<DashState>(c.CurrentState);
        world.Run(0.3f);
        Assert.Equal(-2.5f, c.GetPosition().X, 2);
        world.Step(2);
        Assert.IsType<AttackState>(c.CurrentState);
        world.Run(0.6f);
        Assert.Single(m.Hits);
    }

    /// <summary>
    /// At 0.2 s the attack has not struck yet, and stopping must cancel both the pending hit and
    /// the return to standing.
    /// </summary>
    [Fact]
    public void Stopping_the_battle_stops_the_attack_so_its_hit_and_end_never_come()
    {
        var c = world.Start();
        var m = world.Monster(-1, 0);
        c.InputAttack();
        world.Run(0.2f);
        c.StopBattle();
        world.Run(2f);
        Assert.Empty(m.Hits);
        Assert.IsType<IdleState>(c.CurrentState);
        Assert.False(c.Attacker.IsUsing);
    }

    /// <summary>
    /// Three frames in, the dash is under way; the position must freeze there.
    /// </summary>
    [Fact]
    public void Stopping_the_battle_mid_dash_leaves_the_character_where_it_was()
    {
        var c = world.Start();
        c.InputDash();
        world.Step(3);
        c.StopBattle();
        var stopped = c.GetPosition();
        world.Run(0.5f);
        Assert.Equal(stopped, c.GetPosition());
        Assert.IsType<IdleState>(c.CurrentState);
        Assert.False(c.Dasher.IsUsing);
    }

    [Fact]
    public void A_battle_started_while_the_last_one_still_attacks_and_dashes_begins_afresh()
    {
        // A won floor reloads the scene without stopping the battle; the next one starts while the attack runs.
        var c = world.Start(auto: true);
        var m = world.Monster(-1, 0);
        world.Step();
        Assert.IsType<AttackState>(c.CurrentState);
        world.Run(0.3f);
        c.StartBattle();
        world.Run(2.5f);
        Assert.True(m.Hits.Count >= 2, $"hits: {m.Hits.Count}");

        c.AutoOff();
        // Leaves time for a running attack and its hold to finish, because a dash input is ignored
        // in both.
        world.Run(1.6f);
        c.InputDash();
        world.Step(3);
        c.StartBattle();
        world.Run(0.5f);
        // Starting a battle puts the character back at the origin, and the interrupted dash must
        // not carry it on from there.
        Assert.Equal(Vector2.Zero, c.GetPosition());
        Assert.False(c.Dasher.IsUsing);
    }

    /// <summary>
    /// The callback is a single slot, not a list of listeners. It is raised once a frame here, even
    /// though the character stands still.
    /// </summary>
    [Fact]
    public void A_second_subscriber_replaces_the_first()
    {
        var c = world.Start();
        int first = 0, second = 0;
        c.onPositionChanged = () => first++;
        c.onPositionChanged = () => second++;
        world.Step(3);
        Assert.Equal((0, 3), (first, second));
    }
}
