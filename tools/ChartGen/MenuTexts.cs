namespace Tolvar.Tools.ChartGen;

/// <summary>
/// The texts the menus ask for by key. Each menu adds its own in a partial file (MenuTexts.Weapons.cs, ...), so
/// menus land without touching each other's lists.
/// </summary>
public static partial class MenuTexts
{
    /// <summary>Adds every menu's texts, in a fixed order.</summary>
    public static void AddAll(Texts texts)
    {
        AddCommon(texts);
        AddTraining(texts);
        AddWeapons(texts);
        AddCostumes(texts);
        AddTomb(texts);
        AddSkills(texts);
        AddHelpers(texts);
        AddGacha(texts);
        AddShop(texts);
        AddMissions(texts);
        AddCollections(texts);
        AddStageMap(texts);
        AddMaking(texts);
    }

    static partial void AddCommon(Texts texts);
    static partial void AddTraining(Texts texts);
    static partial void AddWeapons(Texts texts);
    static partial void AddCostumes(Texts texts);
    static partial void AddTomb(Texts texts);
    static partial void AddSkills(Texts texts);
    static partial void AddHelpers(Texts texts);
    static partial void AddGacha(Texts texts);
    static partial void AddShop(Texts texts);
    static partial void AddMissions(Texts texts);
    static partial void AddCollections(Texts texts);
    static partial void AddStageMap(Texts texts);
    static partial void AddMaking(Texts texts);
}
