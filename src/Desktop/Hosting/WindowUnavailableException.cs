namespace TriFront.Desktop.Hosting;

/// <summary>The window library could not open the window (no usable display or graphics driver).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
