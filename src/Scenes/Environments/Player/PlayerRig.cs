/*
 * Builds the mission's player as a tree of objects: body, eye camera, weapon camera, then the
 * weapons and crosshair side by side. Build sets up the body, lets BuildView and BuildWeaponCamera
 * make the two cameras, and hands the finished weapon holder to the WeaponHandler. For each
 * catalogue profile, BuildWeapon adds the model, then the weapon component AddWeapon picks by
 * kind, then the shared settings, reload animation and flash. Bullets, shells and blasts are
 * prepared as templates on a separate object outside the player. Crosshair later finds its object
 * through the same name constants the build used.
 */
using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Game.Combat;
using TriFront.Game.Effects;
using TriFront.Game.Enemies;
using TriFront.Platform.Framework;
using TriFront.Scenes.Environments.Hud;
using static TriFront.Scenes.Kit.SceneKit;

namespace TriFront.Scenes.Environments.Player;

/// <summary>
/// The player of a mission: body on the character motor, the view camera at eye height as its first
/// child, the weapon camera under it holding one weapon object per weapon (named by framework name,
/// in the framework's order) and the crosshair, the inventory filled from the saved progress, health,
/// and the input bridge.
/// </summary>
public static class PlayerRig
{
    /// <summary>
    /// The three names form the path that Crosshair searches, so a slash in one of them would split
    /// it into two steps.
    /// </summary>
    public const string CameraName = "PlayerCamera";
    public const string WeaponCameraName = "WeaponCamera";
    public const string CrosshairName = "CrossHair";

    /// <summary>Builds the player tagged "Player" at the origin; the mission's start places it.</summary>
    public static GameObject Build()
    {
        var player = new GameObject("Player") { Tag = LocalPlayer.PlayerTag };
        player.AddComponent<PlayerEventHub>();
        player.AddComponent<CharacterMotor>();
        player.AddComponent<PlayerInventory>();
        var loadout = player.AddComponent<StartingLoadout>();
        // Position in this array is the weapon's index, so reordering WeaponCatalog.Weapons
        // changes which item type an index means.
        loadout.ItemTypesByIndex = WeaponCatalog.Weapons.Select(w => w.ItemType).ToArray();
        loadout.AlwaysCarried = WeaponCatalog.Unsold.Select(w => w.ItemType).ToArray();
        // The view comes first because the weapon camera is parented to it, and the weapon camera
        // before the WeaponHandler because that one needs a root with its weapons already
        // underneath.
        var view = BuildView(player);
        var weaponCamera = BuildWeaponCamera(view);
        player.AddComponent<WeaponHandler>().WeaponRoot = weaponCamera.Transform;
        player.AddComponent<PlayerController>();
        player.AddComponent<PlayerDamageHandler>().MaxHealth = 100f;
        player.AddComponent<PlayerInputBridge>();
        player.AddComponent<AssignWeaponHandlerScript>();
        player.AddComponent<ToGetActiveWeaponStatus>();
        player.AddComponent<PlayerGunfireAlert>();
        // A root object of its own, not a child of the player, so what it holds does not move with
        // the body.
        new GameObject("ObjectPool").AddComponent<ObjectPool>();
        BuildCasings();
        return player;
    }

    private static readonly Material BrassMaterial = new("Brass") { Color = new Color(0.85f, 0.65f, 0.25f), Emission = new Color(0.2f, 0.15f, 0.05f) };

    /// <summary>The pool of spent casings, in the world beside the player; its template waits inactive under it.</summary>
    private static void BuildCasings()
    {
        var pool = new GameObject("ShellCasings");
        // The template gets its shape, material and ShellCasing while still active and is switched
        // off last, so it is complete before the pool component receives it and is not drawn
        // itself.
        var template = new GameObject("Casing");
        template.Transform.SetParent(pool.Transform, keepWorldPose: false);
        template.Transform.LocalScale = new Vector3(0.012f, 0.035f, 0.012f);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cylinder;
        renderer.Material = BrassMaterial;
        template.AddComponent<ShellCasing>();
        template.SetActive(false);
        pool.AddComponent<ShellCasings>().template = template;
    }

    /// <summary>The crosshair object of a built player.</summary>
    public static GameObject Crosshair(GameObject player) =>
        player.Transform.Find($"{CameraName}/{WeaponCameraName}/{CrosshairName}")!.GameObject;

    /// <summary>
    /// Makes the eye, 1.6 above the player's origin. Its mask is every layer except the weapon
    /// view, the exact complement of the weapon camera's, so an object is drawn by one of the two
    /// cameras and not by both.
    /// </summary>
    private static GameObject BuildView(GameObject player)
    {
        var eye = new GameObject(CameraName) { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(player.Transform, keepWorldPose: false);
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var camera = eye.AddComponent<Camera>();
        // Same angle as the FirstPersonCamera's RenderingFieldOfView set below; change the two
        // together.
        camera.FieldOfView = 60f;
        // The gun is the weapon camera's alone, drawn over the world so it never sinks into a wall.
        camera.CullingMask = ~(1 << FrameworkLayers.WeaponView);
        // Built at the designed angle, which the scope takes as its widest; the player's own angle follows.
        eye.AddComponent<FirstPersonCamera>().RenderingFieldOfView = 60f;
        eye.AddComponent<ViewRecoil>();
        eye.AddComponent<PreferredFieldOfView>();
        return eye;
    }

    /// <summary>
    /// Makes the second camera, which sees only the weapon-view layer, and hangs the weapons and
    /// crosshair under it so they follow the eye without further code.
    /// </summary>
    private static GameObject BuildWeaponCamera(GameObject view)
    {
        var holder = new GameObject(WeaponCameraName) { Tag = WeaponSourceTag.Tag, Layer = FrameworkLayers.WeaponView };
        holder.Transform.SetParent(view.Transform, keepWorldPose: false);
        var camera = holder.AddComponent<Camera>();
        camera.Depth = 1f;
        // Gun parts are centimetres in size and sit close to the eye, so a larger near distance
        // would cut into them.
        camera.Near = 0.01f;
        camera.CullingMask = 1 << FrameworkLayers.WeaponView;
        // One source serves every weapon: BuildWeapon writes this same reference into each of
        // them.
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        // Kept out of the holder, so that its children are only the weapons and the crosshair, and
        // the templates do not move with the view.
        var templates = new GameObject("WeaponTemplates");
        // The leading digits are compared as a number, so a name starting with 10 comes after one
        // starting with 9, where text order would put it before. A name without a leading digit
        // makes the parse throw and the build fail.
        foreach (var profile in FrameworkOrder()) BuildWeapon(holder, profile, source, templates);
        // Comes after the loop, so the weapons take the first child places under the holder.
        BuildCrosshair(holder);
        return holder;
    }

    /// <summary>Every weapon, ordered by the number its framework name starts with.</summary>
    private static IEnumerable<WeaponProfile> FrameworkOrder() =>
        WeaponCatalog.All.OrderBy(p => int.Parse(new string(p.FrameworkName.TakeWhile(char.IsDigit).ToArray())));

    private static void BuildWeapon(GameObject holder, WeaponProfile profile, AudioSource source, GameObject templates)
    {
        var go = new GameObject(profile.FrameworkName) { Layer = FrameworkLayers.WeaponView };
        go.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // The model must exist before AddWeapon, which may look for the turning barrels among its
        // children. The returned muzzle is in the weapon's own space and is used only for the
        // flash.
        var muzzle = WeaponModels.Build(go, profile.Model);
        var weapon = AddWeapon(go, profile, templates);
        weapon.ItemTypeName = profile.ItemType;
        weapon.Automatic = profile.Automatic;
        weapon.RoundsPerMinute = profile.RoundsPerMinute;
        weapon.MagazineSize = profile.MagazineSize;
        // Has to be set before AddReloadAnimation, which reads it for the length of the reload
        // state and the times of its events.
        weapon.ReloadSeconds = profile.ReloadSeconds;
        weapon.DrawSeconds = profile.DrawSeconds;
        weapon.SpreadDegrees = profile.SpreadDegrees;
        weapon.Range = profile.Range;
        // Kick grows with damage between two limits: 60 damage gives 0.5, anything up to 18 stays
        // at 0.15 and anything from 96 up stays at 0.8.
        weapon.Kick = Math.Clamp(profile.Damage / 120f, 0.15f, 0.8f);
        weapon.Source = source;
        weapon.FireClip = WeaponSounds.Shot(profile.Sound);
        weapon.EmptyClip = WeaponSounds.Empty;
        weapon.DrawClip = WeaponSounds.Draw;
        var feel = go.AddComponent<ShotFeel>();
        (feel.RecoilDegrees, feel.EjectsCasings) = (profile.RecoilDegrees, profile.EjectsCasings);
        // A weapon with no magazine gets no Animator and no reload sound.
        if (profile.MagazineSize > 0) AddReloadAnimation(go, weapon, profile.Reloading);
        if (profile.Kind is not (WeaponKind.Melee or WeaponKind.Thrower)) weapon.Flash = BuildFlash(go, muzzle);
        // Switched off last, with all components in place, so the build itself leaves no weapon
        // showing.
        go.SetActive(false);
    }

    /// <summary>
    /// Sets only what belongs to one kind of weapon and returns the common base type, through which
    /// BuildWeapon fills in the rest.
    /// </summary>
    private static Weapon AddWeapon(GameObject go, WeaponProfile profile, GameObject templates)
    {
        switch (profile.Kind)
        {
            case WeaponKind.Melee:
                var knife = go.AddComponent<MissionKnife>();
                knife.Damage = profile.Damage;
                // The profile's range goes in twice for a knife: here as Reach, and in BuildWeapon
                // as the Range common to all weapons.
                knife.Reach = profile.Range;
                knife.CanZoom = profile.CanZoom;
                return knife;
            case WeaponKind.Thrower:
                return Grenades.GrenadeThrowerBuilder.Thrower(go, templates);
            case WeaponKind.Launcher:
                var launcher = go.AddComponent<ProjectileWeapon>();
                launcher.ProjectileTemplate = ProjectileTemplate(templates, "LauncherShell", profile);
                launcher.LaunchSpeed = 30f;
                launcher.LiftDegrees = 3f;
                return launcher;
            // Takes every kind not named above, so a newly added kind becomes a hitscan gun with a
            // muzzle flash unless it gets a case here.
            default:
                var gun = go.AddComponent<HitscanWeapon>();
                gun.Bullet = BulletTemplate(templates, profile);
                gun.Pellets = profile.Pellets;
                if (profile.SpinUpSeconds > 0)
                {
                    gun.SpinUpSeconds = profile.SpinUpSeconds;
                    // Null when the model has no "Barrels" child; among the models only the
                    // Gatling has one.
                    gun.Spinner = WeaponModels.Spinner(go);
                }
                gun.CanZoom = profile.CanZoom;
                // Without a scope angle the gun keeps the component's own zoom angle and position,
                // even if CanZoom is true.
                if (profile.ScopeFieldOfView is { } scope)
                {
                    gun.ZoomFieldOfView = scope;
                    gun.ZoomPosition = new Vector3(0f, -0.1f, -0.3f);
                }
                return gun;
        }
    }

    /// <summary>
    /// One template per gun rather than a shared one, because the damage is stored on the bullet.
    /// </summary>
    private static HitscanBullet BulletTemplate(GameObject templates, WeaponProfile profile)
    {
        var go = Template(templates, profile.FrameworkName + " bullet");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = TracerMaterial;
        var bullet = Targeting.HitFeedback.Bullet(go, templates);
        // The profile's damage is for the whole shot and is split over its pellets: 80 damage with
        // 8 pellets gives 10 each. The lower limit of 1 keeps a pellet count of zero from dividing
        // by zero and leaves the damage whole.
        bullet.Damage = profile.Damage / Math.Max(1, profile.Pellets);
        return bullet;
    }

    /// <summary>
    /// Prepares two templates, the flying shell and its blast, and links the first to the second.
    /// The profile's damage goes to the blast; the shell gets none here.
    /// </summary>
    private static Projectile ProjectileTemplate(GameObject templates, string name, WeaponProfile profile)
    {
        var go = Template(templates, name);
        go.Transform.LocalScale = new Vector3(0.07f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = new Material(name) { Color = new Color(0.3f, 0.35f, 0.2f) };
        var projectile = go.AddComponent<Projectile>();
        projectile.FuseSeconds = 6f;
        var blast = Template(templates, name + " blast");
        blast.AddComponent<AudioSource>().PlayOnAwake = false;
        var explosion = blast.AddComponent<MissionExplosion>();
        explosion.Damage = profile.Damage;
        explosion.Radius = 4f;
        explosion.Clip = WeaponSounds.Explosion;
        projectile.ExplosionTemplate = explosion;
        return projectile;
    }

    private static readonly Material TracerMaterial = new("Tracer") { Color = new Color(1f, 0.9f, 0.5f, 0.7f), Emission = new Color(1f, 0.8f, 0.3f), Unlit = true, Transparent = true };

    private static readonly Material FlashMaterial = new("Muzzle flash") { Color = new Color(1f, 0.85f, 0.4f, 0.9f), Emission = new Color(1f, 0.7f, 0.2f), Unlit = true, Transparent = true };

    /// <summary>
    /// The light sits on the flash object and the glow on a child, so stretching the glow along the
    /// barrel leaves the light's object unscaled. MuzzleFlash is added last, when both are there.
    /// </summary>
    private static MuzzleFlash BuildFlash(GameObject weapon, Vector3 muzzle)
    {
        var go = new GameObject("MuzzleFlash") { Layer = FrameworkLayers.WeaponView };
        go.Transform.SetParent(weapon.Transform, keepWorldPose: false);
        // The flash is a child of the weapon, so the model's muzzle position fits here without
        // conversion.
        go.Transform.LocalPosition = muzzle;
        var glow = new GameObject("Glow") { Layer = FrameworkLayers.WeaponView };
        glow.Transform.SetParent(go.Transform, keepWorldPose: false);
        glow.Transform.LocalScale = new Vector3(0.07f, 0.07f, 0.12f);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = FlashMaterial;
        var light = go.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.75f, 0.35f);
        light.Intensity = 2f;
        light.Range = 6f;
        return go.AddComponent<MuzzleFlash>();
    }

    /// <summary>The reload state with the animation events that play the reload sounds.</summary>
    private static void AddReloadAnimation(GameObject go, Weapon weapon, ReloadMechanics reloading)
    {
        var controller = new AnimatorController(weapon.WeaponName + " reload").AddTrigger(Weapon.ReloadTrigger);
        var idle = controller.AddState("Idle", 1f);
        // Lasts exactly as long as the weapon's own reload and does not loop; the exit time of 1
        // below returns it to idle at its end.
        var reload = controller.AddState("Reload", weapon.ReloadSeconds, loop: false);
        controller.AddAnyStateTransition(reload).WhenTriggered(Weapon.ReloadTrigger);
        reload.AddTransition(idle).AfterExitTime(1f);
        var events = ReloadEvents(go, reloading);
        // No events means no relay component was added, so the weapon plays the single combined
        // reload clip instead.
        if (events.Length == 0) weapon.ReloadClip = WeaponSounds.Reload;
        // Spreads the events evenly from 10 to 90 percent of the reload: five events in 3 seconds
        // fall at 0.3, 0.9, 1.5, 2.1 and 2.7. The division needs at least two names; the lists
        // below hold five or none, and none skips the loop.
        for (var i = 0; i < events.Length; i++) reload.AddEvent(weapon.ReloadSeconds * (0.1f + 0.8f * i / (events.Length - 1)), events[i]);
        go.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>The heavy weapons' reload relays, in the order their events come; none for the lighter weapons.</summary>
    private static string[] ReloadEvents(GameObject go, ReloadMechanics reloading)
    {
        // Besides returning the names, each heavy case adds its relay component to the weapon and
        // fills in its clips, so calling this twice for one weapon would add a second relay.
        switch (reloading)
        {
            case ReloadMechanics.Belt:
                var belt = go.AddComponent<GatlingReloadingEffect>();
                (belt.open, belt.bulletOut, belt.bulletIn, belt.lock_, belt.ready) = (WeaponSounds.Open, WeaponSounds.BulletsOut, WeaponSounds.BulletsIn, WeaponSounds.Lock, WeaponSounds.Ready);
                return ["Open", "BulletsOut", "BulletsIn", "Lock", "Ready"];
            case ReloadMechanics.Breech:
                var breech = go.AddComponent<GreanadeLauncherReloadEffect>();
                (breech.open, breech.bulletOut, breech.bulletIn, breech.close, breech.ready) = (WeaponSounds.Open, WeaponSounds.BulletsOut, WeaponSounds.BulletsIn, WeaponSounds.Close, WeaponSounds.Ready);
                return ["Open", "BulletsOut", "BulletsIn", "Close", "Ready"];
            case ReloadMechanics.Box:
                var magazine = go.AddComponent<MachineGunReloadingEffect>();
                (magazine.magzineUp, magazine.bulletOut, magazine.bulletIn, magazine.magzineDown, magazine.ready) = (WeaponSounds.MagazineUp, WeaponSounds.BulletsOut, WeaponSounds.BulletsIn, WeaponSounds.MagazineDown, WeaponSounds.Ready);
                // Event names are plain strings the compiler does not check against the relay.
                // Note the lower-case "down" among capitalised names.
                return ["Up", "BulletsOut", "BulletsIn", "down", "Ready"];
            default:
                return [];
        }
    }

    /// <summary>
    /// Places a small textured quad one unit ahead, along -Z, on the weapon-view layer; on another
    /// layer the weapon camera would not draw it.
    /// </summary>
    private static void BuildCrosshair(GameObject holder)
    {
        var go = new GameObject(CrosshairName) { Layer = FrameworkLayers.WeaponView };
        go.Transform.SetParent(holder.Transform, keepWorldPose: false);
        go.Transform.LocalPosition = new Vector3(0, 0, -1f);
        go.Transform.LocalScale = new Vector3(0.045f, 0.045f, 1f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Quad;
        renderer.Material = new Material("Crosshair") { Unlit = true, Transparent = true, Texture = CrosshairPictures.Cross };
        Targeting.HitFeedback.Crosshair(go);
    }
}
