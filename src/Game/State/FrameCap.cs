namespace TriFront.Game.State;

/// <summary>The most frames a second the window draws; stored by number, so keep the order.</summary>
public enum FrameCap
{
    Fps30,
    Fps60,
    Fps120,
    Fps144,
    Unlimited,
}
