using System.Text.Json;
using System.Text.Json.Nodes;
using Tolvar.Engine;
using Tolvar.Engine.Scenes;
using Tolvar.Engine.UI;
using Label = Tolvar.Engine.UI.Label;

namespace Project.Test.BackendTrial;

/// <summary>
/// The back-end trial: initialise, sign up or log in a numbered test account, and create, update and read back its
/// "Character" row (gold and a list of swords as JSON text), directly or through the request queue.
/// </summary>
public sealed class Test : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Test";

    /// <summary>The setting that holds the test accounts' password; the trial signs nobody up without it.</summary>
    public const string PasswordSetting = "backend-test-password";

    /// <summary>The setting that keeps the created row's key.</summary>
    public const string InDateSetting = "test_inDate";

    /// <summary>The table the trial writes.</summary>
    public const string Table = "Character";

    /// <summary>Hidden once the service is initialised.</summary>
    public Button? initializeButton;

    /// <summary>The number of the test account chosen (1 to 5).</summary>
    public int idDropdown = 1;

    private LocalBackend? backend;
    private TestSceneFrame? frame;

    /// <summary>The local service the trial talks to.</summary>
    public LocalBackend Backend => backend ??= new LocalBackend(DataFolder());

    /// <summary>Where the local service keeps its file; the host's data folder unless a test sets one.</summary>
    public Func<string> DataFolder { get; set; } = () => Project.Infrastructure.SQLite.SaveStorage.PersistentDataPath;

    /// <summary>Builds the trial scene.</summary>
    public static void Build(EngineRuntime runtime)
    {
        var frame = TestSceneFrame.Build(runtime, "Test", "Back-end trial on the local service. Set the setting '" + PasswordSetting +
            "' to the test accounts' password first.");
        var test = frame.GameObject.AddComponent<Test>();
        test.frame = frame;
        test.initializeButton = frame.AddButton("Initialize", 0, 0, test.Initialize);
        Label? idLabel = null;
        var idButton = frame.AddButton("ID: test1", 0, 1, () =>
        {
            test.idDropdown = test.idDropdown % 5 + 1;
            idLabel!.Text = "ID: test" + test.idDropdown;
        });
        idLabel = idButton.GameObject.GetComponentInChildren<Label>();
        frame.AddButton("SignUp", 1, 0, test.SignUp);
        frame.AddButton("Login", 1, 1, test.Login);
        frame.AddButton("CreateChracter", 2, 0, test.CreateChracter);
        frame.AddButton("UpdateCharacter", 2, 1, test.UpdateCharacter);
        frame.AddButton("GetCharacterSync", 3, 0, test.GetCharacterSync);
        frame.AddButton("GetCharacterSendQueue", 3, 1, test.GetCharacterSendQueue);
    }

    /// <inheritdoc />
    protected override void Update() => backend?.Poll();

    /// <summary>Initialises the service.</summary>
    public void Initialize()
    {
        var result = Backend.Initialize();
        if (result.IsSuccess)
        {
            Write("초기화 성공");
            initializeButton?.GameObject.SetActive(false);
        }
        else
        {
            Write("초기화 실패 " + result);
        }
    }

    /// <summary>Signs the chosen test account up.</summary>
    public void SignUp() => Account(Backend.SignUp, "회원가입 성공", "회원가입 실패");

    /// <summary>Logs the chosen test account in.</summary>
    public void Login() => Account(Backend.Login, "로그인 성공", "로그인 실패");

    /// <summary>Inserts the account's row with no gold and two swords, keeping its key.</summary>
    public void CreateChracter()
    {
        var result = Backend.Insert(Table, CharacterRow(0, [new Sword(0, 1), new Sword(1, 2)]));
        if (result.IsSuccess)
        {
            Runtime.Settings.SetString(InDateSetting, result.InDate!);
            Write("캐릭터 생성 성공");
        }
        else
        {
            Write("캐릭터 생성 실패 " + result);
        }
    }

    /// <summary>Updates the kept row with 999 gold and 10,000 swords.</summary>
    public void UpdateCharacter()
    {
        var swords = Enumerable.Range(0, 10_000).Select(id => new Sword(id, 1)).ToArray();
        var result = Backend.Update(Table, Runtime.Settings.GetString(InDateSetting), CharacterRow(999, swords));
        Write(result.IsSuccess ? "캐릭터 수정 성공" : "캐릭터 수정 실패 " + result);
    }

    /// <summary>Reads the account's rows directly and parses the first row's swords.</summary>
    public void GetCharacterSync() => Read(Backend.GetMyData(Table), "(동기) 릭터 조회 성공", "(동기) 캐릭터 조회 실패");

    /// <summary>Reads the account's rows through the request queue.</summary>
    public void GetCharacterSendQueue() =>
        Backend.SendQueue(() => Backend.GetMyData(Table), r => Read(r, "(큐) 캐릭터 조회 성공", "(큐) 캐릭터 조회 실패"));

    /// <summary>The swords of a row's "swords" JSON text.</summary>
    public static List<Sword> ParseSwords(JsonObject row) =>
        JsonSerializer.Deserialize<List<Sword>>(row["swords"]?.GetValue<string>() ?? "[]") ?? [];

    private static JsonObject CharacterRow(int gold, Sword[] swords) => new()
    {
        ["gold"] = gold,
        ["swords"] = JsonSerializer.Serialize(swords),
    };

    private void Account(Func<string, string, BackendResult> call, string success, string failure)
    {
        var password = Runtime.Settings.GetString(PasswordSetting);
        if (password.Length == 0)
        {
            Write(failure + " 400 / the setting '" + PasswordSetting + "' holds no password");
            return;
        }

        var result = call("test" + idDropdown, password);
        Write(result.IsSuccess ? success : failure + " " + result);
    }

    private void Read(BackendResult result, string success, string failure)
    {
        if (!result.IsSuccess || result.Rows.Count == 0)
        {
            Write(failure + " " + (result.IsSuccess ? "404 / no row" : result.ToString()));
            return;
        }

        var swords = ParseSwords(result.Rows[0]);
        Write(success + " " + swords.Count + " swords, first " + (swords.Count > 0 ? swords[0].ToString() : "none"));
    }

    private void Write(string line)
    {
        if (frame is not null) frame.Write(line);
        else Runtime.Log.Info(line);
    }
}
