using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;

namespace TriFront.Game.Effects;

/// <summary>
/// Fades the light on its object along a target that falls linearly from <see cref="lifeTime"/> to 0,
/// then removes the object.
/// </summary>
public sealed class explosion_light : Component
{
    public Light? explosionLight;

    /// <summary>Game time at which the light is gone.</summary>
    public float dieTime;

    /// <summary>Game seconds the light lives; also the intensity it fades from.</summary>
    public float lifeTime;

    protected override void Start()
    {
        explosionLight = GetComponent<Light>();
        dieTime = Time.Now + lifeTime;
    }

    protected override void Update()
    {
        if (explosionLight != null)
        {
            var blend = Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
            explosionLight.Intensity += (dieTime - Time.Now - explosionLight.Intensity) * blend;
        }
        if (dieTime <= Time.Now) GameObject.Destroy(GameObject);
    }
}
