namespace TriFront.Engine.Scenes;

/// <summary>A scene loading in the background: progress to 0.9, then a hold until activation is allowed.</summary>
public sealed class BackgroundLoad
{
    internal BackgroundLoad(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading and holding; 1 once the scene has switched.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load holds at 0.9; set it to let the scene switch.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the new scene is the active one.</summary>
    public bool IsDone { get; internal set; }
}
