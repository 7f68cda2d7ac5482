namespace Tolvar.Engine.Input;

/// <summary>Keyboard keys the game reads; the host maps its own key codes onto these.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>Escape.</summary>
    Escape, /// <summary>Backspace.</summary>
    Backspace, /// <summary>Enter / Return.</summary>
    Enter, /// <summary>Space bar.</summary>
    Space, /// <summary>Tab.</summary>
    Tab,
    /// <summary>Arrow left.</summary>
    Left, /// <summary>Arrow right.</summary>
    Right, /// <summary>Arrow up.</summary>
    Up, /// <summary>Arrow down.</summary>
    Down,
    /// <summary>Left or right shift.</summary>
    Shift, /// <summary>Left or right control.</summary>
    Control, /// <summary>Left or right alt.</summary>
    Alt,
    /// <summary>Digit 0.</summary>
    D0, /// <summary>Digit 1.</summary>
    D1, /// <summary>Digit 2.</summary>
    D2, /// <summary>Digit 3.</summary>
    D3, /// <summary>Digit 4.</summary>
    D4, /// <summary>Digit 5.</summary>
    D5, /// <summary>Digit 6.</summary>
    D6, /// <summary>Digit 7.</summary>
    D7, /// <summary>Digit 8.</summary>
    D8, /// <summary>Digit 9.</summary>
    D9,
    /// <summary>Letter A.</summary>
    A, /// <summary>Letter B.</summary>
    B, /// <summary>Letter C.</summary>
    C, /// <summary>Letter D.</summary>
    D, /// <summary>Letter E.</summary>
    E, /// <summary>Letter F.</summary>
    F, /// <summary>Letter G.</summary>
    G, /// <summary>Letter H.</summary>
    H, /// <summary>Letter I.</summary>
    I, /// <summary>Letter J.</summary>
    J, /// <summary>Letter K.</summary>
    K, /// <summary>Letter L.</summary>
    L, /// <summary>Letter M.</summary>
    M, /// <summary>Letter N.</summary>
    N, /// <summary>Letter O.</summary>
    O, /// <summary>Letter P.</summary>
    P, /// <summary>Letter Q.</summary>
    Q, /// <summary>Letter R.</summary>
    R, /// <summary>Letter S.</summary>
    S, /// <summary>Letter T.</summary>
    T, /// <summary>Letter U.</summary>
    U, /// <summary>Letter V.</summary>
    V, /// <summary>Letter W.</summary>
    W, /// <summary>Letter X.</summary>
    X, /// <summary>Letter Y.</summary>
    Y, /// <summary>Letter Z.</summary>
    Z,
    /// <summary>Function key F1.</summary>
    F1, /// <summary>Function key F2.</summary>
    F2, /// <summary>Function key F3.</summary>
    F3, /// <summary>Function key F4.</summary>
    F4, /// <summary>Function key F5.</summary>
    F5, /// <summary>Function key F6.</summary>
    F6, /// <summary>Function key F7.</summary>
    F7, /// <summary>Function key F8.</summary>
    F8, /// <summary>Function key F9.</summary>
    F9, /// <summary>Function key F10.</summary>
    F10, /// <summary>Function key F11.</summary>
    F11, /// <summary>Function key F12.</summary>
    F12,
}
