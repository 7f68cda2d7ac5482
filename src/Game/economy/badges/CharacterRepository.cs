using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Makings.Badges;

/// <summary>Loads and saves what the badge tab needs; the character is made once and refreshed on every load.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository;
    private Character? character;

    /// <summary>Works through the item store.</summary>
    public CharacterRepository(ItemRepository itemRepository) => this.itemRepository = itemRepository;

    /// <summary>The character with its account level, funds and badges read afresh.</summary>
    public Character Get()
    {
        var c = character ??= new Character();
        var account = SQLiteService.Connection.Table<AccountTable>().FirstOrDefault();
        c.ChangeFunds(account?.level ?? 0,
        [
            itemRepository.Find(UpgradeProduct.CoinId), itemRepository.Find(UpgradeProduct.BlessingId),
            itemRepository.Find(UpgradeProduct.WillId),
        ]);
        foreach (var row in BadgeMakingChart.Instance.GetAll())
        {
            var stored = itemRepository.Find(row.badgeId);
            if (c.BadgeExists(row.badgeId)) c.ChangeBadge(row.badgeId, stored.Level, stored.Count);
            else c.AddBadge(new Badge(row.badgeId, stored.Level, stored.Count));
        }
        return c;
    }

    /// <summary>
    /// Saves the three funds and every badge in one transaction. A badge's level is written as it is, since a failed
    /// upgrade lowers it; a made badge is never stored below level 1.
    /// </summary>
    public void Save(Character c)
    {
        SQLiteService.RunInTransaction(() =>
        {
            foreach (var f in c.GetFunds()) itemRepository.Save(f);
            foreach (var b in c.GetBadges()) itemRepository.Replace(new Item(b.Id, b.GetLevel(), b.GetCount()));
        });
    }
}
