using Project.Domain.Menu.Makings.Items;
using Project.Infrastructure.SQLite;

namespace Project.Application.Menu.Makings.Items;

/// <summary>Crafts one recipe: load, craft, save, as one unit of work.</summary>
public sealed class MakeItemService
{
    private readonly CharacterRepository repository;

    /// <summary>Works through the repository.</summary>
    public MakeItemService(CharacterRepository repository) => this.repository = repository;

    /// <summary>Crafts the recipe at the index once; false, with nothing written or sent, when the material is short.</summary>
    public bool MakeItem(int index) => SQLiteService.RunInTransaction(() =>
    {
        var character = repository.Get();
        if (!character.MakeItem(index)) return false;
        repository.Save(character);
        return true;
    });
}
