/*
 * Walks the player along a hall and checks the footsteps: their number, the floor surface in their
 * sound names, silence when standing, and a quicker pace when sprinting. Sounds are caught by a
 * SoundLog put in place of the audio backend, while the sprint test reads the step counter of the
 * player's Footsteps component.
 */
using TriFront.Engine.Audio;
using TriFront.Game.Effects;
using TriFront.Game.Tests.Targeting;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Effects;

public class FootstepTests
{
    /// <summary>
    /// Open floor lies straight ahead of the player, so pushing the forward axis gives an unbroken
    /// walk.
    /// </summary>
    private const string Hall = """
        #####
        #...#
        #...#
        #...#
        #...#
        #...#
        #...#
        #.P.#
        #####
        """;

    [Theory]
    [InlineData(1, "tiles")]
    [InlineData(2, "stone")]
    [InlineData(3, "grass")]
    public void Walking_sounds_steps_of_the_environments_floor_and_standing_still_sounds_none(int environment, string surface)
    {
        var range = new TargetRange(Hall, environment: environment);
        var sounds = new SoundLog();
        range.Game.World.Audio.Backend = sounds;
        var input = range.Game.World.Input.Scripted;

        range.Game.Seconds(1f);
        Assert.DoesNotContain(sounds.Names, n => n.StartsWith("step "));

        input.SetAxis("Vertical", 1f);
        range.Game.Seconds(2f);
        input.SetAxis("Vertical", 0f);
        var steps = sounds.Names.Where(n => n.StartsWith("step ")).ToList();
        // 4 m/s for 2 s is 8 m: four strides, the first half a stride in.
        Assert.InRange(steps.Count, 3, 5);
        Assert.All(steps, n => Assert.StartsWith($"step {surface} ", n));

        var walked = steps.Count;
        range.Game.Seconds(1f);
        // The log still holds the earlier steps, so an unchanged count means that none were added
        // after stopping.
        Assert.Equal(walked, sounds.Names.Count(n => n.StartsWith("step ")));
    }

    [Fact]
    public void Sprinting_steps_come_faster_than_walking_ones()
    {
        // Each call builds its own range, so the two runs share no steps. The Footsteps component
        // must be fetched after that, since LocalPlayer.Object is static and has to point at the
        // new player.
        int StepsIn(float seconds, bool sprint)
        {
            var range = new TargetRange(Hall);
            var steps = LocalPlayer.Object!.GetComponent<Footsteps>()!;
            var input = range.Game.World.Input.Scripted;
            if (sprint) input.PressButton("Run");
            input.SetAxis("Vertical", 1f);
            range.Game.Seconds(seconds);
            return steps.StepsTaken;
        }
        Assert.True(StepsIn(2f, sprint: true) > StepsIn(2f, sprint: false), "sprinting did not quicken the steps");
    }
}
