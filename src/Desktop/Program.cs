using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop;

/// <summary>The desktop executable.</summary>
public static class Program
{
    /// <summary>Runs the game window; see <see cref="HostOptions.Usage"/> for the command line.</summary>
    public static int Main(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine($"Tolvar: {e.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        if (options.IsScripted)
        {
            // Mesa's software rasteriser splits the frame over threads unless told not to; one thread keeps
            // scripted screenshots identical from run to run.
            NativeEnvironment.SetDefault("LP_NUM_THREADS", "0");
        }

        NativeEnvironment.KeepFreedMemory();

        try
        {
            using var host = new TolvarHost(options, Project.Application.Shell.GameStartup.Configure,
                Project.Application.Shell.GameScenes.FirstScene);
            host.Run();
            if (host.Failure is HostOptionsException bad)
            {
                Console.Error.WriteLine($"Tolvar: {bad.Message}");
                return 2;
            }

            if (host.Failure is { } failure)
            {
                Console.Error.WriteLine($"Tolvar stopped: {failure}");
                return 1;
            }

            if (options.IsScripted)
                Console.WriteLine($"rendered {host.FramesRendered} frames" + (options.Screenshot is { } s ? $", saved {s}" : ""));
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Tolvar could not start: {e}");
            return 1;
        }
    }
}
