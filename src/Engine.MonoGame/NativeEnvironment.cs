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

    /// <summary>
    /// Keeps glibc from handing large blocks back to the system as soon as they are freed. Mesa's software
    /// rasteriser allocates its big per-frame buffers anew each frame; served fresh from the kernel every time, a
    /// frame paid for page faults and zeroing on every one. Elsewhere (Windows, macOS, other C libraries) nothing
    /// changes. Returns whether the allocator took the settings.
    /// </summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            // M_MMAP_THRESHOLD and M_TRIM_THRESHOLD: blocks up to 64 MB come from the heap, and the heap is kept.
            const int mmapThreshold = -3, trimThreshold = -1;
            return mallopt(mmapThreshold, 64 << 20) == 1 & mallopt(trimThreshold, 256 << 20) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
