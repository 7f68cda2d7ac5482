/*
 * Covers two things that outlive a scene change: the tap sound player and the closing of the save.
 * The first test touches the screen in three scene loads and counts the clicks; the second fills
 * the save, closes the world and opens a copy of the database file by itself.
 */
using System.Numerics;
using Project.Application.Shell;
using Project.Domain.Sounds;
using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;

namespace Tolvar.Game.Tests.Shell;

/// <summary>What lasts for the whole run rather than one scene: the tap sound and the save's closing.</summary>
public sealed class RunWideTests : ShellWorld
{
    [Fact]
    public void One_tap_sound_player_clicks_on_every_touch_in_every_scene()
    {
        var played = new List<string>();
        Runtime.Audio.Backend = new RecordingAudio(played);
        // A second install must not add a second player, which would double every click.
        SFXPlayer.Install(Runtime);
        SFXPlayer.Install(Runtime);

        // The numbers are running totals: one touch per scene load, added to the clicks before it.
        foreach (var (scene, touches) in new[] { (GameScenes.Title, 1), (GameScenes.Prologue, 2), (GameScenes.Title, 3) })
        {
            Open(scene);
            Touch(new Vector2(20, 640));
            Assert.Equal(touches, played.Count);
        }

        Assert.All(played, name => Assert.Equal(SFXPlayer.TapSound, name));
        Assert.Single(Runtime.FindAll<SFXPlayer>());
    }

    [Fact]
    public void Closing_the_window_leaves_the_whole_save_in_the_db_file()
    {
        // The host hands a fresh world to the game's start-up, which opens the save and closes it with the window.
        var world = new Tolvar.Engine.EngineRuntime();
        GameStartup.Configure(world, Save.DataFolder);
        OpenSave();
        var file = Path.Combine(Save.DataFolder, Project.Presentation.Title.TitlePresenter.DebugDatabase);
        // Item ids run from 50000 to 50199, which sets these rows apart in the count on the copy.
        for (var i = 0; i < 200; i++)
            SQLiteService.Connection.Insert(new ItemTable(0, 50000 + i, 1, i));
        // Proves the test has something to show: with an empty log the copy would be complete even
        // without a proper close.
        Assert.True(new FileInfo(file + "-wal").Length > 0, "the rows should be in the write-ahead log before the close");

        world.Close();

        Assert.False(SQLiteService.IsConnected);
        // Either a missing or an empty log means that its rows have gone into the main file.
        Assert.True(!File.Exists(file + "-wal") || new FileInfo(file + "-wal").Length == 0, "the log still holds data");
        // A player who backs up only the .db file has every row.
        var copy = Path.Combine(Save.Folder, "backup.db");
        // Only the main file is copied, so rows left in the log would be missing from the count of
        // 200.
        File.Copy(file, copy);
        using var db = new SQLite.SQLiteConnection(copy, SQLite.SQLiteOpenFlags.ReadOnly);
        Assert.Equal(200, db.Table<ItemTable>().Count(t => t.itemId >= 50000));
        Assert.Equal("ok", db.ExecuteScalar<string>("PRAGMA integrity_check"));
    }

    /// <summary>
    /// Press and release get a frame each, so a touch is over before the next one begins.
    /// </summary>
    private void Touch(Vector2 at)
    {
        Runtime.Input.SetPointer(true, at);
        Step();
        Runtime.Input.SetPointer(false, at);
        Step();
    }

    private sealed class RecordingAudio(List<string> played) : Tolvar.Engine.Audio.IAudioBackend
    {
        public void PlayOneShot(Tolvar.Engine.Audio.AudioClip clip, float volume) => played.Add(clip.Name);

        public void SetMasterVolume(float volume)
        {
        }
    }
}
