using Project.Application.Initialization;
using Project.Domain.Initialization;
using Project.Domain.Items;
using Project.Infrastructure.SQLite;
using Tolvar.Game.Tests.Shell;

namespace Tolvar.Game.Tests.Economy;

/// <summary>A shell world past the title: a new game written by the game's own start-up, ready for a menu's rules.</summary>
public abstract class EconomyWorld : ShellWorld
{
    protected EconomyWorld() => NewGame();

    protected readonly ItemRepository Items = new();

    /// <summary>Writes the new game's rows into the open save.</summary>
    protected void NewGame()
    {
        OpenSave();
        SQLiteService.RunInTransaction(() =>
        {
            var characters = new CharacterRepository(new ItemRepository(), Random);
            if (!characters.HasSavedGame()) new CharacterService(characters, Clock).Create();
        });
    }

    /// <summary>Sets the held count of an item, keeping its stored level (at least 1 once held).</summary>
    protected void Hold(int itemId, decimal count)
    {
        var stored = Items.Find(itemId);
        Items.Save(new Item(itemId, Math.Max(stored.Level, count > 0 ? 1 : 0), count));
    }

    protected decimal Held(int itemId) => Items.Find(itemId).Count;

    /// <summary>Every stored row of a table, for comparing a save before and after a refused action.</summary>
    protected static string Dump<T>() where T : new() =>
        string.Join("\n", SQLiteService.Connection.Table<T>().ToList().Select(r =>
            string.Join(",", typeof(T).GetProperties().Select(p => Convert.ToString(p.GetValue(r), System.Globalization.CultureInfo.InvariantCulture)))));
}
