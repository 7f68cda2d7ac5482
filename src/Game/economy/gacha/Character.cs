using System.Globalization;
using Project.Domain.Items;
using Project.Infrastructure.Analytics;
using Tolvar.Engine;

namespace Project.Domain.Menu.Gachas;

/// <summary>One gacha as the player holds it: the gems, the gacha's experience and what its results map to.</summary>
public sealed class Character
{
    private readonly int gachaId;
    private readonly IReadOnlyDictionary<string, int> items;
    private Item funds;
    private int experiencePoint;
    private Gacha[]? gachas;

    /// <summary>Makes the character of a gacha.</summary>
    public Character(int gachaId, Item funds, int experiencePoint, IReadOnlyDictionary<string, int> items)
    {
        this.gachaId = gachaId;
        this.funds = funds;
        this.experiencePoint = experiencePoint;
        this.items = items;
    }

    /// <summary>The result-table key of a tier and a rating or position.</summary>
    public static string Key(int tier, int second) => string.Create(CultureInfo.InvariantCulture, $"{tier}_{second}");

    /// <summary>The gacha's id.</summary>
    public int GetGachaId() => gachaId;

    /// <summary>The gems.</summary>
    public Item GetFunds() => funds;

    /// <summary>The gacha's total experience.</summary>
    public int GetExperiencePoint() => experiencePoint;

    /// <summary>The latest draw's items; none before a draw.</summary>
    public Gacha[]? GetGachas() => gachas;

    /// <summary>Whether the gems pay for the offer.</summary>
    public bool CanAfford(Product product) => product.costCount <= funds.Count;

    /// <summary>
    /// Draws the offer: rolls every item, adds the experience (up to where the last level starts), pays and reports.
    /// Returns none when the gems fall short.
    /// </summary>
    /// <exception cref="GachaDrawException">A roll missed the rates or the item lists; nothing was paid or sent.</exception>
    public Gacha[]? Draw(string gachaType, int index, Shop shop, IRandomSource random)
    {
        var product = shop.FindProduct(index);
        if (!CanAfford(product)) return null;

        var level = shop.FindLevel(experiencePoint);
        var rate = shop.FindRate(level);
        var drawn = new Gacha[product.gachaCount];
        for (var i = 0; i < drawn.Length; i++)
        {
            var tier = rate.RandomTierRate(random);
            var second = rate.RandomRatingRate(tier, random);
            var key = Key(tier, second);
            if (!items.TryGetValue(key, out var id))
                throw new GachaDrawException($"Gacha {gachaId}, level {level}: no item is listed for the result {key}.");
            drawn[i] = new Gacha(id, tier, rate.ratingRates is not null ? second : 0);
        }

        var rates = shop.GetRates();
        if (rates.Length >= 2) experiencePoint = Math.Min(experiencePoint + product.gachaCount, rates[^2].experiencePoint);
        funds -= new Item(funds.Id, funds.Level, product.costCount);
        gachas = drawn;
        SendEventLog(gachaType, level, drawn, product.costCount);
        return drawn;
    }

    private void SendEventLog(string gachaType, int level, Gacha[] drawn, int price)
    {
        var ids = drawn.Select(g => g.GetId()).ToArray();
        var quantities = Enumerable.Repeat(1, ids.Length).ToArray();
        var gem = (int)Enums.ItemType.Gem;
        switch (gachaType)
        {
            case "weapon": AnalyticsLogger.SendGachaWeaponLog(ids, quantities, gem, price, funds.Count, level); break;
            case "costume": AnalyticsLogger.SendGachaCostumeLog(ids, quantities, gem, price, funds.Count, level); break;
            case "skill": AnalyticsLogger.SendGachaSkillLog(ids, quantities, gem, price, funds.Count); break;
        }
    }
}
