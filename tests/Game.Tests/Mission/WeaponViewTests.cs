/*
 * Boots one mission per environment and inspects the camera passes built for a frame. The world
 * camera must come first and draw nothing on the weapon layer; the weapon camera follows and must
 * draw exactly the gun's visible opaque parts.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Platform.Framework;
using TriFront.Scenes.Environments.Player;

namespace TriFront.Game.Tests.Mission;

public class WeaponViewTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 5)]
    [InlineData(3, 1)]
    public void The_gun_in_hand_is_drawn_by_the_weapon_camera_alone_after_the_world(int environment, int mission)
    {
        var game = new GameKit().Boot(mission: (environment, mission));
        game.Frames(30);

        var passes = CameraPasses.ForFrame();

        Assert.Equal([PlayerRig.CameraName, PlayerRig.WeaponCameraName], passes.Select(p => p.Camera.GameObject.Name));
        var (world, weapon) = (passes[0], passes[1]);
        Assert.NotEmpty(world.Opaque);
        Assert.DoesNotContain(world.Opaque.Concat(world.SeeThroughFarToNear), r => r.GameObject.Layer == FrameworkLayers.WeaponView);
        // Inactive and transparent renderers are left out, since the result is compared with the
        // weapon pass's Opaque list.
        var gunParts = GameObject.Find(PlayerRig.WeaponCameraName)!.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsActiveAndEnabled && !r.Material.Transparent)
            .ToList();
        Assert.NotEmpty(gunParts);
        // Compared as sets because the drawing order of the parts doesn't matter here.
        Assert.Equal(gunParts.ToHashSet(), weapon.Opaque.ToHashSet());
        Assert.True(weapon.Camera.Near < world.Camera.Near, "the gun would be clipped by the world's near plane");
    }
}
