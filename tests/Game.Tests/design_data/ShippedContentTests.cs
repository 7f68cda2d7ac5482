/*
 * Builds the typed charts and registries from the content folder beside the test program instead
 * of planted data. Reflection finds the chart classes, so a new one joins the build test by itself
 * but also changes the pinned count. DesignDataSingletons.Use points the shared singletons at that
 * folder and must run before an Instance is read; Dispose resets them after each test. Because
 * that state is static, the class sits in an xUnit collection, whose classes do not run in
 * parallel with each other. The last test reads the manifest files directly, without the
 * registries.
 */
using System.Reflection;
using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Game.Tests.DesignData;

/// <summary>The charts shipped in content/ build with the typed charts, in every culture.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class ShippedContentTests : IDisposable
{
    /// <summary>
    /// Passes the class name rather than the Type, so that each row is a plain string pair. The
    /// empty culture name is the invariant culture; de-DE swaps the roles of comma and point, which
    /// exposes number parsing that depends on the current culture.
    /// </summary>
    public static TheoryData<string, string> ChartsAndCultures()
    {
        var data = new TheoryData<string, string>();
        foreach (var chart in TypedCharts())
            foreach (var culture in new[] { "", "de-DE" })
                data.Add(chart.Name, culture);
        return data;
    }

    /// <summary>
    /// Accepts only concrete classes whose direct base is a closed BaseChart&lt;&gt;. A chart that
    /// inherited through a class in between would not be found, and the pinned count would not
    /// include it.
    /// </summary>
    private static IEnumerable<Type> TypedCharts() =>
        typeof(StringDetailChart).Assembly.GetTypes().Where(t =>
            !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(BaseChart<>));

    [Fact]
    public void ThereAreFortyFiveTypedChartsAndTheManifestListsEachOnce()
    {
        DesignDataSingletons.Use(ContentFolder.BesideProgram());

        // Adding or removing a chart class means changing this number and the name of the test.
        Assert.Equal(45, TypedCharts().Count());
        foreach (var chart in TypedCharts())
        {
            // ChartName is read as a public static field, so GetValue takes no object. A chart
            // class without that field fails here with a null reference.
            var name = (string)chart.GetField("ChartName", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
            Assert.NotNull(ChartCollection.Instance.FindChart(name));
        }
    }

    [Theory]
    [MemberData(nameof(ChartsAndCultures))]
    public void EveryShippedChartBuilds(string chartName, string culture)
    {
        using var _ = new CultureScope(culture);
        DesignDataSingletons.Use(ContentFolder.BesideProgram());
        var chart = TypedCharts().Single(t => t.Name == chartName);

        // Instance is a static property of the generic base, and reflection does not return
        // inherited statics from the derived type by default, so the closed base type is built
        // first. If a chart fails to build, the error arrives wrapped in a
        // TargetInvocationException.
        var instance = typeof(BaseChart<>).MakeGenericType(chart).GetProperty("Instance")!.GetValue(null);

        Assert.NotNull(instance);
    }

    [Fact]
    public void TheShippedRegistriesHoldAnEntryForEveryIdTheChartsUse()
    {
        DesignDataSingletons.Use(ContentFolder.BesideProgram());

        Assert.All(WeaponListChart.Instance.GetAll(), w => Assert.NotNull(WeaponCollection.Instance.FindWeaponIcon(w.weaponId)));
        Assert.All(CostumeListChart.Instance.GetAll(), c => Assert.NotNull(CostumeCollection.Instance.FindCostumeIcon(c.costumeId)));
        Assert.All(BadgeMakingChart.Instance.GetAll(), b => Assert.NotNull(BadgeCollection.Instance.FindBadgeIcon(b.badgeId)));
        Assert.All(HelperListChart.Instance.GetAll(), h => Assert.NotNull(HelperCollection.Instance.FindHelper(h.id)));
        Assert.All(MonsterListChart.Instance.GetAll(), m => Assert.NotNull(MonsterCollection.Instance.FindMonster(m.monsterId)));
        Assert.All(ActiveSkillMakingListChart.Instance.GetAll(), s => Assert.NotNull(SkillCollection.Instance.FindBullet(s.skillId)));
        // The enum's numeric value serves as the item id for the icon lookup. None is left out
        // because it needs no picture.
        Assert.All(Enum.GetValues<Project.Enums.ItemType>().Where(t => t != Project.Enums.ItemType.None),
            t => Assert.NotNull(ItemCollection.Instance.FindItemIcon((int)t)));
        // A missing label comes back as the Error text, not as null, so a null check would prove
        // nothing here.
        Assert.All(Enum.GetValues<Project.Enums.StatType>(),
            t => Assert.NotEqual(StringDetailChart.Error, StatCollection.Instance.FindStatLabel(t)));
    }

    [Fact]
    public void EveryPictureAndRigTheShippedManifestsNameExists()
    {
        var content = ContentFolder.BesideProgram().Root;
        // Strings under these keys are words or names, not resource paths. A new text key in a
        // manifest must be added here, or its values will be reported as missing files.
        var textKeys = new[] { "statType", "label", "unit", "format", "name", "tierLabels", "tierColors", "charts" };
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "Collections"), "*.json"))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            Walk(doc.RootElement, null, Path.GetFileName(file));
        }
        // Missing names are collected first and asserted once, so one failure lists them together.
        Assert.Empty(missing);

        // Arrays hand their own key down to their elements, so each string in "icons": [...] is
        // judged under "icons". Everything below "properties" is skipped, as its values are
        // free-form.
        void Walk(System.Text.Json.JsonElement e, string? key, string file)
        {
            switch (e.ValueKind)
            {
                case System.Text.Json.JsonValueKind.Object:
                    foreach (var p in e.EnumerateObject()) if (p.Name != "properties") Walk(p.Value, p.Name, file);
                    break;
                case System.Text.Json.JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray()) Walk(item, key, file);
                    break;
                case System.Text.Json.JsonValueKind.String when !textKeys.Contains(key):
                    var name = e.GetString()!;
                    // Manifest names carry no extension, so either a picture (.png) or a rig
                    // (.json) of that name is enough.
                    if (!File.Exists(Path.Combine(content, name + ".png")) && !File.Exists(Path.Combine(content, name + ".json")))
                        missing.Add($"{file} {key}: {name}");
                    break;
            }
        }
    }

    public void Dispose() => DesignDataSingletons.ResetAll();
}
