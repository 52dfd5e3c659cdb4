namespace TriFront.Scenes.Environments;

/// <summary>Where one world reads its mission files from, when not beside the program.</summary>
internal sealed record MissionFolder(string Path);
