/*
 * Checks what leads the player through a mission: the arrow and distance text for way-points, and
 * the key images. The tests move the player onto map cells with StandOn, whose frames let the
 * touch register, and then read the widgets.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Objectives;
using TriFront.Scenes.Environments.Objectives;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Objectives;

public class GuidanceTests
{
    private const string Route = "###########\n#P.......1#\n#.........#\n#2........#\n###########";

    [Theory]
    [InlineData(12.5f, "12 m")]
    [InlineData(13.5f, "14 m")]
    [InlineData(41.6f, "42 m")]
    public void The_distance_reads_in_whole_metres_with_halves_to_even(float metres, string shown)
    {
        // Rounding halves upwards would turn 12.5 into 13, and cutting off the fraction would turn
        // 13.5 into 13; the rows rule out both.
        Assert.Equal(shown, NavigationManager.Readout(metres));
    }

    [Fact]
    public void The_arrow_and_the_readout_lead_through_the_way_points_in_any_order_and_go_once_the_last_is_passed()
    {
        var kit = ObjectiveKit.Enter("waypoints", Route);
        var guide = NavigationManager.instance!;
        var arrow = kit.Game.Find("NavArrow");
        var readout = kit.Game.Find("DistanceText").GetComponent<Text>()!;
        // Facing along -Z, way-point 1 lies 8 cells to the right, and the readout measures to it too.
        Assert.InRange(arrow.GetComponent<CompassArrow>()!.ScreenAngle, 269f, 271f);
        Assert.Same(ObjectiveSprites.Arrow[27], arrow.GetComponent<Image>()!.Sprite);
        // A cell is 2 m wide, so 8 cells read 16 m, and the 4 cells left from column 5 read 8 m.
        Assert.Equal("16 m", readout.Content);
        kit.StandOn(new GridPoint(5, 1));
        Assert.True(readout.Content == "8 m", $"half-way to the way-point the arrow shows, the readout says {readout.Content}");

        kit.StandOn(new GridPoint(1, 3));
        Assert.Equal(1, guide.passTargerts);
        Assert.Null(GameObject.Find("Waypoint2"));
        Assert.True(arrow.ActiveSelf, "the arrow went before the route was done");
        // The guide moves on by the number passed: after one pass it shows the second way-point,
        // even though that is the one just touched. Measured to way-point 1 the text would read 16
        // m.
        Assert.True(readout.Content == "0 m", $"standing on the way-point the arrow now shows, the readout says {readout.Content}");

        kit.StandOn(new GridPoint(9, 1));
        Assert.Equal(2, guide.passTargerts);
        Assert.False(arrow.ActiveSelf, "the arrow still shows after the last way-point");
        Assert.Equal("", readout.Content);
    }

    [Fact]
    public void Touching_a_key_marks_its_image_taken_and_takes_the_key_away()
    {
        var kit = ObjectiveKit.Enter("keys", "######\n#P.k.#\n######");
        var image = kit.Game.Find("Key1").GetComponent<Image>()!;
        // Checked first so that the change of sprite below can only come from the touch. Key1 is
        // the image that stays; KeyPickup1 is the object in the world that goes.
        Assert.Same(ObjectiveSprites.KeyMissing, image.Sprite);

        kit.StandOn(new GridPoint(3, 1));
        Assert.Same(ObjectiveSprites.KeyTaken, image.Sprite);
        Assert.Null(GameObject.Find("KeyPickup1"));
    }
}
