namespace TriFront.Game.State;

/// <summary>
/// Edge smoothing of the window; stored by number, so keep the order. The window library offers one
/// multisampling level, four samples a pixel.
/// </summary>
public enum AntiAliasing
{
    Off,
    Msaa4x,
}
