namespace TriFront.Engine.Scenes;

/// <summary>How long a scene took to build and wake in all, and how much of that fell in the frame that switched to it.</summary>
public readonly record struct SceneBuildTime(string Scene, TimeSpan Total, TimeSpan AtSwitch);
