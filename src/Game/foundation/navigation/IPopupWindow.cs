namespace Project.UI.Navigation;

/// <summary>
/// A window shown over a screen that Backspace or Escape closes before any menu beneath it: a pop-up, or a list the
/// player opened (the main-menu list). It closes the way its own close button does, so its owner hears of it.
/// </summary>
public interface IPopupWindow
{
    /// <summary>Whether the window is shown now.</summary>
    bool IsShown { get; }

    /// <summary>Closes the window as its close button would; false when nothing listens, and the caller removes it.</summary>
    bool RequestClose();
}
