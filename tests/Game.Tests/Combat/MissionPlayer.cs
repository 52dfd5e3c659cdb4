using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;
using TriFront.Scenes.Environments.Hud;
using TriFront.Scenes.Environments.Player;

namespace TriFront.Game.Tests.Combat;

/// <summary>
/// The mission's player rig and on-screen controls on an open floor (a shooting range), with the saved
/// progress of a first start unless told otherwise, and the words a player uses: tap, hold, the
/// weapon in hand.
/// </summary>
public sealed class MissionPlayer
{
    public MissionPlayer(Action<TriFront.Engine.Persistence.SettingsStore>? progress = null, Action? beforeStart = null)
    {
        Game = new GameKit();
        var store = Game.World.Settings;
        store.SetString("weaponOne", "2Pistol");
        store.SetString("weaponTwo", "3Shotgun");
        store.SetInt("EW", 1);
        store.SetInt("isAutoFire", 0);
        store.SetInt("GrenadeCounter", 3);
        store.SetInt("sensivity", 1);
        progress?.Invoke(store);
        Game.World.Construct(null, () =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
            var player = PlayerRig.Build();
            MissionHud.Build(player);
            beforeStart?.Invoke();
        });
        Game.Frames(3);
        Game.RunUntil(() => !Hub.SetWeapon.Active, 2f, "the first weapon coming into hand");
    }

    public GameKit Game { get; }

    public GameObject Body => LocalPlayer.Object!;
    public PlayerEventHub Hub => Body.GetComponent<PlayerEventHub>()!;
    public WeaponHandler Weapons => Body.GetComponent<WeaponHandler>()!;
    public PlayerInputBridge Bridge => PlayerInputBridge.instance!;
    public LevelManagerScript Level => LevelManagerScript.instance!;
    public FirstPersonCamera View => Body.GetComponentInChildren<FirstPersonCamera>()!;
    public SwtichingWeaponsScript Switching => GameObject.FindAll<SwtichingWeaponsScript>().Single();

    /// <summary>The framework name of the weapon in hand.</summary>
    public string InHand => Hub.CurrentWeaponName.Value;

    public Weapon Weapon(string name) => Weapons.Find(name)!;

    public Button Control(string name) => Game.Find(name).GetComponent<Button>()!;

    public bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    public void Tap(string control) => Game.Tap(Control(control));

    /// <summary>Taps a touch surface (the scroller) rather than a button.</summary>
    public void TapSurface(string name) => Game.Tap(Game.Find(name).GetComponent<RectTransform>()!);

    /// <summary>Holds an on-screen control down for some game seconds, then lets go.</summary>
    public void Hold(string control, float seconds)
    {
        var point = Game.World.Ui.ScreenPointOf(Control(control).GetComponent<RectTransform>()!);
        Game.World.Input.Scripted.PressPointer(2, point);
        Game.Seconds(seconds);
        Game.World.Input.Scripted.ReleasePointer(2);
        Game.Frames(2);
    }

    /// <summary>Brings a weapon into hand as the scroller would, and waits for its draw.</summary>
    public void Equip(string weaponName)
    {
        Assert.True(LocalPlayer.SetWeaponByName(weaponName), $"the player does not carry {weaponName}");
        Game.RunUntil(() => !Hub.SetWeapon.Active, 2f, $"{weaponName} coming into hand");
    }

    /// <summary>A target the size of a door at some metres straight ahead of the eye, counting the damage it takes.</summary>
    public DamageLog TargetAhead(float metres)
    {
        var eye = View.Transform;
        var target = new GameObject("Target");
        target.Transform.Position = eye.Position + eye.Forward * metres;
        target.Transform.Rotation = eye.Rotation;
        target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
        return target.AddComponent<DamageLog>();
    }
}
