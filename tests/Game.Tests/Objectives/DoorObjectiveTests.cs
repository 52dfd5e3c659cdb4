/*
 * Checks a door mission from dormant door to completion screen, on small maps with and without an
 * enemy. The tests move the player between the start cell and the cell in front of the door, let
 * game time run, and read the door's progress bar, which runs from 1 (full) down as he stands
 * there. A door wakes only when remainingEnemy is zero, and completion follows the opening, not
 * the last death.
 */
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Objectives;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Objectives;

public class DoorObjectiveTests
{
    // The enemy waits sealed in a pocket so it cannot reach the player.
    private const string DoorWithEnemy = "#######\n#P....#\n###D###\n#.....#\n#######\n#e#\n###";
    private const string DoorOnly = "#######\n#P....#\n###D###\n#.....#\n#######";

    /// <summary>
    /// The D stands at column 3 of row 2, so this is the cell right next to it.
    /// </summary>
    private static readonly GridPoint frontOfDoor = new(3, 1);
    private static readonly GridPoint start = new(1, 1);

    private static DoorOpeningScript Door => GameObject.FindAll<DoorOpeningScript>(includeInactive: true).Single();

    private static Image Bar => Door.progressBar!;

    [Fact]
    public void The_door_stays_dormant_while_one_enemy_lives_and_wakes_at_the_last_death()
    {
        var kit = ObjectiveKit.Enter("door", DoorWithEnemy);
        kit.StandOn(frontOfDoor);
        // Three seconds exceed the 2.3 s or so an awake door needs, so a bar that is still full
        // proves the door dormant.
        kit.Game.Seconds(3f);
        Assert.Null(GameObject.Find("DoorControls"));
        Assert.Equal(1f, Bar.FillAmount);

        ObjectiveKit.Placement.remainingEnemy = 0;
        kit.Game.Seconds(1f);
        Assert.NotNull(GameObject.Find("DoorControls"));
        Assert.True(Bar.FillAmount < 1f, "standing at the woken door does not run its bar down");
        Assert.False(ObjectiveKit.Placement.missionCompleteScreenObject!.ActiveSelf, "the last death completed a door mission before its door opened");
    }

    [Fact]
    public void Standing_at_the_door_empties_its_bar_in_about_2_3_s_and_the_mission_completes_5_s_after_it_opens()
    {
        var kit = ObjectiveKit.Enter("door", DoorOnly);
        kit.Game.Seconds(3f);
        Assert.Equal(1f, Bar.FillAmount);
        Assert.DoesNotContain(Scenes.Environments.Objectives.ObjectiveSounds.DoorClunk, kit.Sounds.Started);

        // The position is set directly because StandOn would run three frames, which the measured
        // opening time would miss.
        ObjectiveKit.Player.Transform.Position = ObjectiveKit.Centre(frontOfDoor);
        var opening = kit.SecondsUntil(() => Door.progressionDone, 5f, "the door opening");
        Assert.InRange(opening, 2.1f, 2.5f);
        var leaf = GameObject.Find("Door")!.GetComponent<Animator>()!;
        // The animator gets one frame to enter the open state after progressionDone turns true.
        kit.Game.Frames(1);
        Assert.Equal(DoorLeaf.OpenState, leaf.CurrentStateName);

        Assert.True(kit.Sounds.Started.Contains(Scenes.Environments.Objectives.ObjectiveSounds.DoorClunk), "the door opened without a sound");

        var completion = kit.SecondsUntil(() => ObjectiveKit.Placement.missionCompleteScreenObject!.ActiveSelf, 6f, "the completion screen after the door opened");
        Assert.InRange(completion, 4.9f, 5.1f);
    }

    [Fact]
    public void Leaving_the_door_refills_its_bar_and_coming_back_starts_over()
    {
        var kit = ObjectiveKit.Enter("door", DoorOnly);
        kit.StandOn(frontOfDoor);
        kit.Game.Seconds(1f);
        Assert.True(Bar.FillAmount < 0.95f, "a second at the door did not run the bar down");

        kit.StandOn(start);
        kit.Game.Seconds(0.2f);
        Assert.InRange(Bar.FillAmount, 0.9f, 1f);
        Assert.Null(GameObject.Find("DoorControls"));

        ObjectiveKit.Player.Transform.Position = ObjectiveKit.Centre(frontOfDoor);
        var opening = kit.SecondsUntil(() => Door.progressionDone, 5f, "the door opening on the second try");
        // If the first second at the door still counted, only about 1.3 s would be left. The lower
        // bound is 2.0 rather than 2.1 because the bar may have refilled only to 0.9 when he
        // returns.
        Assert.InRange(opening, 2.0f, 2.5f);
    }
}
