using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Contents;

/// <summary>One Royal Tomb floor as the player stands with it: cleared or not, and how often challenged.</summary>
public sealed class Tomb(int floor, bool completed, int challengeCount)
{
    private int challengeCount = challengeCount;

    /// <summary>The floor number.</summary>
    public int Floor { get; } = floor;

    /// <summary>Whether the floor was ever won.</summary>
    public bool GetCompleted() => completed;

    /// <summary>How often the floor was challenged.</summary>
    public int GetChallengeCount() => challengeCount;

    /// <summary>Counts one more challenge.</summary>
    public void Challange() => challengeCount++;
}

/// <summary>The player's coins and every floor of the tomb, in chart order.</summary>
public sealed class Character(Item coin, Tomb[] tombs)
{
    private Item coin = coin;

    /// <summary>The stored coins.</summary>
    public Item GetCoin() => coin;

    /// <summary>Replaces the coins with a fresh read.</summary>
    public void ChangeCoin(Item coin) => this.coin = coin;

    /// <summary>Every floor, in chart order.</summary>
    public Tomb[] GetTombs() => tombs;

    /// <summary>The floor at that position.</summary>
    public Tomb FindTomb(int index) => tombs[index];

    /// <summary>The first floor not yet cleared, or null when every floor is.</summary>
    public Tomb? FindFirstTombOfIncompleteds() => Array.Find(tombs, t => !t.GetCompleted());

    /// <summary>
    /// Counts a challenge of the floor and takes its cost from the coins; refuses (false, nothing changed) a floor
    /// outside the list or a cost the coins do not cover, so a held or doubled press cannot drive the coins negative.
    /// </summary>
    public bool Challenge(int index, decimal costCount)
    {
        if (index < 0 || index >= tombs.Length || costCount > coin.Count) return false;
        tombs[index].Challange();
        coin -= new Item(coin.Id, 0, costCount);
        return true;
    }
}

/// <summary>What the menu shows of one floor, copied from its chart row.</summary>
public readonly record struct Description(int floor, int[] monsterIds, int[] monsterCounts, int rewardId, string? rewardLabel,
    int rewardCount, int challengeCostId, int challengeCostCount);

/// <summary>One description per Royal Tomb floor, in chart order.</summary>
public sealed class DescriptionFactory
{
    private readonly Description[] descriptions = RoyalTombChart.Instance.GetAll().Select(r => new Description(r.floor,
        (r.monsterIds ?? []).ToArray(), (r.monsterCounts ?? []).ToArray(), r.rewardId, r.rewardLabel, r.rewardCount,
        r.challengeCostId, r.challengeCostCount)).ToArray();

    /// <summary>Every floor's description.</summary>
    public Description[] GetDescriptions() => descriptions;
}

/// <summary>Reads the coins on every call and the floors once; saves a challenge.</summary>
public sealed class CharacterRepository
{
    private const int CoinId = (int)Enums.ItemType.Coin;
    private readonly ItemRepository itemRepository = new();
    private Character? character;

    /// <summary>The character with fresh coins; the floors are read on the first call only.</summary>
    public Character Get()
    {
        var coin = itemRepository.Find(CoinId);
        if (character != null)
        {
            character.ChangeCoin(coin);
            return character;
        }
        return character = new Character(coin, CreateTombs());
    }

    /// <summary>The floors of the chart with their stored state (bound query by floor).</summary>
    public static Tomb[] CreateTombs() => RoyalTombChart.Instance.GetAll().Select(r =>
    {
        var row = SQLiteHelper.FindFirst<ContentTable>("floor", r.floor);
        return new Tomb(r.floor, row.completed, row.challengeCount);
    }).ToArray();

    /// <summary>Saves the challenged floor's count, the floor to play and the coins.</summary>
    public void Save(Character character, int tombIndex)
    {
        var tomb = character.FindTomb(tombIndex);
        var row = SQLiteHelper.FindFirst<ContentTable>("floor", tomb.Floor);
        if (row.id != 0) SQLiteService.Connection.Update(new ContentTable(row.id, tomb.Floor, tomb.GetCompleted(), tomb.GetChallengeCount()));
        else SQLiteService.Connection.Insert(new ContentTable(0, tomb.Floor, false, tomb.GetChallengeCount()));
        var location = SQLiteService.Connection.Table<ContentLocationTable>().FirstOrDefault();
        if (location is { id: not 0 }) SQLiteService.Connection.Update(new ContentLocationTable(location.id, tomb.Floor));
        else SQLiteService.Connection.Insert(new ContentLocationTable(0, tomb.Floor));
        itemRepository.Save(character.GetCoin());
    }
}
