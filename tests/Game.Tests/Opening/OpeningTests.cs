/*
 * Checks how missions start: the first mission of environment 1 plays an opening with a soldier
 * seen from outside, while mission 2 begins in the first person. StartMission boots the game with
 * chosen weapons, and the tests then step frames until the player object exists again, which marks
 * the hand-back. The sound log shows when the soldier has landed, and LevelOneManager gives access
 * to the opening's soldier and sounds.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.Combat;
using TriFront.Game.Enemies;
using TriFront.Game.Tests.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Opening;

public class OpeningTests
{
    /// <summary>
    /// The log and the weapon settings are in place before Boot, so the mission starts with them.
    /// Only mission 1 has its tutorial closed here. The three frames let the mission start without
    /// reaching the end of the opening.
    /// </summary>
    private static GameKit StartMission(int environment, int mission, SoundLog sounds)
    {
        var game = new GameKit();
        game.World.Audio.Backend = sounds;
        game.World.Settings.SetString("weaponOne", "2Pistol");
        game.World.Settings.SetString("weaponTwo", "3Shotgun");
        game.World.Settings.SetInt("EW", 1);
        game.Boot(mission: (environment, mission));
        if (mission == 1) game.CloseTutorial();
        game.Frames(3);
        return game;
    }

    [Fact]
    public void Pools_first_mission_opens_with_the_landing_and_then_hands_the_player_controls_targets_and_grenades_back()
    {
        var sounds = new SoundLog();
        var game = StartMission(1, 1, sounds);
        // Taken while the opening runs, since its soldier and sounds are checked later.
        var manager = GameObject.FindAll<LevelOneManager>().Single();
        Assert.True(LocalPlayer.Object == null, "the player is on stage during the opening");
        Assert.True(GameObject.FindWithTag("MainCanvas") == null, "the mission's controls show during the opening");
        Assert.True(GameObject.FindAll<AgentAI>().Count == 0, "enemies appeared during the opening");
        Assert.True(Camera.Main?.GameObject.Name == "OpeningView", "the opening is not seen through its own view");

        game.RunUntil(() => LocalPlayer.Object != null, 6f, "the player coming back after the opening");
        Assert.True(GameObject.FindWithTag("MainCanvas") != null, "the controls did not come back with the player");
        Assert.True(GameObject.Find("GrenadeControls") != null && GranadeController.instance != null, "the grenade controls did not come back");
        Assert.True(Camera.Main == LocalPlayer.Object!.GetComponentInChildren<Camera>(), "the view did not end in the player's eyes");
        Assert.True(sounds.Started.Contains(manager.breathigSound!) && sounds.Started.Contains(manager.jumpSoundEffect!), "the opening played no breathing or no landing");
        // Enemies may return a little after the player, so they get a wait of their own.
        game.RunUntil(() => GameObject.FindAll<AgentAI>().Count > 0, 3f, "the targets coming back");
        Assert.False(manager.jack!.ActiveInHierarchy, "the opening's soldier stayed on stage after the hand-back");
    }

    [Fact]
    public void After_the_opening_the_weapon_scroller_shows_the_weapon_in_hand()
    {
        var game = StartMission(1, 1, new SoundLog());
        game.RunUntil(() => LocalPlayer.Object != null, 6f, "the player coming back after the opening");
        game.Seconds(1f);
        var hub = LocalPlayer.Object!.GetComponent<PlayerEventHub>()!;
        var scroller = GameObject.FindAll<TouchWeaponSwitcher>().Single();
        // Establishes that the pistol, set as weaponOne, really is in hand, so that a mismatch
        // below points to the scroller.
        Assert.Equal("2Pistol", hub.CurrentWeaponName.Value);
        Assert.True(scroller.CurrentWeapon == "2Pistol", $"the scroller shows '{scroller.CurrentWeapon}' while the pistol is in hand");
    }

    [Fact]
    public void Other_missions_start_in_the_first_person_at_once()
    {
        var game = StartMission(1, 2, new SoundLog());
        Assert.True(LocalPlayer.Object != null, "mission 2 started with the player hidden");
        Assert.Empty(GameObject.FindAll<LevelOneManager>());
    }

    /// <summary>Whether a point shows in a camera's picture of the game's 16:9 window.</summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        // In camera space the view runs along -Z, so a Z of zero or more is beside or behind the
        // camera; returning there also keeps the divisions below from meeting zero.
        var local = camera.Transform.InverseTransformPoint(point);
        if (local.Z >= 0f) return false;
        // The field of view is vertical, and the width follows from 16:9. At 60 degrees tanHalf is
        // 0.577, so a point 10 m ahead shows up to 5.77 m above or below the centre and 10.26 m to
        // either side.
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        return MathF.Abs(local.Y / -local.Z) < tanHalf && MathF.Abs(local.X / -local.Z) < tanHalf * 16f / 9f;
    }

    [Fact]
    public void The_opening_soldier_lands_and_stands_in_one_piece_where_the_opening_view_looks()
    {
        var sounds = new SoundLog();
        var game = StartMission(1, 1, sounds);
        var manager = GameObject.FindAll<LevelOneManager>().Single();
        var jack = manager.jack!.Transform;
        // The checks begin at the landing sound, so the jump itself is not held to them.
        game.RunUntil(() => sounds.Started.Contains(manager.jumpSoundEffect!), 3f, "the soldier landing");

        // Runs from the landing until PathAnimator becomes active, checking each frame, because a
        // part could drift off or leave the view for a moment only. The frame limit turns an
        // opening that never moves on into a failure instead of an endless loop.
        for (var frame = 0; !manager.PathAnimator!.ActiveSelf; frame++)
        {
            Assert.True(frame < 300, "the opening never went on into the first person");
            // Read anew each frame, so the check follows whichever camera is the main one at that
            // moment.
            var view = Camera.Main!;
            foreach (var part in jack.Children)
            {
                Assert.True(Vector3.Distance(part.Position, jack.Position) < 2f, $"the soldier's {part.GameObject.Name} is {Vector3.Distance(part.Position, jack.Position):0.0} m from his feet");
                Assert.True(InView(view, part.Position), $"the soldier's {part.GameObject.Name} is out of the opening's view");
            }
            game.Frames(1);
        }
    }
}
