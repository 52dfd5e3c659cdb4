using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Game.Combat;

/// <summary>Puts a crosshair picture on the crosshair object.</summary>
public sealed class CrossHairHandler : Component
{
    public GameObject? crossHair;

    /// <summary>Crosshair picture per weapon number.</summary>
    public Texture[] idleCrossHair = [];

    protected override void Awake() => SetWeaponOffCrossHair(0);

    /// <summary>Shows picture <paramref name="weaponID"/> on the crosshair.</summary>
    public void SetWeaponOffCrossHair(int weaponID)
    {
        var renderer = crossHair?.GetComponent<MeshRenderer>();
        if (renderer != null && weaponID >= 0 && weaponID < idleCrossHair.Length) renderer.InstanceMaterial().Texture = idleCrossHair[weaponID];
    }
}
