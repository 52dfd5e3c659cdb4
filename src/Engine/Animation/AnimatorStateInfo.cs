namespace TriFront.Engine.Animation;

/// <summary>
/// A snapshot of an animator's current state: its name, clip length in seconds, whether it loops,
/// and how far it has played in clip lengths (the whole part counts finished loops; a clip that
/// does not loop holds at 1).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, bool Loop)
{
    /// <summary>Whether the state has this name.</summary>
    public bool IsName(string name) => Name == name;
}
