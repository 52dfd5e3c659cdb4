/*
 * Checks two promises of the first mission's tutorial: the game stands still while it is open, and
 * the press that closes it has no other effect. The first test records the clock and the agents'
 * positions, leaves the tutorial open, and compares. The second records view, weapon and grenade
 * count, listens to the player's events, then sends one press through the scripted input.
 * PressAndLetGo turns a Press value into that input, held over several frames.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Store;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Mission;

public class TutorialTests
{
    /// <summary>
    /// Read from the current level on each use, so it can be asked for again after the tutorial has
    /// closed.
    /// </summary>
    private static GameObject Tutorial => MissionFixture.Level.tutorialScreen!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_missions_tutorial_holds_the_game_still_however_long_it_is_left_open(int environment)
    {
        var game = new GameKit();
        GameplayStatistic.Seed();
        game.Boot(mission: (environment, 1));
        game.Frames(2);
        // Taken after two frames, so loading is over and later differences come from the game
        // running on.
        var startedAt = Time.Now;
        var agents = GameObject.FindAll<AgentAI>().Select(a => (Agent: a, At: a.Transform.Position)).ToList();

        game.Seconds(30f);

        Assert.True(Tutorial.ActiveSelf, "the tutorial went away by itself");
        Assert.True(Time.Now == startedAt, $"the game ran on for {Time.Now - startedAt} s behind the tutorial");
        foreach (var (agent, at) in agents)
            Assert.True(Vector3.Distance(agent.Transform.Position, at) < 0.01f, $"{agent.GameObject.Name} walked behind the tutorial");
        // The player checks are skipped when there is no local player object, while the clock and
        // agent checks still apply.
        if (LocalPlayer.Object is { } player)
        {
            Assert.True(player.GetComponent<PlayerDamageHandler>()!.CurrentHealth == 100f, "the player was hurt behind the tutorial");
            // A missing weapon counts as no shots, so null passes just as 0 does.
            Assert.True(player.GetComponent<WeaponHandler>()!.Current?.ShotsFired is null or 0, "auto-fire shot behind the tutorial");
        }

        game.World.Input.Scripted.TapButton("Jump");
        game.Frames(3);
        Assert.False(Tutorial.ActiveSelf, "a key did not close the tutorial");
        Assert.Equal(1f, Time.TimeScale);
        // A time scale of 1 alone doesn't show that the clock moves, so half a second is played
        // and Time.Now compared.
        game.Seconds(0.5f);
        Assert.True(Time.Now > startedAt, "the game stood still after the tutorial closed");
    }

    /// <summary>
    /// The kinds of press tried: four are buttons and two are pointer presses, one on the fire
    /// button and one dragged across the screen.
    /// </summary>
    public enum Press { JumpKey, FireKey, PauseKey, ClickOnFire, DragOnLook, GrenadeKey }

    /// <summary>Holds one press for a few frames (a drag moves the finger meanwhile), then lets go.</summary>
    private static void PressAndLetGo(GameKit game, Press press)
    {
        var input = game.World.Input.Scripted;
        var fire = game.World.Ui.ScreenPointOf(MissionFixture.Level.btnFire!.GetComponent<RectTransform>()!);
        // A point at 40% of the width and 45% of the height, where the drag starts.
        var free = game.World.Ui.ScreenSize * new Vector2(0.4f, 0.45f);
        // The last arm serves DragOnLook. It uses pointer 1, the same one the loop below moves,
        // whereas the click on the fire button uses pointer 0.
        Action down = press switch
        {
            Press.JumpKey => () => input.PressButton("Jump"),
            Press.FireKey => () => input.PressButton("Fire"),
            Press.PauseKey => () => input.PressButton("Pause"),
            Press.GrenadeKey => () => input.PressButton("Grenade"),
            Press.ClickOnFire => () => input.PressPointer(0, fire),
            _ => () => input.PressPointer(1, free),
        };
        down();
        for (var frame = 1; frame <= 10; frame++)
        {
            // Offsets are measured from the starting point, so by frame 10 the finger is 250
            // across and 80 along the other axis.
            if (press == Press.DragOnLook) input.MovePointer(1, free + new Vector2(25f * frame, 8f * frame));
            game.Frames(1);
        }
        input.ReleaseAll();
    }

    [Theory]
    [InlineData(Press.JumpKey)]
    [InlineData(Press.FireKey)]
    [InlineData(Press.PauseKey)]
    [InlineData(Press.GrenadeKey)]
    [InlineData(Press.ClickOnFire)]
    [InlineData(Press.DragOnLook)]
    public void One_press_closes_the_tutorial_and_does_nothing_else(Press press)
    {
        // With auto-fire off, an attack can't come from the crosshair resting on an enemy, so it
        // must come from the press under test.
        var game = MissionFixture.Enter(1, beforeLoad: g => g.World.Settings.SetInt("isAutoFire", 0));
        MissionFixture.HoldOffTheWin(game);
        game.Frames(2);
        Assert.True(Tutorial.ActiveSelf, "the first mission opened without its tutorial");
        Assert.False(ControlReach.IsUncovered(MissionFixture.Level.btnFire!.GetComponent<Button>()!), "the tutorial leaves the FIRE button within reach");
        var hub = PlayerEventHub.OfPlayer()!;
        var view = LocalPlayer.Object!.GetComponentInChildren<FirstPersonCamera>()!;
        // View, grenades and weapon are noted while the tutorial is still open, and the handlers
        // are attached before the press, so effects during the press itself are caught too.
        var (pitch, yaw) = (view.Pitch, view.Yaw);
        var grenades = Settings.GetInt("GrenadeCounter");
        var weapon = hub.CurrentWeaponName.Value;
        var (attacked, jumped) = (false, false);
        hub.Attack.Started += () => attacked = true;
        hub.Jump.Started += () => jumped = true;

        PressAndLetGo(game, press);
        game.Frames(2);
        Assert.False(Tutorial.ActiveSelf, $"the {press} did not close the tutorial");
        Assert.True(Time.TimeScale == 1f, $"after the {press} the game is not running at normal speed");
        // Lets half a second of play pass, so an effect that comes late after the press is caught
        // as well.
        game.Seconds(0.5f);

        Assert.False(attacked, $"the {press} that closed the tutorial also fired");
        Assert.False(jumped, $"the {press} that closed the tutorial also jumped");
        Assert.True((view.Pitch, view.Yaw) == (pitch, yaw), $"the {press} that closed the tutorial also turned the view");
        // Asked a second time because a pause could also set in during the half second just
        // played.
        Assert.True(Time.TimeScale == 1f, $"the {press} that closed the tutorial also paused the game");
        Assert.True(Settings.GetInt("GrenadeCounter") == grenades && hub.CurrentWeaponName.Value == weapon, $"the {press} that closed the tutorial also threw a grenade");
    }
}
