namespace TriFront.Desktop.Hosting;

/// <summary>A start scene the catalogue does not hold: a command line that cannot be used.</summary>
public sealed class UnknownSceneException(string message) : Exception(message);
