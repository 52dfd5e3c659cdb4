using TriFront.Engine.Core;

namespace TriFront.Game.State;

/// <summary>Shows its object only while the run is a safe start (the start screen's notice, the restore button).</summary>
public sealed class SafeModeOnly : Component
{
    protected override void Awake() => GameObject.SetActive(SafeMode.Active);

    protected override void Update()
    {
        if (!SafeMode.Active) GameObject.SetActive(false);
    }
}
