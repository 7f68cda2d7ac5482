/*
 * Drives the awakening popup by turning slot and button presses into changes on the character,
 * then pushing the result back to the view. Choosing or taking back a copy only alters the pending
 * choice and saves nothing; an attempt goes through the service, which does the saving. Each
 * action fetches the character anew and redraws from it, so the presenter holds no copy counts of
 * its own. The pending choice has to carry over from one fetch to the next, which is why a single
 * repository serves the whole popup.
 */
using System.Globalization;
using Project.Application.Menu.Costumes;
using Project.Domain.Collections;
using Project.Domain.Menu.Costumes.Upgrades;
using Project.Utility;
using Tolvar.Engine;

namespace Project.Presentation.Menu.Inventories.Costumes;

/// <summary>Drives the awakening popup: choosing copies of the tier, the bar, and the attempt.</summary>
public sealed class AwakePresenter
{
    private readonly AwakeView view;
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly AwakeCostumeService awakeCostumeService;

    /// <summary>Makes the presenter with its own repository and shop and shows the costume with nothing chosen.</summary>
    public AwakePresenter(AwakeView view, int costumeIndex)
    {
        this.view = view;
        var random = EngineRuntime.Current?.Random ?? view.Runtime.Random;
        // The service must get this same repository instance, since it reads the chosen copies
        // from the character that repository returns.
        awakeCostumeService = new AwakeCostumeService(repository, shop, random);
        var character = repository.Get();
        var product = shop.FindInitialProductAtIndex(costumeIndex);
        character.ClearMountedAwakeMaterials();
        SetViewMaterials(character);
        view.SetCostume(CostumeCollection.Instance.FindCostumeIcon(product.costumeId), CostumeCollection.Instance.FindCostumeTierFrameImage(product.tier));
        var awake = shop.FindAwakeProductAtId(product.costumeId);
        view.SetDescription(awake.GetDescription());
        // The rate is a fraction: 0.25 goes out as 25, and the view appends the percent sign.
        view.SetRate(FloatText.Of(awake.rate * 100f, 0));
        view.SetAwakened(character.FindCostumeAtIndex(costumeIndex).GetAwaken());
        SetViewFunds(costumeIndex, character);
    }

    /// <summary>Chooses a copy of the costume in fund slot <paramref name="slot"/>.</summary>
    public void MountMaterial(int costumeIndex, int slot)
    {
        var character = repository.Get();
        character.MountAwakeMaterial(costumeIndex, slot);
        SetViewMaterials(character);
        SetViewFunds(costumeIndex, character);
    }

    /// <summary>Takes back the chosen copy at <paramref name="slot"/>.</summary>
    public void DismountMaterial(int costumeIndex, int slot)
    {
        var character = repository.Get();
        character.DismountAwakeMaterial(slot);
        SetViewMaterials(character);
        SetViewFunds(costumeIndex, character);
    }

    /// <summary>Tries the awakening and shows its outcome; the page and the tab hear of it only when copies were spent.</summary>
    public void AwakeCostume(int costumeIndex)
    {
        // The service returns only success or failure, so the total held before the attempt is
        // kept to tell a failed roll from a refusal.
        var before = repository.Get().GetCostumes().Sum(c => c.GetCount());
        var result = awakeCostumeService.AwakeCostume(costumeIndex);
        var character = repository.Get();
        // Redrawn before the early return below because the service drops the choice even when it
        // refuses.
        SetViewMaterials(character);
        SetViewFunds(costumeIndex, character);
        // With 12 copies before and 7 after, a false result is a failed roll and gets its toast;
        // 12 and 12 with false is a refusal and stays silent.
        var spent = character.GetCostumes().Sum(c => c.GetCount()) != before;
        if (!spent && !result) return;
        view.SetResult(result);
        view.SetChanged();
    }

    /// <summary>Shows fresh copies.</summary>
    public void Refresh(int costumeIndex) => SetViewFunds(costumeIndex, repository.Get());

    private void SetViewFunds(int costumeIndex, Character character)
    {
        var costume = character.FindCostumeAtIndex(costumeIndex);
        var tier = character.FindCostumeAtTier(costume.Tier);
        var frame = CostumeCollection.Instance.FindCostumeTierFrameImage(costume.Tier);
        // Stops at the shorter of the two lists; a tier of three fills slots 0 to 2, and slot 3 is
        // hidden below.
        for (var j = 0; j < tier.Length && j < view.fundItems.Length; j++)
        {
            var icon = CostumeCollection.Instance.FindCostumeIcon(tier[j].Id);
            var count = tier[j].GetCount().ToString(CultureInfo.InvariantCulture);
            // An awakened costume takes no more copies, so only the held count is shown.
            if (costume.GetAwaken()) view.SetFund(j, frame, icon, count);
            else view.SetFund(j, frame, icon, count,
                character.FindMountedAwakeMaterialCount(tier[j].Id).ToString(CultureInfo.InvariantCulture));
        }
        view.HideFundsFrom(tier.Length);
    }

    private void SetViewMaterials(Character character)
    {
        view.SetMaterials(character.GetMountedAwakeMaterialIds().Select(id => CostumeCollection.Instance.FindCostumeIcon(id)).ToArray());
        // The awaken button is enabled only at a fill of exactly 1.
        view.SetMaterialFill(character.GetMountedAwakeMaterialsFill());
    }
}
