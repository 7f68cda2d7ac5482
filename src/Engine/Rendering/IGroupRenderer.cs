namespace Tolvar.Engine.Rendering;

/// <summary>
/// A renderer that can keep the picture one group of draws made and show it again, instead of drawing every part,
/// for as long as the group asks for exactly the same draws. A still menu over a running battle is the case it is for:
/// its pixels cost the same every frame while nothing in it changes.
/// </summary>
public interface IGroupRenderer
{
    /// <summary>Starts a group; <paramref name="key"/> tells one group from another across frames. Groups may nest:
    /// an inner group is simply part of the outer one.</summary>
    void BeginGroup(object key);

    /// <summary>Ends the group begun last.</summary>
    void EndGroup();
}
