namespace TriFront.Platform.Framework;

/// <summary>
/// Something the player does for a while (attack, reload, crouch, zoom...). Starting and stopping go
/// through conditions that the systems concerned add, so a request can be refused (no reload while
/// switching weapons, no jump in the air).
/// </summary>
public class PlayerActivity(string name)
{
    private readonly List<Func<bool>> startConditions = new();
    private readonly List<Func<bool>> stopConditions = new();

    public string Name { get; } = name;

    /// <summary>True from a successful start until the activity stops.</summary>
    public bool Active { get; private set; }

    /// <summary>Game time (seconds) of the last successful start.</summary>
    public float LastStartTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Raised after the activity started.</summary>
    public event Action? Started;

    /// <summary>Raised after the activity stopped, whoever stopped it.</summary>
    public event Action? Stopped;

    /// <summary>Adds a test that must hold for the activity to start.</summary>
    public void AddStartCondition(Func<bool> condition) => startConditions.Add(condition);

    /// <summary>Adds a test that must hold for a <see cref="TryStop"/> to stop it.</summary>
    public void AddStopCondition(Func<bool> condition) => stopConditions.Add(condition);

    /// <summary>Starts when inactive and every start condition holds; true when it started now.</summary>
    public bool TryStart()
    {
        if (Active || !AllHold(startConditions)) return false;
        Active = true;
        LastStartTime = TriFront.Engine.Timing.Time.Now;
        Started?.Invoke();
        return true;
    }

    /// <summary>Stops when active and every stop condition holds; true when it stopped now.</summary>
    public bool TryStop()
    {
        if (!Active || !AllHold(stopConditions)) return false;
        Stop();
        return true;
    }

    /// <summary>Stops at once, ignoring the stop conditions; nothing when inactive.</summary>
    public void Stop()
    {
        if (!Active) return;
        Active = false;
        Stopped?.Invoke();
    }

    // A loop, not All: the player's activities are tried every frame, and a query over the list boxes its enumerator each time.
    private static bool AllHold(List<Func<bool>> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i]()) return false;
        return true;
    }
}
