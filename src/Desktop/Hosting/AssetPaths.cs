namespace TriFront.Desktop.Hosting;

/// <summary>Folders copied beside the program; `dotnet run` keeps the caller's working directory, so paths start at the assembly.</summary>
public static class AssetPaths
{
    /// <summary>The folder holding the shipped fonts.</summary>
    public static string Fonts => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The folder holding mission files and other data.</summary>
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The text font with ASCII and every Chinese character the game shows.</summary>
    public static string TextFont => Path.Combine(Fonts, "TriFrontCJK.ttf");

    /// <summary>The bold Latin font for English-only bold texts.</summary>
    public static string BoldLatinFont => Path.Combine(Fonts, "DejaVuSans-Bold.ttf");
}
