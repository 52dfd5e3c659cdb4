namespace TriFront.Game.State;

/// <summary>How the zoom binding (right button, left trigger) works.</summary>
public enum ZoomMode
{
    /// <summary>Zoomed while held.</summary>
    Hold = 0,
    /// <summary>Each press zooms in or out.</summary>
    Toggle = 1,
}
