using HelperRepository = Project.Domain.Menu.Helpers.CharacterRepository;

namespace Tolvar.TestSupport;

public sealed partial class PreparedSave
{
    /// <summary>
    /// Makes a helper of the chart owned at <paramref name="level"/> through the helpers menu's own repository, as a
    /// purchase would leave it (its four stat levels at 1). The menu keeps the level the battle stores in a row, so
    /// this works for a helper the save holds no row of yet (any helper but the starter on a new game).
    /// </summary>
    public PreparedSave OwnHelper(int helperId, int level = 1)
    {
        var repository = new HelperRepository();
        var character = repository.Get();
        var helper = Array.Find(character.helpers, h => h.Id == helperId)
            ?? throw new ArgumentException($"Helper {helperId} is not in the helper list chart.", nameof(helperId));
        if (helper.Level == 0)
            foreach (var stat in helper.statLevels.Keys.ToArray()) helper.statLevels[stat] = 1;
        helper.Level = level;
        repository.Save(character);
        if (Array.Find(repository.Get().helpers, h => h.Id == helperId)!.Level != level)
            throw new InvalidOperationException($"Helper {helperId} already has a row in {FilePath}; its stored level stays.");
        return this;
    }
}
