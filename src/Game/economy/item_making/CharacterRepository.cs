using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Recipe = Project.Domain.Menu.Makings.Items.Item;

namespace Project.Domain.Menu.Makings.Items;

/// <summary>Loads and saves what the crafting tab needs; every load builds a new character.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository;

    /// <summary>Works through the item store.</summary>
    public CharacterRepository(ItemRepository itemRepository) => this.itemRepository = itemRepository;

    /// <summary>The balances of the three crystals and every recipe of the item-making chart.</summary>
    public Character Get()
    {
        var recipes = ItemMakingListChart.Instance.GetAll().Select(r => new Recipe(r.makingItemId,
            r.label ?? StringDetailChart.Error, r.description ?? StringDetailChart.Error, r.makingItemCount,
            new Material(r.materialItemId, r.materialItemCount))).ToArray();
        return new Character(Character.FundIds.Select(itemRepository.Find), recipes);
    }

    /// <summary>Saves the three balances in one transaction, each keeping its stored level (so a crystal spent to 0 stays ever owned).</summary>
    public void Save(Character character)
    {
        SQLiteService.RunInTransaction(() =>
        {
            foreach (var fund in character.GetFunds()) itemRepository.Save(fund);
        });
    }
}
