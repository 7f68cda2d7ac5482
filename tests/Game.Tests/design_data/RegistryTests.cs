/*
 * Checks how the registries read their JSON manifests and answer lookups by number. Tests plant a
 * manifest, and chart texts where labels matter, and then read the registry's Instance; that read
 * parses the manifest and, once it succeeds, keeps the result. So the planting has to come before
 * the first successful read. Hits, misses and duplicates are asserted on the lookups, and broken
 * manifests on the JSON path that the exception names.
 */
using Project;
using Project.Domain.Charts;
using Project.Domain.Collections;

namespace Tolvar.Game.Tests.DesignData;

public class RegistryTests : DesignDataTest
{
    /// <summary>
    /// The name must equal the one the registry asks for, spaces included. Planting the same name
    /// again replaces what the next parse will see, which the broken-manifest test relies on.
    /// </summary>
    private void Manifest(string name, string json) => Resources.Add("Collections/" + name, ".json", json);

    [Fact]
    public void NameMatchesTakeWholeDigitRunsNotSubstrings()
    {
        // Weapon_11 stands before Weapon_1 on purpose: a substring search for 1 would stop at
        // Weapon_11.
        Manifest("Weapon Collection", """{ "icons": ["art/w/Weapon_11", "art/w/Weapon_1", "art/w/Monster_112"] }""");
        var weapons = WeaponCollection.Instance;

        Assert.Equal("art/w/Weapon_1", weapons.FindWeaponIcon(1)!.Name);
        Assert.Equal("art/w/Weapon_11", weapons.FindWeaponIcon(11)!.Name);
        Assert.Null(weapons.FindWeaponIcon(12));
        // Digit runs carry no sign, so -1 must not be taken for the 1 in "Weapon_1".
        Assert.Null(weapons.FindWeaponIcon(-1));
        Assert.Same(weapons, WeaponCollection.Instance);
    }

    /// <summary>
    /// A name is split into digit runs that are compared as numbers: "Wing_2_101" gives 2 and 101
    /// but never the joined 2101, and "0042" equals 42. A name without digits matches nothing, not
    /// even 0.
    /// </summary>
    [Theory]
    [InlineData("Wing_2_101", 2, true)]
    [InlineData("Wing_2_101", 101, true)]
    [InlineData("Wing_2_101", 2101, false)]
    [InlineData("item_0042", 42, true)]
    [InlineData("NoDigits", 0, false)]
    public void IdNamesMatchAnyWholeRun(string name, int id, bool expected) =>
        Assert.Equal(expected, IdNames.Matches(name, id));

    [Fact]
    public void TemplatesAreFoundByTheIdInTheirName()
    {
        // Number 300001 is used by both a monster and an icon, so FindMonster and FindIcon must
        // each search their own list.
        Manifest("Monster Collection", """
            { "monsters": [ { "name": "Monster_300012", "resource": "rigs/m12", "properties": { "scale": "1.5" } },
                            { "name": "Monster_300001", "resource": "rigs/m1" } ],
              "icons": ["art/icons/item_300001"] }
            """);
        Manifest("Helper Collection", """{ "helpers": [ { "name": "Helper_130001", "resource": "rigs/h1" } ] }""");
        Manifest("Skill Collection", """{ "tierLabels": ["Common", "Rare"], "bullets": [ { "name": "Bullet_160000", "resource": "art/fx/b" } ] }""");

        var monster = MonsterCollection.Instance.FindMonster(300012)!;
        Assert.Equal(("rigs/m12", "1.5"), (monster.Resource, monster.Properties["scale"]));
        // An entry without "properties" yields an empty set rather than null, so callers can read
        // it without a check.
        Assert.Empty(MonsterCollection.Instance.FindMonster(300001)!.Properties);
        Assert.Null(MonsterCollection.Instance.FindMonster(5));
        Assert.NotNull(MonsterCollection.Instance.FindIcon(300001));
        Assert.Equal("rigs/h1", HelperCollection.Instance.FindHelper(130001)!.Resource);
        // Tiers count from 1 while the array counts from 0, so tier 2 reads index 1, "Rare".
        Assert.Equal("Rare", SkillCollection.Instance.FindTierLabel(2));
        // 16 is only the beginning of 160000, and a partial run is no match.
        Assert.Null(SkillCollection.Instance.FindBullet(16));
    }

    [Fact]
    public void TheItemRegistryKeysIconsByTheDigitsOfTheirNamesLastOneWinning()
    {
        // The label of an item tier comes from the chart row "Tier_" plus the number; the
        // manifest's own tierLabels value must not show up.
        Texts(("Tier_2", "희귀", "Rare"));
        // Gem_10000 and Gem10000 both give the key 10000. The helper icons are entered after the
        // goods icons, so the helper's picture replaces the first one instead of failing as a
        // duplicate.
        Manifest("Item Collection", """
            { "goodsIcons": ["art/icons/Gem_10000", "art/icons/Icon_0042"], "helperIcons": ["art/icons/h/Gem10000"],
              "tierLabels": ["ignored"], "tierColors": ["#FF0000", "#00FF0080"],
              "skillTierIcons": ["art/ui/s1"], "weaponTierIcons": ["art/ui/w1"] }
            """);
        var items = ItemCollection.Instance;

        Assert.Equal("art/icons/h/Gem10000", items.FindItemIcon(10000)!.Name);
        Assert.NotNull(items.FindItemIcon(42));
        Assert.Null(items.FindItemIcon(10001));
        Assert.Equal("희귀", items.FindTierLabel(2));
        Assert.Equal(StringDetailChart.Error, items.FindTierLabel(0));
        // Eight hex digits are read as red, green, blue, alpha: 00 FF 00 80 becomes 0, 1, 0 and
        // 128/255. Tier 2 is the second colour.
        Assert.Equal(new Tolvar.Engine.Color(0f, 1f, 0f, 128 / 255f), items.FindTierColor(2));
        // Colours and tier icons have no fallback, unlike labels. Tier 0 falls before the first
        // element, and weapon tier 2 falls past the end of a one-element list, so both throw.
        Assert.Throws<IndexOutOfRangeException>(() => items.FindTierColor(0));
        Assert.Throws<IndexOutOfRangeException>(() => items.FindWeaponTierIcon(2));
    }

    /// <summary>
    /// One fault per case: an icon name without digits, a number above the int limit of
    /// 2,147,483,647, an unreadable colour, a null entry, a path that climbs out of the folder, and
    /// an unknown key. The expected path carries the index of the bad element, such as [1] for the
    /// second colour.
    /// </summary>
    [Theory]
    [InlineData("""{ "goodsIcons": ["art/icons/NoId"], "tierColors": [], "skillTierIcons": [], "weaponTierIcons": [] }""", "$.goodsIcons[0]")]
    [InlineData("""{ "goodsIcons": ["art/icons/item_99999999999"], "tierColors": [], "skillTierIcons": [], "weaponTierIcons": [] }""", "$.goodsIcons[0]")]
    [InlineData("""{ "tierColors": ["#FF0000", "pinkish"], "skillTierIcons": [], "weaponTierIcons": [] }""", "$.tierColors[1]")]
    [InlineData("""{ "tierColors": [], "skillTierIcons": [null], "weaponTierIcons": [] }""", "$.skillTierIcons[0]")]
    [InlineData("""{ "tierColors": [], "skillTierIcons": ["../outside"], "weaponTierIcons": [] }""", "$.skillTierIcons[0]")]
    [InlineData("""{ "tierColours": [] }""", "$.tierColours")]
    public void ABrokenManifestFailsNamingTheKeyAndCachesNothing(string json, string key)
    {
        Manifest("Item Collection", json);

        var e = Assert.Throws<ManifestException>(() => ItemCollection.Instance);
        // Key may go on after the path with a space and more text, so only its first word is
        // compared.
        Assert.Equal(("Collections/Item Collection", key), (e.Manifest, e.Key?.Split(' ')[0]));

        // The failed read must leave no instance behind; otherwise this valid manifest would not
        // be parsed. It also shows that goodsIcons may be left out and that an unknown item gives
        // null.
        Manifest("Item Collection", """{ "tierColors": [], "skillTierIcons": [], "weaponTierIcons": [] }""");
        Assert.Null(ItemCollection.Instance.FindItemIcon(1));
    }

    [Fact]
    public void AMissingManifestIsNamedAndRetried()
    {
        // A manifest that is absent raises the same exception type as a broken one, and planting
        // it afterwards is enough for the next read to succeed without a reset.
        var e = Assert.Throws<ManifestException>(() => BadgeCollection.Instance);
        Assert.Contains("Collections/Badge Collection", e.Message);

        Manifest("Badge Collection", """{ "icons": ["art/icons/item_140001"] }""");
        Assert.NotNull(BadgeCollection.Instance.FindBadgeIcon(140001));
    }

    [Fact]
    public void TheStatRegistryGivesDisplayDataAndRoundsStatValues()
    {
        Texts(("STR", "힘", "Strength"), ("Critical_Rate", "치명", "Critical"));
        // Critical_Rate is listed twice and the first entry must win, the opposite of the item
        // icons. The second entry differs in unit, format, decimals and icon, so a mix-up would
        // show.
        Manifest("Stat Collection", """
            { "stats": [ { "statType": "Critical_Rate", "label": "x", "unit": "%", "format": "#,0.##", "decimals": 2, "icon": "art/icons/stat_Critical_Rate" },
                         { "statType": "Critical_Rate", "label": "second", "unit": "?", "format": null, "decimals": 5, "icon": null } ] }
            """);
        var stats = StatCollection.Instance;

        Assert.Equal(("%", "#,0.##", 2), (stats.FindStatUnit(Enums.StatType.Critical_Rate),
            stats.FindStatFormat(Enums.StatType.Critical_Rate), stats.FindStatDecimals(Enums.StatType.Critical_Rate)));
        // A stat without an entry gets an empty unit, no format, 0 decimals and no icon instead of
        // an exception.
        Assert.Equal(("", null, 0, null), (stats.FindStatUnit(Enums.StatType.HP), stats.FindStatFormat(Enums.StatType.HP),
            stats.FindStatDecimals(Enums.StatType.HP), stats.FindStatIcon(Enums.StatType.HP)));
        // STR has no manifest entry, yet it has a label, because labels are looked up in the text
        // chart by the stat's name.
        Assert.Equal("힘", stats.FindStatLabel(Enums.StatType.STR));
        Assert.Equal(StringDetailChart.Error, stats.FindStatLabel(Enums.StatType.MP));
        // The stat value asks the registry through this interface once plugged in (StatCollection.UseForStatValues).
        IStatDecimalsProvider provider = stats;
        // 1.245 lies exactly between two results and must give 1.24, so the midpoint is not
        // rounded away from zero.
        Assert.Equal(1.24m, new StatValue(1.245m).GetRounded(provider.FindStatDecimals(Enums.StatType.Critical_Rate)).value);
    }

    /// <summary>
    /// The quoted "4" matters because .NET enum parsing accepts numeric strings; the manifest must
    /// give a stat's name.
    /// </summary>
    [Theory]
    [InlineData("\"HPX\"", "$.stats[0].statType")]
    [InlineData("\"4\"", "$.stats[0].statType")]
    public void AStatEntryMustNameAStatType(string statType, string key)
    {
        Manifest("Stat Collection", "{ \"stats\": [ { \"statType\": " + statType + ", \"decimals\": 0 } ] }");

        Assert.Equal(key, Assert.Throws<ManifestException>(() => StatCollection.Instance).Key);
    }
}
