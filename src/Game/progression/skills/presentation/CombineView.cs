/*
 * Lets the player put skill copies of one tier into a shared popup and combine them into new
 * skills. Popup input goes straight to the presenter, which changes the put-in choice held by its
 * repository's aggregate, then re-reads the held copies and pushes formatted counts back through
 * the view interface. Only a combine goes through the application service, which rolls and saves;
 * its gains come back for the result display. The view must have its popup before Initialize,
 * because building the presenter already draws the first tier.
 */
using System.Globalization;
using Project.Application.Menu.Skills;
using Project.Application.Tutorials;
using Project.Domain.Collections;
using Project.Domain.Menu.Skills.Combines;
using Project.UI.Common;
using Project.UI.Menu.Characters.Skills;
using Tolvar.Engine;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;

namespace Project.Presentation.Menu.Characters.Skills;

/// <summary>What the skill combine presenter shows.</summary>
public interface ICombineView
{
    void SetTier(int index);
    void SetMaterialAmount(int amount);
    void SetMaterialInitial(int index, Sprite? icon);
    /// <summary>
    /// Here count is the copies held and countCost receives the copies put in, not a price;
    /// cancelable is true while any are in.
    /// </summary>
    void SetMaterialCount(int index, string count, string countCost, bool cancelable);
    /// <summary>
    /// Unlike the per-slot call, countCost here is the recipe's copies per roll, and count is the
    /// sum of all copies put in.
    /// </summary>
    void SetTotalMountedMaterialCount(string count, string countCost, bool cancelable);
    void SetCombineSkillCount(string count, bool combinable);
    /// <summary>
    /// The three arrays run in parallel, one entry per distinct skill: three rolls giving A, B, A
    /// arrive as amount 2 with counts "2" and "1".
    /// </summary>
    void SetCombineResult(int amount, Sprite?[] icons, string[] tiers, string[] counts);
    void SetChanged();
}

/// <summary>Skill combining: the shared combine popup driven by its presenter.</summary>
public sealed class CombineView : Component, ICombineView
{
    public Action? onClose;
    public Action? onChanged;
    public CombinePopup? popup;
    public CombinePresenter? presenter;

    /// <summary>Builds the view with one tier toggle per combinable tier.</summary>
    public static CombineView Create(EngineRuntime runtime, Transform parent)
    {
        var root = Ui.CreateElement("CombineView", parent);
        root.Stretch();
        // Captions and badges follow this row order, and the presenter turns toggle index i into
        // tier i + 1, so the rows must run 1, 2, 3 without gaps.
        var tiers = Project.Domain.Charts.SkillCombineRateChart.Instance.GetAll().Select(r => r.tier).ToArray();
        var captions = new CombineCaptions(SkillUi.Text("Skill_Combine_Title"),
            tiers.Select(t => Project.Domain.Collections.ItemCollection.Instance.FindTierLabel(t)).ToArray(), SkillUi.Text("Skill_Combine_Auto"),
            SkillUi.Text("Skill_Combine"), SkillUi.Text("Skill_Combine_Result"), SkillUi.Text("Skill_Confirm"));
        var popup = CombinePopup.Create(runtime, root.Transform, captions, tiers.Select(t => SkillUi.TierBadge(runtime, t)).ToArray());
        return root.GameObject.AddComponent(new CombineView { popup = popup });
    }

    /// <summary>Makes the presenter (which shows the first tier at once), then wires the popup to it.</summary>
    public void Initialize()
    {
        var p = popup ?? throw new InvalidOperationException("The skill combine view has no popup.");
        // The constructor calls back into this view through SelectTier(0), so the popup must exist
        // by now, while its handlers can only be wired once the presenter is there.
        presenter = new CombinePresenter(this, new SkillRandom(Runtime));
        // Wrapped in a lambda so that onClose is read when the popup closes; an owner may set it
        // after Initialize.
        p.onClose = () => onClose?.Invoke();
        p.onSelectTier = presenter.SelectTier;
        p.onMountMaterial = presenter.MountMaterial;
        p.onDismountMaterial = presenter.DismountMaterial;
        p.onDismountMaterials = presenter.DismountMaterials;
        p.onAutoMountMaterials = presenter.AutoMountMaterials;
        p.onCombineMaterials = presenter.CombineSkills;
        p.Initialize();
    }

    public void Refresh() => presenter?.Refresh();
    public void SetChanged() => onChanged?.Invoke();
    public int GetSelectedTierIndex() => popup!.GetSelectedTierIndex();
    public void SetTier(int index) => popup!.SetTier(index);
    public void SetMaterialAmount(int amount) => popup!.SetMaterialAmount(amount);
    public void SetMaterialInitial(int index, Sprite? icon) => popup!.SetMaterialInitial(index, icon);
    public void SetMaterialCount(int index, string count, string countCost, bool cancelable) => popup!.SetMaterialCount(index, count, countCost, cancelable);
    public void SetTotalMountedMaterialCount(string count, string countCost, bool cancelable) => popup!.SetTotalMountedMaterialCount(count, countCost, cancelable);
    public void SetCombineSkillCount(string count, bool combinable) => popup!.SetCombineItemCount(count, combinable);
    public void SetCombineResult(int amount, Sprite?[] icons, string[] tiers, string[] counts) => popup!.SetCombineResult(amount, icons, tiers, counts);
}

/// <summary>Drives skill combining: the tier's copies, what is put in, and the combine through its service.</summary>
public sealed class CombinePresenter
{
    private readonly ICombineView view;
    /// <summary>
    /// Shared with the service on purpose: the put-in choice lives in this instance's aggregate, so
    /// a service with its own repository would find nothing put in and refuse every combine.
    /// </summary>
    private readonly CharacterRepository repository = new();
    private readonly Shop shop = new ShopRepository().Get();
    private readonly CombineSkillService service;
    private int selectedTierIndex;

    /// <summary>Makes the presenter and shows the first tier.</summary>
    public CombinePresenter(ICombineView view, IRandomSource random)
    {
        this.view = view;
        service = new CombineSkillService(repository, shop, new PerformTutorialService(), random);
        SelectTier(0);
    }

    /// <summary>Shows a tier's skills with nothing put in.</summary>
    public void SelectTier(int tierIndex)
    {
        selectedTierIndex = tierIndex;
        view.SetTier(tierIndex);
        var ids = shop.FindProduct(tierIndex + 1).GetMaterialIds();
        view.SetMaterialAmount(ids.Length);
        for (var i = 0; i < ids.Length; i++) view.SetMaterialInitial(i, ItemCollection.Instance.FindItemIcon(ids[i]));
        // The total sums entries of every tier, so copies left from the previous tier would count
        // towards this tier's rolls unless cleared before the counts are drawn.
        repository.Get().ClearMountedMaterialCounts();
        ShowCounts(tierIndex);
    }

    /// <summary>Re-reads the copies, keeping what is put in.</summary>
    public void Refresh() => ShowCounts(selectedTierIndex);

    public void MountMaterial(int tierIndex, int slot)
    {
        var ids = shop.FindProduct(tierIndex + 1).GetMaterialIds();
        // A slot beyond the tier's last skill is ignored, and a mount the aggregate refuses still
        // ends in a redraw with fresh counts.
        if (slot < ids.Length) repository.Get().MountMaterial(ids[slot]);
        ShowCounts(tierIndex);
    }

    public void DismountMaterial(int tierIndex, int slot)
    {
        var ids = shop.FindProduct(tierIndex + 1).GetMaterialIds();
        if (slot < ids.Length) repository.Get().DismountMaterial(ids[slot]);
        ShowCounts(tierIndex);
    }

    public void DismountMaterials(int tierIndex)
    {
        // Fetched once for the whole loop, since each Get re-reads every skill.
        var character = repository.Get();
        foreach (var id in shop.FindProduct(tierIndex + 1).GetMaterialIds()) character.DismountMaterial(id);
        ShowCounts(tierIndex);
    }

    public void AutoMountMaterials(int tierIndex)
    {
        var product = shop.FindProduct(tierIndex + 1);
        // With a cost of 5 and skills holding 4, 3 and 0, the 7 copies round down to 5, dealt in
        // turn as 3, 2 and 0.
        repository.Get().AutoMountMaterials(product.GetMaterialIds(), product.countCost);
        ShowCounts(tierIndex);
    }

    /// <summary>Combines; only a combine that rolled shows results and tells the page.</summary>
    public void CombineSkills(int tierIndex)
    {
        var gained = service.CombineSkills(tierIndex);
        // Runs before the null check so that a refused combine also shows the current holdings;
        // after a successful one the put-in counts read 0.
        ShowCounts(tierIndex);
        if (gained is null || gained.Count == 0) return;
        var ids = gained.Keys.ToArray();
        // Each tier label is looked up by skill id because a roll may land in the next tier; the
        // shop's extra recipe covers results above the last combinable tier.
        view.SetCombineResult(ids.Length, ids.Select(id => ItemCollection.Instance.FindItemIcon(id)).ToArray(),
            ids.Select(id => Project.Domain.Collections.ItemCollection.Instance.FindTierLabel(shop.FindTierAtId(id))).ToArray(),
            gained.Values.Select(Plain).ToArray());
        view.SetChanged();
    }

    private void ShowCounts(int tierIndex)
    {
        var character = repository.Get();
        var product = shop.FindProduct(tierIndex + 1);
        var total = character.GetTotalMountedMaterialCount();
        // Uses the same floor as the combine itself: 13 copies at 5 per roll show 2 rolls. A tier
        // without a recipe has cost 0 and shows 0 rolls instead of dividing by zero.
        var rolls = product.countCost > 0 ? decimal.Floor(total / product.countCost) : 0m;
        view.SetCombineSkillCount(Plain(rolls), rolls > 0);
        var ids = product.GetMaterialIds();
        for (var i = 0; i < ids.Length; i++)
        {
            var mounted = character.FindMountedMaterialCountAtId(ids[i]);
            view.SetMaterialCount(i, Plain(character.FindMaterialAtId(ids[i]).Count), Plain(mounted), mounted > 0);
        }
        view.SetTotalMountedMaterialCount(Plain(total), Plain(product.countCost), total > 0);
    }

    /// <summary>
    /// Drops trailing zeros and ignores the system's culture, so 3.00 reads "3" and 2.50 reads
    /// "2.5".
    /// </summary>
    private static string Plain(decimal value) => value.ToString("0.############################", CultureInfo.InvariantCulture);
}

/// <summary>Draws from the world's random source as it is at the moment of the draw (tests swap it).</summary>
internal sealed class SkillRandom(EngineRuntime runtime) : IRandomSource
{
    public float Value => runtime.Random.Value;
    /// <summary>
    /// The combine indexes a skill list with Range(0, length), so max has to be exclusive.
    /// </summary>
    public int Range(int min, int max) => runtime.Random.Range(min, max);
    public float Range(float min, float max) => runtime.Random.Range(min, max);
}
