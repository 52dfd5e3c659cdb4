namespace TriFront.Scenes.Environments;

/// <summary>Where one world reads its mission files from: the built-in folder when not beside the program, and the player's own folders searched first.</summary>
internal sealed record MissionFolders(string? Root, IReadOnlyList<string> Custom)
{
    /// <summary>The missions beside the program, none of the player's own.</summary>
    public static MissionFolders BuiltIn { get; } = new(null, []);
}
