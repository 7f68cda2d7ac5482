using Project.Infrastructure.SQLite;
using Project.Infrastructure.SQLite.Tables;
using Tolvar.Engine;
using Tolvar.Engine.Input;
using Tolvar.Engine.Scenes;

namespace Test.SQLite;

/// <summary>Opens a scratch save file on the shared connection and logs the keys C, D, Q and I.</summary>
public sealed class SQLiteTest : Component
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SQLiteTest";

    /// <summary>The scratch file; opening it replaces the shared save connection.</summary>
    public const string FileName = "sqlite_test.db";

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineRuntime runtime) =>
        Project.Test.TestSceneFrame.Build(runtime, Name, "Opens " + FileName + "; keys C, D, Q and I log their names.")
            .GameObject.AddComponent<SQLiteTest>();

    /// <inheritdoc />
    protected override void Start()
    {
        Runtime.Log.Info("Connect");
        SQLiteService.Connect(FileName);
        SQLiteService.Connection.CreateTable<MissionTable>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.C)) Runtime.Log.Info("CreateTable");
        if (input.GetKeyDown(Key.D)) Runtime.Log.Info("DeleteTable");
        if (input.GetKeyDown(Key.Q)) Runtime.Log.Info("Query");
        if (input.GetKeyDown(Key.I)) Runtime.Log.Info("Insert");
    }
}
