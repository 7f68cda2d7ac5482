/*
 * Turns chart rows and the save database into the character that start-up works on, and writes
 * that character back. On the new-game path, Create checks the charts, builds the character in
 * memory and has SaveNew insert its rows in one transaction. On the other path, Continue only
 * reads the daily missions; the caller resets them with ClearMissions and must then pass the
 * character to SaveMissions, or the reset is lost. Both paths leave their result in the field that
 * Get returns. Neither consults HasSavedGame, so choosing the path is up to the caller.
 */
using Project.Domain.Charts;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;

namespace Project.Domain.Initialization;

/// <summary>Builds the new-game or continued character from the charts and the save database and writes it.</summary>
public sealed class CharacterRepository
{
    private readonly ItemRepository itemRepository;
    private readonly IRandomSource random;
    private Character? character;

    /// <summary>Draws the new costume's options from <paramref name="random"/>.</summary>
    public CharacterRepository(ItemRepository itemRepository, IRandomSource random)
    {
        this.itemRepository = itemRepository ?? throw new ArgumentNullException(nameof(itemRepository));
        this.random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>The character made last, or none yet.</summary>
    public Character? Get() => character;

    /// <summary>Whether the save database already holds a game (an account row).</summary>
    public bool HasSavedGame() => SQLiteService.Connection.Table<AccountTable>().Count() > 0;

    /// <summary>Builds a new game's character from the first rows of the charts and writes every row it starts with.</summary>
    public Character Create()
    {
        // The charts are checked before anything is built, so an empty one stops here with its
        // name in the message and no row written.
        var weapons = WeaponListChart.Instance.GetAll();
        var helpers = HelperListChart.Instance.GetAll();
        if (weapons.Count == 0) throw new InvalidOperationException($"{WeaponListChart.ChartName} has no rows: a new game needs a first weapon.");
        if (helpers.Count == 0) throw new InvalidOperationException($"{HelperListChart.ChartName} has no rows: a new game needs a first helper.");
        if (CostumeListChart.Instance.GetAll().Count == 0) throw new InvalidOperationException($"{CostumeListChart.ChartName} has no rows: a new game needs a first costume.");
        var costume = CostumeListChart.Instance.GetAll()[0];

        // The slot count is only an upper limit, since DrawOptions caps it at the number of stat
        // types offered: 4 slots with 3 types give 3 options.
        var made = Character.CreateNew(
            StatLevelChart.Instance.GetAll().Select(r => r.statType),
            weapons[0].weaponId,
            helpers[0].id,
            costume.costumeId,
            CostumeOptionListChart.Instance.Find(1).Select(r => r.statType),
            costume.optionSlotCount,
            random);
        // The field changes only after the transaction returns, so if an insert throws, Get still
        // gives the earlier character.
        SQLiteService.RunInTransaction(() => SaveNew(made));
        character = made;
        return made;
    }

    /// <summary>Reads the daily missions of a continued game, in chart order (a mission without a row starts from nothing).</summary>
    public Character Continue()
    {
        var missions = MissionListChart.Instance.Find(Enums.MissionCategoryType.Daily)
            .Select(row =>
            {
                // An id above 0 marks a row that exists. Without one the time is
                // DateTime.MinValue, which Clear treats as an earlier day and replaces with now.
                var stored = SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), row.missionId);
                return stored.id > 0
                    ? new Mission(row.missionId, stored.completed, stored.datetime, stored.count)
                    : new Mission(row.missionId, false, DateTime.MinValue, 0);
            })
            .ToArray();
        character = Character.Continue(missions);
        return character;
    }

    /// <summary>Writes every daily mission back, changed or not, all together.</summary>
    public void SaveMissions(Character continued)
    {
        SQLiteService.RunInTransaction(() =>
        {
            foreach (var mission in continued.missions)
            {
                // The row is looked up again because a Mission carries the chart's id, not the
                // row's own, and UpdateOrInsert needs the latter.
                var stored = SQLiteHelper.FindFirst<MissionTable>(nameof(MissionTable.missionId), mission.Id);
                SQLiteHelper.UpdateOrInsert(
                    new MissionTable(stored.id, mission.Id, mission.completedDateTime, mission.completed, mission.count), stored.id);
            }
        });
    }

    private void SaveNew(Character made)
    {
        var db = SQLiteService.Connection;
        // HasSavedGame looks for this row alone, so it has to share a transaction with the rest;
        // otherwise a half-written game would count as saved.
        db.Insert(new AccountTable { level = made.level, experiencePoint = 0 });
        // Stat types are stored by enum name, so renaming a member changes the text written to the
        // save.
        foreach (var (type, level) in made.stats.statLevels)
            db.Insert(new StatTable { statType = type.ToString(), statLevel = level });

        db.Insert(new WeaponTable { weaponId = made.weapon.Id, mounted = made.weapon.Mounted });
        // The weapon's level and count are handed to the item repository; the weapon row holds
        // only its id and mounted flag. The costume below is split the same way.
        itemRepository.Save(made.weapon.Id, made.weapon.Level, made.weapon.Count);

        // Only a continued character has no helper, and Create, the one caller, passes the result
        // of CreateNew.
        var helper = made.helper!;
        db.Insert(new HelperTable
        {
            helperId = helper.Id,
            level = helper.Level,
            experiencePoint = helper.ExperiencePoint,
            mounted = helper.Mounted,
            awakened = helper.Awakened,
            usedSkillPoint = helper.UsedSkillPoint,
        });

        var costume = made.costume;
        itemRepository.Save(costume.id, costume.level, costume.count);
        db.Insert(new CostumeTable { costumeId = costume.id, mounted = costume.mounted, awaken = costume.awaken });
        foreach (var (type, fill) in costume.statFillAmounts)
            db.Insert(new CostumeOptionTable { costumeId = costume.id, statType = type.ToString(), fillAmount = fill });
    }
}
