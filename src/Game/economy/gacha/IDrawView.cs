namespace Project.Presentation.Menu.Gachas;

/// <summary>What a gacha page shows; the presenter drives it (a fake stands in for it in tests).</summary>
public interface IDrawView
{
    /// <summary>The gacha's name.</summary>
    void SetLabel(string label);

    /// <summary>Makes one draw button per offer.</summary>
    void SetGachaAmount(int count);

    /// <summary>Button <paramref name="index"/>: its count text, the price's item and the price text.</summary>
    void SetGachaInitial(int index, string countText, int costId, string costText);

    /// <summary>Whether button <paramref name="index"/> can be pressed (its price turns red when not).</summary>
    void SetDrawable(int index, bool drawable);

    /// <summary>The level block: shown only when <paramref name="maxLevel"/> is above 1.</summary>
    void SetGachaLevel(int level, int maxLevel, int experience, int maxExperience);

    /// <summary>Pushes the page's stat key and reports the change to the menu.</summary>
    void SetChanged();

    /// <summary>Whether a result overlay is open.</summary>
    bool IsResultVisible { get; }

    /// <summary>Opens the result overlay (true); false does nothing.</summary>
    void SetResultVisible(bool visible);

    /// <summary>Makes the result's cards.</summary>
    void SetResultAmount(int count);

    /// <summary>Card <paramref name="index"/>: the item, its tier with its label and its stars.</summary>
    void SetResult(int index, int itemId, int tier, string tierLabel, int rating);

    /// <summary>Starts the reveal of the cards.</summary>
    void StartResult();

    /// <summary>Redraw button <paramref name="index"/> (offer index + 1): count text, price item and price text.</summary>
    void SetRedrawInitial(int index, string countText, int costId, string costText);

    /// <summary>Whether redraw button <paramref name="index"/> can be pressed.</summary>
    void SetRedrawable(int index, bool drawable);

    /// <summary>Whether a rate overlay is open.</summary>
    bool IsRateVisible { get; }

    /// <summary>Opens the rate overlay (true); false does nothing.</summary>
    void SetRateInfoVisible(bool visible);

    /// <summary>The rate overlay's title (level text or gacha name) and its browse buttons.</summary>
    void SetRateLevel(string title, int level, int maxLevel);

    /// <summary>Shows the first <paramref name="count"/> tier rows.</summary>
    void SetTierRateAmount(int count);

    /// <summary>Tier row <paramref name="index"/>.</summary>
    void SetTierRate(int index, string label, string rate);

    /// <summary>Rating row <paramref name="index"/>.</summary>
    void SetRatingRate(int index, string rate);

    /// <summary>Whether the rating block shows.</summary>
    void SetRatingRateVisible(bool visible);
}
