using Tolvar.Engine;
using Tolvar.Engine.Rendering;

namespace Project.Presentation.Menu.Collections;

/// <summary>What the item-collection presenter shows; the page implements it, tests record it.</summary>
public interface IItemView
{
    /// <summary>The chosen tier's index (0-based), or -1 while the tier list is shown.</summary>
    int GetSelectedTierIndex();

    /// <summary>Shows or hides the tier list.</summary>
    void SetTiersVisible(bool visible);

    /// <summary>Shows or hides the chosen tier's collection list.</summary>
    void SetCollectionListVisible(bool visible);

    /// <summary>Makes one tier row per tier.</summary>
    void SetTierAmount(int amount);

    /// <summary>A tier row's name in its colour (its picture comes from the page).</summary>
    void SetTierInitial(int index, string text, Color color);

    /// <summary>A tier row's registered share as text and bar.</summary>
    void SetTierFill(int index, string text, float fill);

    /// <summary>The list header's tier name in its colour.</summary>
    void SetSelectedTierInitial(int index, string text, Color color);

    /// <summary>The list header's registered share.</summary>
    void SetSelectedTierFill(string text, float fill);

    /// <summary>Makes one row per collection of the chosen tier (replacing the rows made before).</summary>
    void SetCollectionAmount(int amount);

    /// <summary>A row's registered mark (a registered row shows no button).</summary>
    void SetCollectionRegisted(int index, bool registed);

    /// <summary>Whether a row's register button takes presses.</summary>
    void SetCollectionRegistable(int index, bool registable);

    /// <summary>Makes a row's material icons (replacing those made before).</summary>
    void SetCollectionMaterialAmount(int index, int amount);

    /// <summary>One material icon, bright when the item was ever owned, dark otherwise.</summary>
    void SetCollectionMaterial(int index, int materialIndex, Sprite? icon, bool owned);

    /// <summary>A row's bonus line.</summary>
    void SetCollectionStat(int index, string text);

    /// <summary>Reports a stat change to the host (the "stats" message, then the host's refresh).</summary>
    void SetChanged();
}
