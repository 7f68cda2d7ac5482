namespace Tolvar.Desktop;

/// <summary>The desktop executable.</summary>
public static class Program
{
    /// <summary>Starts the game window.</summary>
    public static int Main(string[] args)
    {
        System.Console.WriteLine(Project.GameInfo.Name);
        return 0;
    }
}
