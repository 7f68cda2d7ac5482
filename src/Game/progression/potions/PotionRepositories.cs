using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.PotionSettings;

/// <summary>Builds the slots' fixed data from the potion setting and potion list charts.</summary>
public sealed class ShopFactory
{
    public Shop Get()
    {
        var rows = PotionSettingChart.Instance.GetAll();
        var descriptions = new Description[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var ids = row.potionIds?.ToArray() ?? [];
            descriptions[i] = new Description(row.potionSettingId, row.label ?? "", row.descrition ?? "", ids,
                ids.Select(id => PotionListChart.Instance.Find(id).recoveryPercent).ToArray());
        }
        return new Shop(descriptions);
    }
}

/// <summary>
/// Reads the slots once and keeps them as the panel's working copy; later reads refresh only the potions held. Each
/// save writes one slot and keeps the speed-boost time the battle stores in the same row.
/// </summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository = new();
    private readonly int[] potionIds = PotionListChart.Instance.GetAll().Select(p => p.potionId).ToArray();
    private Character? character;

    public Character Get()
    {
        character ??= new Character(CreatePotionSettings());
        character.ChangePotions(potionIds.Select(itemRepository.Find).ToArray());
        return character;
    }

    /// <summary>Forgets the working copy, so the next read starts from the database (after a save that failed).</summary>
    public void Forget() => character = null;

    private static IEnumerable<PotionSetting> CreatePotionSettings()
    {
        foreach (var row in PotionSettingChart.Instance.GetAll())
        {
            var stored = Find(row.potionSettingId);
            yield return new PotionSetting(row.potionSettingId, stored.mounted, stored.potionId,
                stored.value == 0f ? PotionSetting.DefaultValue : stored.value);
        }
    }

    private static PotionSettingTable Find(int potionSettingId) =>
        SQLiteHelper.FindFirst<PotionSettingTable>("potionSettingId", potionSettingId);

    public void Save(Character c, int index)
    {
        var slot = c.GetPotionSettings()[index];
        SQLiteService.RunInTransaction(() =>
        {
            var stored = Find(slot.Id);
            SQLiteHelper.UpdateOrInsert(new PotionSettingTable(stored.id, slot.Id, slot.GetMounted(), slot.GetPotionId(),
                slot.GetValue(), stored.time), stored.id);
        });
    }
}
