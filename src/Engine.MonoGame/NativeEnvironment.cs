using System.Runtime.InteropServices;

namespace Tolvar.Engine.MonoGame;

/// <summary>
/// Sets variables in the process' native environment. .NET keeps its own copy on Unix, so
/// <see cref="Environment.SetEnvironmentVariable(string, string)"/> is never seen by native libraries (Mesa, OpenAL);
/// this writes through to libc as well.
/// </summary>
public static class NativeEnvironment
{
    /// <summary>Sets a variable unless it is already set; returns whether it was set here.</summary>
    public static bool SetDefault(string name, string value)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)))
            return false;
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows())
            _ = setenv(name, value, 0);
        return true;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
