using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>The flash at a weapon's muzzle: its glowing shape and light show for a moment after each shot.</summary>
public sealed class MuzzleFlash : Component
{
    /// <summary>Seconds the flash stays lit.</summary>
    public float Seconds = 0.05f;

    private float hideAt = float.NegativeInfinity;
    private bool shownLit;

    /// <summary>True while the flash is lit.</summary>
    public bool Lit => Time.Now < hideAt;

    /// <summary>Lights the flash for <see cref="Seconds"/>.</summary>
    public void Show()
    {
        hideAt = Time.Now + Seconds;
        Apply(true);
    }

    protected override void Awake() => Apply(false);

    protected override void Update()
    {
        // Only on the change: walking the children every frame would allocate for nothing.
        if (shownLit && !Lit) Apply(false);
    }

    // The flash's parts, gathered once: looking them up on every shot made two lists a shot.
    private IReadOnlyList<MeshRenderer>? renderers;
    private IReadOnlyList<Light>? lights;

    private void Apply(bool lit)
    {
        shownLit = lit;
        renderers ??= GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        lights ??= GameObject.GetComponentsInChildren<Light>(includeInactive: true).ToArray();
        for (var i = 0; i < renderers.Count; i++) renderers[i].Enabled = lit;
        for (var i = 0; i < lights.Count; i++) lights[i].Enabled = lit;
        if (lit) Transform.LocalRotation = MathX.FromEuler(new System.Numerics.Vector3(0f, 0f, Engine.Rng.Cosmetic.Range(0f, 90f)));
    }
}
