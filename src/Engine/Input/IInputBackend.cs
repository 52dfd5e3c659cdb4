namespace TriFront.Engine.Input;

/// <summary>A source of raw input (the desktop window, a script): it reports what is held right now.</summary>
public interface IInputBackend
{
    /// <summary>Writes the axes, held buttons, mouse, touches and screen size of the new frame into a cleared frame.</summary>
    void Poll(InputFrame frame);
}
