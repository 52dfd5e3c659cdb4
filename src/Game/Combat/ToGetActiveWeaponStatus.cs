using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>Publishes the framework name of the weapon in hand every frame, for the crosshair.</summary>
public sealed class ToGetActiveWeaponStatus : Component
{
    [ThreadStatic] public static ToGetActiveWeaponStatus? instance;
    [ThreadStatic] public static PlayerEventHub? m_Player;

    static ToGetActiveWeaponStatus() => Engine.World.Created += () => (instance, m_Player) = (null, null);

    public string activeWeaponName = "";

    protected override void Awake()
    {
        instance = this;
        m_Player = GetComponent<PlayerEventHub>();
    }

    protected override void Update() => activeWeaponName = m_Player?.CurrentWeaponName.Value ?? "";
}
