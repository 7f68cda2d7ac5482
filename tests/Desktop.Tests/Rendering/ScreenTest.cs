using Project.Infrastructure.SQLite;
using Tolvar.Engine;
using Project.Domain.Battle;
using Character = Project.Domain.Battle.Character;

namespace Tolvar.Desktop.Tests.Rendering;

/// <summary>
/// A screenshot test class: each test gets its own data folder, and afterwards the folder and the game-wide state a
/// rendered game leaves behind (the open save, the stage, the character, the current runtime) are cleared.
/// </summary>
public abstract class ScreenTest(string folderPrefix) : IDisposable
{
    /// <summary>The test's data folder, deleted after it.</summary>
    protected readonly DirectoryInfo data = Directory.CreateTempSubdirectory(folderPrefix);

    /// <inheritdoc />
    public void Dispose()
    {
        SQLiteService.Close();
        StageManager.Reset();
        Character.ResetInstance();
        EngineRuntime.ResetCurrent();
        data.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
