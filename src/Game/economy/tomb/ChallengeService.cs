using StageManager = Project.Domain.Battle.StageManager;
using Project.Domain.Menu.Contents;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Contents;

/// <summary>Challenges a Royal Tomb floor: pays the coins, counts the challenge and makes the floor the next battle.</summary>
public sealed class ChallengeService(CharacterRepository characterRepository, DescriptionFactory descriptionFactory)
{
    /// <summary>
    /// Challenges the floor at that position in one transaction; refuses, writing nothing, when the coins do not cover
    /// the cost or while a floor is being fought (a second challenge would pay again and abandon the running floor).
    /// </summary>
    public bool Challenge(int index)
    {
        if (StageManager.Instance.stageType == StageManager.StageType.Content) return false;
        var descriptions = descriptionFactory.GetDescriptions();
        if (index < 0 || index >= descriptions.Length) return false;
        var done = SQLiteService.RunInTransaction(() =>
        {
            var character = characterRepository.Get();
            if (!character.Challenge(index, descriptions[index].challengeCostCount)) return false;
            characterRepository.Save(character, index);
            return true;
        });
        if (done) StageManager.Instance.stageType = StageManager.StageType.Content;
        return done;
    }
}
