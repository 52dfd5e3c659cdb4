namespace TriFront.Engine.Input;

/// <summary>
/// A scripted press that every frame poll sees at least once: a release asked for before any poll
/// saw the press waits until after the next poll, so a tap within one frame is not lost.
/// </summary>
internal sealed class ScriptedHold
{
    private bool seen;
    private bool releaseAfterPoll;

    public bool Held { get; private set; }

    public void Press()
    {
        Held = true;
        seen = false;
        releaseAfterPoll = false;
    }

    public void Release()
    {
        if (!Held) return;
        if (seen) Held = false;
        else releaseAfterPoll = true;
    }

    /// <summary>The level for this poll; a deferred release takes effect after it.</summary>
    public bool Poll()
    {
        var held = Held;
        seen = true;
        if (releaseAfterPoll)
        {
            Held = false;
            releaseAfterPoll = false;
        }
        return held;
    }
}
