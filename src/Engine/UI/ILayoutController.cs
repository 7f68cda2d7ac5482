namespace Tolvar.Engine.UI;

/// <summary>A UI component that arranges or places elements once per frame, before input and before drawing.</summary>
/// <remarks>Called children first, so a group sees the final sizes of nested groups.</remarks>
public interface ILayoutController
{
    /// <summary>Arranges what this component controls.</summary>
    void ApplyLayout();
}
