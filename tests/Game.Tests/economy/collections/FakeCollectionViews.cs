/*
 * Stands in for the monster and item collection pages by storing what the presenters send, so
 * tests can read it from plain fields. Setters overwrite the last value for their index, while a
 * few counters tell how often a list was built or a change was reported. Icons and most bar fills
 * are dropped, so tests cannot check them through these fakes. The item fake also answers the
 * presenter's question about the selected tier, from a field that the test sets.
 */
using Project.Presentation.Menu.Collections;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;

namespace Tolvar.Game.Tests.Economy.Collections;

/// <summary>Records what the monster presenter shows.</summary>
internal sealed class FakeMonsterView : IMonsterView
{
    public int Amount, AmountCalls, Changed;
    /// <summary>
    /// Keyed by tile index. Each setter replaces its own part of the tuple and keeps the rest.
    /// </summary>
    public readonly Dictionary<int, (string Label, string Level, string Stat, string Count, float Fill)> Tiles = new();
    public string PanelLabel = "", Spawn = "", PanelCount = "";
    /// <summary>
    /// Holds four entries when a next level is shown and two at the maximum level, so its length
    /// tells which overload was called last.
    /// </summary>
    public string[] PanelStat = [];
    public bool Upgradable;

    public void SetCollectionAmount(int amount) { Amount = amount; AmountCalls++; }
    public void SetCollectionInitial(int index, string label, Sprite? icon) => Tiles[index] = Tile(index) with { Label = label };
    public void SetCollectionLevel(int index, string level) => Tiles[index] = Tile(index) with { Level = level };
    /// <summary>
    /// Value and unit are joined, as in "2" and "%" giving "2%"; the label is not kept.
    /// </summary>
    public void SetCollectionStat(int index, string label, string stat, string unit) => Tiles[index] = Tile(index) with { Stat = stat + unit };
    public void SetCollectionMonsterCount(int index, string count, float fill) => Tiles[index] = Tile(index) with { Count = count, Fill = fill };
    public void SetSelectedCollectionLabel(string label) => PanelLabel = label;
    public void SetSelectedCollectionMonster(Sprite? icon, string healthPoint, string strength, string experiencePoint, string spawnLocation) =>
        Spawn = spawnLocation;
    public void SetSelectedCollectionStat(string label, string unit, string currentLevel, string currentStat, string nextLevel, string nextStat) =>
        PanelStat = [currentLevel, currentStat + unit, nextLevel, nextStat + unit];
    public void SetSelectedCollectionStat(string label, string unit, string currentLevel, string currentStat) =>
        PanelStat = [currentLevel, currentStat + unit];
    public void SetSelectedCollectionMonsterCount(string count, float fill, bool upgradable) { PanelCount = count; Upgradable = upgradable; }
    public void SetChanged() => Changed++;

    /// <summary>
    /// An unknown index gives an empty tile, so the setters work in any order and without a prior
    /// SetCollectionAmount.
    /// </summary>
    private (string Label, string Level, string Stat, string Count, float Fill) Tile(int index) => Tiles.GetValueOrDefault(index, ("", "", "", "", 0f));
}

/// <summary>Records what the item presenter shows.</summary>
internal sealed class FakeItemView : IItemView
{
    /// <summary>
    /// Starts at -1, no tier selected. The fake never changes it; a test sets it before calling
    /// SelectTier.
    /// </summary>
    public int SelectedTierIndex = -1, Changed, CollectionAmountCalls, MaterialAmountCalls;
    public bool TiersVisible = true, ListVisible;
    public readonly Dictionary<int, (string Text, Color Color, string Fill)> Tiers = new();
    public string HeaderText = "", HeaderFill = "";
    public readonly Dictionary<int, bool> Registed = new(), Registable = new();
    public readonly Dictionary<(int, int), bool> Materials = new();
    public readonly Dictionary<int, string> Stats = new();

    public int GetSelectedTierIndex() => SelectedTierIndex;
    public void SetTiersVisible(bool visible) => TiersVisible = visible;
    public void SetCollectionListVisible(bool visible) => ListVisible = visible;
    /// <summary>
    /// Creates the entries that the two setters below read back: calling those for an index not yet
    /// created throws KeyNotFoundException.
    /// </summary>
    public void SetTierAmount(int amount) { for (var i = 0; i < amount; i++) Tiers[i] = ("", Color.White, ""); }
    public void SetTierInitial(int index, string text, Color color) => Tiers[index] = Tiers[index] with { Text = text, Color = color };
    /// <summary>
    /// Keeps the text and drops the number, so Fill is a string such as "20.00%".
    /// </summary>
    public void SetTierFill(int index, string text, float fill) => Tiers[index] = Tiers[index] with { Fill = text };
    public void SetSelectedTierInitial(int index, string text, Color color) => HeaderText = text;
    public void SetSelectedTierFill(string text, float fill) => HeaderFill = text;
    /// <summary>
    /// Empties the row records as a rebuilt list would, so values found afterwards were sent after
    /// the last build. The counter shows whether a refresh rebuilt the list.
    /// </summary>
    public void SetCollectionAmount(int amount) { CollectionAmountCalls++; Registed.Clear(); Registable.Clear(); Materials.Clear(); Stats.Clear(); }
    public void SetCollectionRegisted(int index, bool registed) => Registed[index] = registed;
    public void SetCollectionRegistable(int index, bool registable) => Registable[index] = registable;
    /// <summary>
    /// Counts the calls and ignores the amount; opening a tier of five collections adds five.
    /// </summary>
    public void SetCollectionMaterialAmount(int index, int amount) => MaterialAmountCalls++;
    /// <summary>
    /// Keyed by row and then by material within the row; true means the material is shown as owned.
    /// </summary>
    public void SetCollectionMaterial(int index, int materialIndex, Sprite? icon, bool owned) => Materials[(index, materialIndex)] = owned;
    public void SetCollectionStat(int index, string text) => Stats[index] = text;
    public void SetChanged() => Changed++;
}
