using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Project.Domain.Menu.Missions;

/// <summary>One mission as the menu sees it: progress, whether its reward was taken, and when it last changed.</summary>
public sealed class Mission
{
    private bool completed;
    private int count;
    private DateTime dateTime;
    private bool reseted;

    /// <summary>A mission with its stored state.</summary>
    public Mission(int id, Enums.MissionCategoryType categoryType, Enums.MissionType type, bool completed, int maxCount, int count, DateTime dateTime)
    {
        Id = id;
        CategoryType = categoryType;
        Type = type;
        this.completed = completed;
        this.maxCount = maxCount;
        this.count = count;
        this.dateTime = dateTime;
    }

    /// <summary>The chart's mission id.</summary>
    public int Id { get; }

    /// <summary>Daily or standing.</summary>
    public Enums.MissionCategoryType CategoryType { get; }

    /// <summary>The complete-all mission (All) or a normal one.</summary>
    public Enums.MissionType Type { get; }

    /// <summary>The target count.</summary>
    public readonly int maxCount;

    /// <summary>
    /// Starts a daily mission afresh on a later calendar day than its last change. Standing missions keep their
    /// count, date and taken state across days: their long progress and an earned reward not yet taken stay.
    /// A clock set back (a stored day after today) resets nothing.
    /// </summary>
    public bool ResetAtNextDay(DateTime now)
    {
        if (CategoryType != Enums.MissionCategoryType.Daily || (now.Date - dateTime.Date).Days <= 0) return false;
        completed = false;
        count = 0;
        dateTime = now;
        return reseted = true;
    }

    /// <summary>When it last changed.</summary>
    public DateTime GetDateTime() => dateTime;

    /// <summary>Whether a daily reward was taken.</summary>
    public bool GetCompleted() => completed;

    /// <summary>The progress.</summary>
    public int GetCount() => count;

    /// <summary>Whether it was reset when built.</summary>
    public bool GetReseted() => reseted;

    /// <summary>Whether a reward can be taken: not taken yet and the target (1 or more) reached.</summary>
    public bool IsRewardTakeable() => !completed && maxCount >= 1 && count >= maxCount;

    /// <summary>Takes over stored progress.</summary>
    public void Change(int count, DateTime dateTime, bool completed)
    {
        this.count = count;
        this.dateTime = dateTime;
        this.completed = completed;
    }

    /// <summary>One more count: a daily mission stops at its target.</summary>
    public void Count(DateTime now)
    {
        count = CategoryType == Enums.MissionCategoryType.Daily ? Math.Min(count + 1, maxCount) : count + 1;
        dateTime = now;
    }

    /// <summary>A reward was paid: a daily mission is done for the day, a standing one keeps the surplus.</summary>
    public void Complete(DateTime now)
    {
        if (CategoryType == Enums.MissionCategoryType.Daily) completed = true;
        else count -= maxCount;
        dateTime = now;
    }
}

/// <summary>What a mission pays, from the chart.</summary>
public readonly record struct Product(int id, string label, Enums.MissionType type, int maxCount, int rewardId, int rewardCount);

/// <summary>The missions of one category as products, in chart order.</summary>
public sealed class Shop(Product[] products)
{
    /// <summary>Every product, in chart order.</summary>
    public Product[] products { get; } = products;

    /// <summary>The product of a mission id.</summary>
    public Product FindProduct(int id) => Array.Find(products, p => p.id == id);

    /// <summary>The normal missions (not complete-all), in chart order.</summary>
    public Product[] FindNormalProducts() => Array.FindAll(products, p => p.type != Enums.MissionType.All);

    /// <summary>The complete-all mission, or null when the category has none.</summary>
    public Product? FindCompleteAllProduct() => products.Any(p => p.type == Enums.MissionType.All)
        ? products.First(p => p.type == Enums.MissionType.All) : null;
}

/// <summary>Builds the shop of a category from the mission chart.</summary>
public sealed class ShopFactory(Enums.MissionCategoryType categoryType)
{
    private readonly Shop shop = new(MissionListChart.Instance.Find(categoryType)
        .Select(r => new Product(r.missionId, r.label ?? "", r.type, r.count, r.rewardId, r.rewardCount)).ToArray());

    /// <summary>The shop.</summary>
    public Shop Get() => shop;
}

/// <summary>One paid reward, reported after the take is saved.</summary>
public readonly record struct Payment(int type, int missionId, int count, int rewardId, decimal rewardCount, decimal after);

/// <summary>The player's gems and the missions of one category.</summary>
public sealed class Character(Dictionary<int, Item> funds, Dictionary<int, Mission> missions)
{
    /// <summary>Payments made since the last save, in order.</summary>
    public readonly List<Payment> payments = [];

    /// <summary>A held fund.</summary>
    public Item FindFunds(int id) => funds.TryGetValue(id, out var item) ? item : Item.Zero(id);

    /// <summary>Replaces a fund.</summary>
    public void ChangeFunds(int id, Item item) => funds[id] = item;

    /// <summary>The funds held.</summary>
    public IReadOnlyDictionary<int, Item> GetFunds() => funds;

    /// <summary>Every mission, chart order.</summary>
    public IReadOnlyDictionary<int, Mission> GetMissions() => missions;

    /// <summary>The mission of an id.</summary>
    public Mission FindMission(int id) => missions[id];

    /// <summary>Whether the category has a complete-all mission.</summary>
    public bool IsNormalMissionCompletedAll() => missions.Values.Any(m => m.Type == Enums.MissionType.All);

    /// <summary>Whether some mission can pay now.</summary>
    public bool ContainsTakeableReward() => missions.Values.Any(m => m.IsRewardTakeable());

    /// <summary>Whether every normal mission is done for the day.</summary>
    public bool IsNormalMissionAllCompleted() => missions.Values.Where(m => m.Type != Enums.MissionType.All).All(m => m.GetCompleted());

    /// <summary>Whether the complete-all reward was taken.</summary>
    public bool IsNormalMissionCompletedAllRewardTaken() => missions.Values.Any(m => m.Type == Enums.MissionType.All && m.GetCompleted());

    /// <summary>Pays a mission once per full target while it can; false (nothing changed) when it cannot pay.</summary>
    public bool TakeMissionReward(Product product, DateTime now)
    {
        if (!missions.TryGetValue(product.id, out var mission) || !mission.IsRewardTakeable()) return false;
        var reward = new Item(product.rewardId, 0, product.rewardCount);
        while (mission.IsRewardTakeable())
        {
            mission.Complete(now);
            var fund = FindFunds(product.rewardId) + reward;
            ChangeFunds(product.rewardId, fund);
            payments.Add(new Payment(mission.CategoryType == Enums.MissionCategoryType.Daily ? 1 : 2, mission.Id, mission.GetCount(),
                product.rewardId, product.rewardCount, fund.Count));
        }
        return true;
    }

    /// <summary>When every normal mission is done, counts the complete-all mission once.</summary>
    public void TryCountNormalMissionAllCompleteMission(DateTime now)
    {
        if (!IsNormalMissionAllCompleted()) return;
        missions.Values.FirstOrDefault(m => m.Type == Enums.MissionType.All)?.Count(now);
    }

    /// <summary>Pays the normal mission at that position and then counts the complete-all mission.</summary>
    public bool TakeNormalMissionReward(int index, Shop shop, DateTime now)
    {
        var normal = shop.FindNormalProducts();
        if (index < 0 || index >= normal.Length || !TakeMissionReward(normal[index], now)) return false;
        TryCountNormalMissionAllCompleteMission(now);
        return true;
    }

    /// <summary>Pays every normal mission that can pay; the complete-all mission is not counted by this take.</summary>
    public bool TakeNormalMissionRewardAll(Shop shop, DateTime now)
    {
        var paid = false;
        foreach (var product in shop.FindNormalProducts()) paid |= TakeMissionReward(product, now);
        return paid;
    }

    /// <summary>Pays the complete-all mission.</summary>
    public bool TakeCompleteAllMissionReward(Shop shop, DateTime now) =>
        shop.FindCompleteAllProduct() is { } product && TakeMissionReward(product, now);
}

/// <summary>Reads and writes the gems and the missions of one category; every read is bound by mission id.</summary>
public sealed class CharacterRepository
{
    private const int GemId = (int)Enums.ItemType.Gem;
    private readonly ItemRepository itemRepository = new();
    private readonly Enums.MissionCategoryType missionCategoryType;
    private readonly Func<DateTime> now;
    private readonly Character character;

    /// <summary>Builds the category's missions, starting daily ones of an earlier day afresh (written at once).</summary>
    public CharacterRepository(Enums.MissionCategoryType missionCategoryType, Func<DateTime> now)
    {
        this.missionCategoryType = missionCategoryType;
        this.now = now;
        character = SQLiteService.RunInTransaction(() =>
            new Character(new Dictionary<int, Item> { [GemId] = itemRepository.Find(GemId) }, CreateMissions()));
    }

    /// <summary>The category.</summary>
    public Enums.MissionCategoryType Category => missionCategoryType;

    /// <summary>The category's missions from the chart and the save.</summary>
    public Dictionary<int, Mission> CreateMissions()
    {
        var missions = new Dictionary<int, Mission>();
        foreach (var r in MissionListChart.Instance.Find(missionCategoryType))
        {
            var row = SQLiteHelper.FindFirst<MissionTable>("missionId", r.missionId);
            var mission = new Mission(r.missionId, r.categoryType, r.type, row.completed, r.count, row.count, row.datetime);
            if (mission.ResetAtNextDay(now())) Write(mission, row.id);
            missions[r.missionId] = mission;
        }
        return missions;
    }

    /// <summary>
    /// The character with fresh gems and fresh mission rows (count, date and taken state, so a page open over midnight
    /// never writes yesterday's state back); a daily mission whose day has passed starts afresh.
    /// </summary>
    public Character Get()
    {
        character.ChangeFunds(GemId, itemRepository.Find(GemId));
        character.payments.Clear();
        ChangeMissions();
        return character;
    }

    /// <summary>Takes over every mission's stored row.</summary>
    public void ChangeMissions()
    {
        foreach (var mission in character.GetMissions().Values)
        {
            var row = SQLiteHelper.FindFirst<MissionTable>("missionId", mission.Id);
            mission.Change(row.count, row.datetime, row.completed);
            if (mission.ResetAtNextDay(now())) Write(mission, row.id);
        }
    }

    /// <summary>Saves the gems and every mission of the category.</summary>
    public void Save(Character character)
    {
        itemRepository.Save(character.FindFunds(GemId));
        foreach (var mission in character.GetMissions().Values)
            Write(mission, SQLiteHelper.FindFirst<MissionTable>("missionId", mission.Id).id);
    }

    private static void Write(Mission mission, int id) => SQLiteHelper.UpdateOrInsert(
        new MissionTable(id, mission.Id, mission.GetDateTime(), mission.GetCompleted(), mission.GetCount()), id);
}
