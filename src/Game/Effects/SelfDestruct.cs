using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Effects;

/// <summary>Removes its object <see cref="lifeTime"/> game seconds after its first frame, switching <see cref="obj"/> off first.</summary>
public sealed class SelfDestruct : Component
{
    /// <summary>Game seconds the object lives.</summary>
    public float lifeTime;

    /// <summary>Game time at which the object goes.</summary>
    public float dieTime;

    /// <summary>Optional object switched off just before the removal.</summary>
    public GameObject? obj;

    protected override void Start() => dieTime = Time.Now + lifeTime;

    protected override void Update()
    {
        if (Time.Now < dieTime) return;
        obj?.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
