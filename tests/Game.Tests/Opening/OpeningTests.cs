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
    private static GameKit StartMission(int environment, int mission, SoundLog sounds)
    {
        var game = new GameKit();
        game.World.Audio.Backend = sounds;
        game.World.Settings.SetString("weaponOne", "2Pistol");
        game.World.Settings.SetString("weaponTwo", "3Shotgun");
        game.World.Settings.SetInt("EW", 1);
        game.Boot(mission: (environment, mission));
        game.Frames(3);
        return game;
    }

    [Fact]
    public void Pools_first_mission_opens_with_the_landing_and_then_hands_the_player_controls_targets_and_grenades_back()
    {
        var sounds = new SoundLog();
        var game = StartMission(1, 1, sounds);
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
}
