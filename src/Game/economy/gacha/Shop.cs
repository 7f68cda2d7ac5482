namespace Project.Domain.Menu.Gachas;

/// <summary>A gacha's draw offers and levels.</summary>
public sealed class Shop
{
    private readonly Product[] products;
    private readonly Rate[] rates;

    /// <summary>Makes the shop; the levels rise with their thresholds in the given order.</summary>
    public Shop(Product[] products, Rate[] rates)
    {
        this.products = products;
        this.rates = rates;
    }

    /// <summary>The offers, button order.</summary>
    public Product[] GetProducts() => products;

    /// <summary>The levels, lowest first.</summary>
    public Rate[] GetRates() => rates;

    /// <summary>The offer at the index.</summary>
    /// <exception cref="IndexOutOfRangeException">No such offer.</exception>
    public Product FindProduct(int index) => products[index];

    /// <summary>The first rate of the level, else the default (level 0) rate.</summary>
    public Rate FindRate(int level) => Array.Find(rates, r => r.level == level);

    /// <summary>The level the experience reaches.</summary>
    public int FindLevel(int experience) => GachaLevels.Find(rates, r => r.experiencePoint, r => r.level, experience);

    /// <summary>The highest level (the last rate's).</summary>
    public int GetMaxLevel() => rates.Length > 0 ? rates[^1].level : 0;

    /// <summary>The threshold of a level, 0 for a level that does not exist.</summary>
    public int FindThreshold(int level) => FindRate(level).experiencePoint;
}
