using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>Publishes the framework name of the weapon in hand every frame, for the crosshair.</summary>
public sealed class ToGetActiveWeaponStatus : Component
{
    public static ToGetActiveWeaponStatus? instance { get => Engine.World.Service<ToGetActiveWeaponStatus>(); set => Engine.World.Current.Services.Set(value); }

    /// <summary>The player's events the live status reads.</summary>
    public static PlayerEventHub? m_Player
    {
        get => instance?.player;
        set
        {
            if (instance != null) instance.player = value;
        }
    }

    public string activeWeaponName = "";

    private PlayerEventHub? player;

    protected override void Awake()
    {
        instance = this;
        m_Player = GetComponent<PlayerEventHub>();
    }

    protected override void Update() => activeWeaponName = player?.CurrentWeaponName.Value ?? "";
}
