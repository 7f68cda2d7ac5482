using System.Globalization;
using Project.Application.Menu.MonsterCollections;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Collections.Monsters;
using Project.Utility;

namespace Project.Presentation.Menu.Collections;

/// <summary>Drives the monster-collection page: the tiles, the detail panel of the chosen collection and its upgrade.</summary>
public sealed class MonsterPresenter
{
    /// <summary>The tile's kill line when the kills pay the next level exactly.</summary>
    public const string MaxText = "<color=#ffd52c>MAX</color>";

    /// <summary>The guide-quest key counted each time the page is made.</summary>
    public const string TutorialKey = "Collection_Btn";

    private readonly IMonsterView view;
    private readonly CharacterRepository characterRepository;
    private readonly Shop shop;
    private readonly UpgradeCollectionService upgradeCollectionService;
    private readonly PerformTutorialService performTutorialService;
    private int selectedCollectionIndex;

    /// <summary>Builds the shop and the services, counts the guide quest and fills the tiles.</summary>
    public MonsterPresenter(IMonsterView view)
    {
        this.view = view;
        characterRepository = new CharacterRepository();
        shop = new ShopRepository().Get();
        upgradeCollectionService = new UpgradeCollectionService(characterRepository, shop);
        performTutorialService = new PerformTutorialService();
        performTutorialService.PerformTutorial(TutorialKey);

        var character = characterRepository.Get();
        SetViewCollectionAmount(character);
        SetViewCollectionsInitial();
        SetViewCollectionsLevelAndStat(character);
        SetViewCollectionsMonsterCount(character);
    }

    /// <summary>The collection whose panel was opened last (0 before any).</summary>
    public int SelectedCollectionIndex => selectedCollectionIndex;

    /// <summary>Makes one tile per collection.</summary>
    public void SetViewCollectionAmount(Character character) => view.SetCollectionAmount(character.GetCollectionAmount());

    /// <summary>Every tile's name and icon.</summary>
    public void SetViewCollectionsInitial()
    {
        var products = shop.GetCollectionProducts();
        for (var i = 0; i < products.Count; i++)
            view.SetCollectionInitial(i, products[i].label, MonsterCollection.Instance.FindIcon(products[i].monsterId));
    }

    /// <summary>Every tile's level and stat.</summary>
    public void SetViewCollectionsLevelAndStat(Character character)
    {
        var products = shop.GetCollectionProducts();
        for (var i = 0; i < products.Count && i < character.GetCollectionAmount(); i++)
        {
            var product = products[i];
            var level = character.FindCollectionLevel(i);
            view.SetCollectionLevel(i, level.ToString(CultureInfo.InvariantCulture));
            view.SetCollectionStat(i, StatCollection.Instance.FindStatLabel(product.statType), product.CalculateStat(level).ToString(),
                StatCollection.Instance.FindStatUnit(product.statType));
        }
    }

    /// <summary>Every tile's kills against its next cost.</summary>
    public void SetViewCollectionsMonsterCount(Character character)
    {
        var products = shop.GetCollectionProducts();
        for (var i = 0; i < products.Count && i < character.GetCollectionAmount(); i++)
        {
            var kills = character.FindCollectionAtIndex(i).GetMonsterCount();
            var cost = products[i].CalculateCostCount(character.FindCollectionLevel(i));
            view.SetCollectionMonsterCount(i, kills == cost ? MaxText : CountText(kills, cost), Fill(kills, cost));
        }
    }

    /// <summary>Fills the tiles again in place, as they are shown after the panel, so kills and upgrades show on them.</summary>
    public void RefreshCollections()
    {
        var character = characterRepository.Get();
        SetViewCollectionsLevelAndStat(character);
        SetViewCollectionsMonsterCount(character);
    }

    /// <summary>Called every second: the panel follows the kills the battle counts.</summary>
    public void Refresh() => SetViewSelectedCollection(selectedCollectionIndex);

    /// <summary>Chooses a collection and fills its panel.</summary>
    public void SelectCollection(int index)
    {
        selectedCollectionIndex = index;
        SetViewSelectedCollection(index);
    }

    /// <summary>Fills the panel of a collection from fresh data.</summary>
    public void SetViewSelectedCollection(int index)
    {
        var character = characterRepository.Get();
        var products = shop.GetCollectionProducts();
        if (index < 0 || index >= products.Count || index >= character.GetCollectionAmount()) return;
        var product = products[index];
        var monster = shop.FindMonsterProduct(product.monsterId);
        var numbers = StringHelper.Instance;
        view.SetSelectedCollectionLabel(product.label);
        view.SetSelectedCollectionMonster(MonsterCollection.Instance.FindIcon(product.monsterId),
            numbers.ConvertToNumbericFormat(monster.healthPoint.value), numbers.ConvertToNumbericFormat(monster.strength.value),
            numbers.ConvertToNumbericFormat(monster.experiencePoint), monster.spawnLocation);

        var level = character.FindCollectionLevel(index);
        var label = StatCollection.Instance.FindStatLabel(product.statType);
        var unit = StatCollection.Instance.FindStatUnit(product.statType);
        if (level < product.maxLevel)
            view.SetSelectedCollectionStat(label, unit, LevelText(level), product.CalculateStat(level).ToString(),
                LevelText(level + 1), product.CalculateStat(level + 1).ToString());
        else
            view.SetSelectedCollectionStat(label, unit, LevelText(level), product.CalculateStat(level).ToString());

        var kills = character.FindCollectionAtIndex(index).GetMonsterCount();
        var cost = product.CalculateCostCount(level);
        var fill = Fill(kills, cost);
        view.SetSelectedCollectionMonsterCount(CountText(kills, cost), fill, fill >= 1f);
    }

    /// <summary>Upgrades a collection; on success shows its panel again and reports the stat change. False when refused.</summary>
    public bool UpgradeCollection(int index)
    {
        var upgraded = upgradeCollectionService.UpgradeCollection(index);
        SetViewSelectedCollection(index);
        if (upgraded) view.SetChanged();
        return upgraded;
    }

    /// <summary>The panel's level line.</summary>
    public static string LevelText(int level) => string.Create(CultureInfo.InvariantCulture, $"Elimination Lv.{level}");

    private static string CountText(int kills, int cost) => string.Create(CultureInfo.InvariantCulture, $"{kills}/{cost}");

    // A cost of 0 would divide by zero; such a level is paid for already.
    private static float Fill(int kills, int cost) => cost <= 0 ? 1f : (float)kills / cost;
}
