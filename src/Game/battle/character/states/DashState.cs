namespace Project.Domain.Battle.Characters.States;

/// <summary>A dash: ahead under the player, at the nearest monster in auto mode.</summary>
public sealed class DashState : State
{
    /// <inheritdoc />
    public override void Entry(Character character, object[] args)
    {
        void OnEnd()
        {
            if (IsCurrent(character)) character.SetState<StandState>();
        }
        if (character.Auto) character.TargetDash(OnEnd);
        else character.Dash(OnEnd);
    }
}
