namespace Tolvar.Engine.Animation;

/// <summary>A rig file that cannot be read; the message names the file and the key (or line and column) at fault.</summary>
public sealed class RigFormatException : Exception
{
    /// <summary>Creates the error for a file and a place in it.</summary>
    public RigFormatException(string file, string where, string problem, Exception? inner = null)
        : base($"{file}: {where}: {problem}", inner)
    {
        File = file;
        Where = where;
    }

    /// <summary>The rig's resource name.</summary>
    public string File { get; }

    /// <summary>The key path ("animations.stand_front_0.bones.arm.rotate[1]") or "line L, column C".</summary>
    public string Where { get; }
}
