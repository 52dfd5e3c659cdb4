using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Game.Combat;

/// <summary>The crosshair switch: shows or hides the crosshair's mesh.</summary>
public sealed class EpisodeOneManagerScript : Component
{
    /// <summary>The live switch, set at its start.</summary>
    public static EpisodeOneManagerScript? instance { get => Engine.World.Service<EpisodeOneManagerScript>(); set => Engine.World.Current.Services.Set(value); }

    public GameObject? crossHair;

    protected override void Start() => instance = this;

    public void DisbleCrossHair() => SetShown(false);

    public void EnableCrossHair() => SetShown(true);

    /// <summary>Bound by scene controls; no effect.</summary>
    public void CrossHairAnimController(bool status) { }

    private void SetShown(bool shown)
    {
        var renderer = crossHair?.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Enabled = shown;
    }
}
