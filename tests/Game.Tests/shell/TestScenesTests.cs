/*
 * Opens the test scenes by name and compares what they log or show with fixed results, and
 * exercises LocalBackend, the file-backed store behind the trial scene. The constructor puts a
 * memory sink on the runtime's log, and Lines reads its messages in order. The back end tests
 * write to the temporary save folder and create a second instance on it to see what really reached
 * the file.
 */
using System.Text.Json.Nodes;
using Project.Application.Shell;
using Project.Test.BackendTrial;
using Project.Test.Effects;
using Trial = Project.Test.BackendTrial.Test;
using Tolvar.Engine.Diagnostics;

namespace Tolvar.Game.Tests.Shell;

public sealed class TestScenesTests : ShellWorld
{
    private readonly MemoryLogSink log = new();

    public TestScenesTests() => Runtime.Log.Sink = log;

    private List<string> Lines() => log.Lines.Select(l => l.Message).ToList();

    /// <summary>
    /// A bar separates expected log lines, so StringTest logs two; the commas in the TArray result
    /// belong to a single line.
    /// </summary>
    [Theory]
    [InlineData("TestComposite", "6")]
    [InlineData("TArray", "0, 0, 0, 7, 8, 9")]
    [InlineData("StringTest", "Dokkaebi|Gumiho")]
    [InlineData("QueryTest", "")]
    public void The_samples_log_their_results_when_opened_by_name(string scene, string expected)
    {
        Open(scene);
        Assert.Equal(expected.Split('|'), Lines());
    }

    [Fact]
    public void No_game_scene_is_a_test_scene_and_the_title_opens_first()
    {
        var names = GameScenes.TestScenes.Select(s => s.Name).ToList();
        Assert.Equal(GameScenes.Title, GameScenes.FirstScene);
        Assert.DoesNotContain(GameScenes.Title, names);
        // A listed test scene that was never registered could not be opened by its name.
        Assert.All(names, n => Assert.True(Runtime.Scenes.IsRegistered(n)));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void The_effect_viewer_wraps_round_at_both_ends()
    {
        Open(Demo.Name);
        var demo = Find<Demo>();
        Assert.StartsWith("Name: 0 【rigs/fx/Area】", demo.tex!.Text);

        // One step left from the first entry lands on the last, and the step right below returns
        // to index 0.
        demo.OnLeftBtClick();
        Assert.Equal(demo.allArray.Length - 1, demo.i);
        demo.CopyName();
        Assert.Equal("fx/Bullet_160009", demo.CopiedName);
        demo.OnRightBtClick();
        Assert.Equal(0, demo.i);
    }

    [Fact]
    public void The_local_back_end_keeps_salted_hashes_and_each_users_own_rows()
    {
        var folder = Save.DataFolder;
        var backend = new LocalBackend(folder);
        Assert.True(backend.Initialize().IsSuccess);
        Assert.True(backend.SignUp("test1", "hunter2-secret").IsSuccess);
        // Signing up also signs the user in, so rows can be inserted without a login. The returned
        // InDate is the key that Update needs.
        var key = backend.Insert("Character", new JsonObject { ["gold"] = 0 }).InDate!;
        Assert.True(backend.Update("Character", key, new JsonObject { ["gold"] = 999 }).IsSuccess);
        // The second user becomes the current one and must not see the first user's row.
        Assert.True(backend.SignUp("test2", "hunter2-secret").IsSuccess);
        Assert.Empty(backend.GetMyData("Character").Rows);

        // Looks for a part of the password, which would turn up in the file if it were kept as
        // plain text.
        var text = File.ReadAllText(Path.Combine(folder, LocalBackend.FileName));
        Assert.DoesNotContain("hunter2", text);

        // A new instance on the same folder knows only what was stored in the file.
        var again = new LocalBackend(folder);
        again.Initialize();
        // A wrong password and an unknown user get the same 401; a name already taken gives 409
        // and one with path characters 400.
        Assert.Equal("401", again.Login("test1", "wrong").StatusCode);
        Assert.Equal("401", again.Login("nobody", "hunter2-secret").StatusCode);
        Assert.Equal("409", again.SignUp("test1", "other").StatusCode);
        Assert.Equal("400", again.SignUp("../x", "p").StatusCode);
        Assert.True(again.Login("test1", "hunter2-secret").IsSuccess);
        Assert.Equal(999, (int)Assert.Single(again.GetMyData("Character").Rows)["gold"]!);
    }

    [Fact]
    public void A_broken_back_end_file_is_reported_by_name_and_left_alone()
    {
        // The folder may not exist yet, and writing the file would fail without it.
        Directory.CreateDirectory(Save.DataFolder);
        var file = Path.Combine(Save.DataFolder, LocalBackend.FileName);
        File.WriteAllText(file, "{ not json");

        // Initialize has to return a failed result, not throw, and must not replace the file with
        // a fresh one.
        var result = new LocalBackend(Save.DataFolder).Initialize();

        Assert.False(result.IsSuccess);
        Assert.Contains(LocalBackend.FileName, result.Message);
        Assert.Equal("{ not json", File.ReadAllText(file));
    }

    [Fact]
    public void The_trial_needs_the_password_setting_then_creates_updates_and_reads_back_its_row()
    {
        Open(Trial.Name);
        var trial = Find<Trial>();
        // Set before Initialize, so the trial's file goes into this test's folder.
        trial.DataFolder = () => Save.DataFolder;
        trial.Initialize();
        // No password is set yet, so this call logs the 400 failure and the same call after the
        // setting succeeds.
        trial.SignUp();

        Runtime.Settings.SetString(Trial.PasswordSetting, "trial-pass");
        trial.SignUp();
        trial.CreateChracter();
        trial.GetCharacterSync();
        trial.UpdateCharacter();
        trial.GetCharacterSendQueue();
        // The queued read has not answered yet; its line appears only once a frame has run.
        Assert.DoesNotContain(Lines(), l => l.StartsWith("(큐)", StringComparison.Ordinal));
        Step();

        // The order of calls shows in the numbers: the direct read runs before the update and
        // finds 2 swords, the queued one after it and finds 10000.
        Assert.Equal(["초기화 성공", "회원가입 실패 400 / the setting 'backend-test-password' holds no password", "회원가입 성공", "캐릭터 생성 성공", "(동기) 릭터 조회 성공 2 swords, first 0 / 1", "캐릭터 수정 성공",
            "(큐) 캐릭터 조회 성공 10000 swords, first 0 / 1"], Lines());
        Assert.False(trial.initializeButton!.GameObject.ActiveSelf);
        Assert.NotEqual("", Runtime.Settings.GetString(Trial.InDateSetting));
    }
}
