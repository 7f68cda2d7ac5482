namespace Tolvar.Tools.ContentGen;

/// <summary>
/// Pictures the menus need beyond the shared skin. Each menu draws its own in a partial file (MenuArt.Weapons.cs,
/// ...), so menus land without touching each other's drawing code.
/// </summary>
internal static partial class MenuArt
{
    /// <summary>Draws every menu's pictures, in a fixed order.</summary>
    public static void DrawAll(Output o)
    {
        DrawCommon(o);
        DrawTraining(o);
        DrawWeapons(o);
        DrawCostumes(o);
        DrawTomb(o);
        DrawSkills(o);
        DrawHelpers(o);
        DrawGacha(o);
        DrawShop(o);
        DrawMissions(o);
        DrawCollections(o);
        DrawStageMap(o);
        DrawMaking(o);
    }

    static partial void DrawCommon(Output o);
    static partial void DrawTraining(Output o);
    static partial void DrawWeapons(Output o);
    static partial void DrawCostumes(Output o);
    static partial void DrawTomb(Output o);
    static partial void DrawSkills(Output o);
    static partial void DrawHelpers(Output o);
    static partial void DrawGacha(Output o);
    static partial void DrawShop(Output o);
    static partial void DrawMissions(Output o);
    static partial void DrawCollections(Output o);
    static partial void DrawStageMap(Output o);
    static partial void DrawMaking(Output o);
}
