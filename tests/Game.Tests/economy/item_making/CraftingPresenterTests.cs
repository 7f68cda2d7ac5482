/*
 * Runs MakingPresenter against a real balance and a recording view, to see what the player would
 * see before, after and on a refused craft. The presenter is initialized and given a recipe before
 * it can craft, and each step is judged by the values last pushed to the view.
 */
using Project.Presentation.Menu.Makings.Items;

namespace Tolvar.Game.Tests.Economy.ItemMaking;

public sealed class CraftingPresenterTests : EconomyWorld
{
    /// <summary>
    /// Keeps the last value of each display call and counts toasts and change signals; the
    /// product's texts are ignored.
    /// </summary>
    private sealed class FakeMakingView : IMakingView
    {
        public (string Undead, string Purity, string Courage) Funds;
        public string ProductCount = "";
        public (int Id, string Held, string Needed, bool Enough) Material;
        public bool Makeable;
        public int Toasts, Changed;

        public void SetFunds(string undead, string purityCrystal, string braveCrystal) => Funds = (undead, purityCrystal, braveCrystal);
        public void SetProduct(int productId, string label, string description) { }
        public void SetProductCount(string count) => ProductCount = count;
        public void SetMaterial(int materialId, string held, string needed, bool enough) => Material = (materialId, held, needed, enough);
        public void SetMakeable(bool makeable) => Makeable = makeable;
        public void ShowSuccessToast() => Toasts++;
        public void SetChanged() => Changed++;
    }

    [Fact]
    public void The_button_follows_the_balance_and_only_a_craft_that_happened_shows_the_toast()
    {
        Hold(10003, 15m);
        var view = new FakeMakingView();
        var presenter = new MakingPresenter(view);
        presenter.Initialize();
        presenter.SelectItem(0); // 10 undead -> 1 purity
        Assert.Equal((10003, "15", "10", true), view.Material);
        Assert.True(view.Makeable);

        Assert.True(presenter.MakeItem());
        // 15 - 10 leaves 5 undead beside 1 purity, with one toast and one change signal.
        Assert.Equal((("5", "1", "0"), "1", 1, 1), (view.Funds, view.ProductCount, view.Toasts, view.Changed));
        Assert.Equal((10003, "5", "10", false), view.Material);
        Assert.False(view.Makeable);

        // Five undead do not cover the ten needed, so the refusal must leave both counters at 1.
        Assert.False(presenter.MakeItem());
        Assert.Equal((1, 1), (view.Toasts, view.Changed));
    }
}
