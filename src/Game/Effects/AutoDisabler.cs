using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Effects;

/// <summary>Switches its object off <see cref="time"/> game seconds after each activation.</summary>
public sealed class AutoDisabler : Component
{
    /// <summary>Game seconds the object stays on after being activated.</summary>
    public float time = 2f;

    // Deactivation ends the wait, so every activation gets a fresh full one.
    protected override void OnEnable() => StartCoroutine(DisableLater());

    private IEnumerator DisableLater()
    {
        yield return Wait.Seconds(time);
        GameObject.SetActive(false);
    }
}
