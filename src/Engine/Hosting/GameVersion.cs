using System.Reflection;

namespace TriFront.Engine.Hosting;

/// <summary>The one version of the game, set as <c>Version</c> in Directory.Build.props.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    static string Read()
    {
        var version = typeof(GameVersion).Assembly.GetName().Version;
        return version == null ? "0.0.0" : $"{version.Major}.{version.Minor}.{version.Build}";
    }
}
