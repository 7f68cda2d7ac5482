using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Project.Test.BackendTrial;

/// <summary>
/// A back-end service kept on this machine, in place of a remote one, for the back-end trial scene: custom accounts
/// and per-user data rows in one JSON file in the per-user data folder. Passwords are never kept, only salted PBKDF2
/// hashes; every write goes to a temporary file first, then replaces the old one.
/// </summary>
public sealed partial class LocalBackend
{
    /// <summary>The file the accounts and rows live in.</summary>
    public const string FileName = "local-backend.json";

    private const int Iterations = 100_000;
    private const int HashBytes = 32;
    private const int SaltBytes = 16;

    private readonly string path;
    private readonly Queue<(Func<BackendResult> Call, Action<BackendResult> Callback)> queue = new();
    private Store? store;
    private string? user;

    /// <summary>Keeps its file in <paramref name="folder"/>.</summary>
    public LocalBackend(string folder) => path = Path.Combine(folder, FileName);

    /// <summary>The signed-in account, or none.</summary>
    public string? User => user;

    /// <summary>Opens the store (a missing file is an empty one); a broken file is reported, never overwritten.</summary>
    public BackendResult Initialize()
    {
        try
        {
            store = File.Exists(path)
                ? JsonSerializer.Deserialize<Store>(File.ReadAllText(path)) ?? new Store()
                : new Store();
            return BackendResult.Ok();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return BackendResult.Fail("500", $"{path}: {e.Message}");
        }
    }

    /// <summary>Makes an account and signs it in.</summary>
    public BackendResult SignUp(string id, string password)
    {
        if (Check(id, password) is { } bad) return bad;
        if (store!.accounts.Any(a => a.id == id)) return BackendResult.Fail("409", $"the account '{id}' exists already");
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        store.accounts.Add(new Account
        {
            id = id,
            salt = Convert.ToBase64String(salt),
            hash = Convert.ToBase64String(Hash(password, salt, Iterations)),
            iterations = Iterations,
        });
        user = id;
        return Write();
    }

    /// <summary>Signs in when the password matches the account's stored hash.</summary>
    public BackendResult Login(string id, string password)
    {
        if (Check(id, password) is { } bad) return bad;
        var account = store!.accounts.FirstOrDefault(a => a.id == id);
        // The same answer for an unknown account and a wrong password tells a guesser nothing.
        if (account is null || !Matches(account, password)) return BackendResult.Fail("401", "bad account or password");
        user = id;
        return BackendResult.Ok();
    }

    /// <summary>Adds a row to the signed-in user's table; the result carries the row's key.</summary>
    public BackendResult Insert(string table, JsonObject row)
    {
        if (CheckUser(table) is { } bad) return bad;
        var inDate = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture)
            + "-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(4));
        Rows(table).Add(new Row { inDate = inDate, data = row.DeepClone().AsObject() });
        return Write() with { InDate = inDate };
    }

    /// <summary>Replaces the columns given in one of the signed-in user's rows.</summary>
    public BackendResult Update(string table, string inDate, JsonObject columns)
    {
        if (CheckUser(table) is { } bad) return bad;
        var row = Rows(table).FirstOrDefault(r => r.inDate == inDate);
        if (row is null) return BackendResult.Fail("404", $"no row '{inDate}' in '{table}'");
        foreach (var (key, value) in columns)
            row.data[key] = value?.DeepClone();
        return Write();
    }

    /// <summary>The signed-in user's rows of the table, oldest first.</summary>
    public BackendResult GetMyData(string table)
    {
        if (CheckUser(table) is { } bad) return bad;
        return BackendResult.Ok() with { Rows = Rows(table).Select(r => r.data.DeepClone().AsObject()).ToArray() };
    }

    /// <summary>Queues a call to run on the next <see cref="Poll"/>, as a remote service answers a frame or more later.</summary>
    public void SendQueue(Func<BackendResult> call, Action<BackendResult> callback) => queue.Enqueue((call, callback));

    /// <summary>Runs the queued calls and hands each its answer.</summary>
    public void Poll()
    {
        while (queue.TryDequeue(out var next))
            next.Callback(next.Call());
    }

    private List<Row> Rows(string table)
    {
        var users = store!.rows;
        if (!users.TryGetValue(user!, out var tables)) users[user!] = tables = new Dictionary<string, List<Row>>();
        if (!tables.TryGetValue(table, out var rows)) tables[table] = rows = new List<Row>();
        return rows;
    }

    private BackendResult? Check(string id, string password)
    {
        if (store is null) return BackendResult.Fail("400", "not initialised");
        if (string.IsNullOrEmpty(id) || !Name().IsMatch(id)) return BackendResult.Fail("400", "the account name must be 1 to 40 letters, digits, '_' or '-'");
        if (string.IsNullOrEmpty(password)) return BackendResult.Fail("400", "no password");
        return null;
    }

    private BackendResult? CheckUser(string table)
    {
        if (store is null) return BackendResult.Fail("400", "not initialised");
        if (user is null) return BackendResult.Fail("401", "not signed in");
        if (!Name().IsMatch(table)) return BackendResult.Fail("400", $"'{table}' is not a table name");
        return null;
    }

    private static bool Matches(Account account, string password)
    {
        try
        {
            var expected = Convert.FromBase64String(account.hash);
            var actual = Hash(password, Convert.FromBase64String(account.salt), account.iterations);
            return CryptographicOperations.FixedTimeEquals(expected, actual);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Math.Max(iterations, 1), HashAlgorithmName.SHA256, HashBytes);

    private BackendResult Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var partial = path + ".partial";
            File.WriteAllText(partial, JsonSerializer.Serialize(store, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(partial, path, overwrite: true);
            return BackendResult.Ok();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BackendResult.Fail("500", $"{path}: {e.Message}");
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,40}$")]
    private static partial Regex Name();

    private sealed class Store
    {
        public List<Account> accounts { get; set; } = new();
        public Dictionary<string, Dictionary<string, List<Row>>> rows { get; set; } = new();
    }

    private sealed class Account
    {
        public string id { get; set; } = "";
        public string salt { get; set; } = "";
        public string hash { get; set; } = "";
        public int iterations { get; set; }
    }

    private sealed class Row
    {
        public string inDate { get; set; } = "";
        public JsonObject data { get; set; } = new();
    }
}
