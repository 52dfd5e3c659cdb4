namespace TriFront.Engine.Input;

/// <summary>How the desktop host holds the mouse cursor.</summary>
public enum CursorLockMode
{
    /// <summary>Free cursor: the normal state, in which the on-screen controls work.</summary>
    None,
    /// <summary>Hidden and held at the window centre; only movement is reported.</summary>
    Locked,
    /// <summary>Visible but kept inside the window.</summary>
    Confined,
}
