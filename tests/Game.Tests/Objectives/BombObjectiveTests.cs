/*
 * Plays bomb missions built from inline maps and checks planting, detonation and completion. Each
 * test enters a mission through ObjectiveKit, stands the player on a site cell, holds BtnPlant,
 * and then measures game time or reads scene state. Planting shows in two ways: the site's
 * BombAdjuster goes, and once the last bomb is planted the detonation point becomes active. Tests
 * of later steps plant through Plant, which ends with the finger lifted. The static lookups search
 * the current scene, so they need ObjectiveKit.Enter to have run first.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.Objectives;
using TriFront.Platform.Ads;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Objectives;

public class BombObjectiveTests
{
    private const string OneBomb = "#########\n#P.b...x#\n#########";
    private const string TwoBombs = "###########\n#P.b...b.x#\n###########";
    // The enemy waits sealed in a pocket so it cannot reach the player.
    private const string OneBombOneEnemy = "#########\n#P.b...x#\n#########\n#e#\n###";

    /// <summary>
    /// Column, then row, both counted from zero: the b of OneBomb and the first b of TwoBombs stand
    /// at column 3 of row 1, so a changed map needs these points changed too.
    /// </summary>
    private static readonly GridPoint firstSite = new(3, 1);
    private static readonly GridPoint secondSite = new(7, 1);

    /// <summary>
    /// Inactive objects are included because the point stays inactive until the bombs are planted.
    /// Single throws unless the scene holds exactly one.
    /// </summary>
    private static GameObject DetonationPoint => GameObject.FindAll<BombTriggerScript>(includeInactive: true).Single().GameObject;

    private static Image Bar => GameObject.Find("PlantBar")!.GetComponent<Image>()!;

    private static GameObject CompleteScreen => ObjectiveKit.Placement.missionCompleteScreenObject!;

    /// <summary>
    /// Index counts from zero but object names from one, so index 0 looks for BombSite1. A site
    /// counts as planted once no BombAdjuster, active or not, bears its name.
    /// </summary>
    private static bool SitePlanted(ObjectiveKit kit, int index) =>
        GameObject.FindAll<BombAdjuster>(includeInactive: true).All(a => a.GameObject.Name != $"BombSite{index + 1}");

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Holding_the_plant_button_fills_the_bar_with_the_square_of_the_holding_time(int framesPerSecond)
    {
        var kit = ObjectiveKit.Enter("bomb", OneBomb, frameSeconds: 1f / framesPerSecond);
        var point = DetonationPoint;
        kit.StandOn(firstSite);
        kit.Hold("BtnPlant");
        var seconds = kit.SecondsUntil(() => point.ActiveSelf, 12f, "planting the bomb");

        // The fill follows t² · fps / 2000, so a full bar takes sqrt(2000 / fps) seconds: about
        // 5.77 s at 60 frames a second and 8.16 s at 30. The 12 s limit above leaves room for the
        // slower row.
        var expected = MathF.Sqrt(2000f / framesPerSecond);
        Assert.InRange(seconds, expected * 0.95f, expected * 1.05f);
        Assert.True(SitePlanted(kit, 0), "the bomb site is still there after planting");
        Assert.True(GameObject.Find("PlantedBomb") != null, "the planted bomb is not shown");
        Assert.Null(GameObject.Find("BtnPlant"));
    }

    [Fact]
    public void Letting_go_empties_the_bar_and_the_next_hold_starts_from_nothing()
    {
        var kit = ObjectiveKit.Enter("bomb", OneBomb);
        kit.StandOn(firstSite);
        kit.Hold("BtnPlant");
        kit.Game.Seconds(3f);
        var bar = Bar;
        // Three seconds at 60 frames a second give 9 · 60 / 2000 = 0.27.
        Assert.InRange(bar.FillAmount, 0.22f, 0.32f);

        kit.Release();
        Assert.Equal(0f, bar.FillAmount);
        Assert.False(bar.Transform.Parent!.GameObject.GetComponent<Image>()!.Enabled, "the bar's frame still shows after letting go");
        kit.Game.Seconds(0.5f);
        Assert.Equal(0f, bar.FillAmount);

        kit.Hold("BtnPlant");
        kit.Game.Seconds(1f);
        // One second from nothing gives 0.03. Had the earlier three seconds still counted, the bar
        // would be far above 0.05.
        Assert.InRange(bar.FillAmount, 0.01f, 0.05f);
    }

    [Fact]
    public void Pausing_while_holding_freezes_the_bar_and_it_fills_faster_afterwards()
    {
        var kit = ObjectiveKit.Enter("bomb", OneBomb);
        var point = DetonationPoint;
        kit.StandOn(firstSite);
        kit.Hold("BtnPlant");
        kit.Game.Seconds(2f);
        var before = Bar.FillAmount;

        Time.TimeScale = 0f;
        kit.Game.Seconds(2f);
        Assert.Equal(before, Bar.FillAmount);
        // Game time must run again before the measurement below, which reads the scaled clock.
        Time.TimeScale = 1f;

        var rest = kit.SecondsUntil(() => point.ActiveSelf, 10f, "planting after the pause");
        // An unpaused hold would need 5.77 - 2 = 3.77 s more. Staying under 3.27 s shows that the
        // pause added to the fill speed although the bar itself stood still.
        Assert.True(rest < MathF.Sqrt(2000f / 60f) - 2f - 0.5f, $"planting took {rest:0.00} s after the pause, no faster than without one");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Both_bombs_of_a_two_bomb_mission_can_be_planted_in_either_order(int first, int second)
    {
        var kit = ObjectiveKit.Enter("bomb", TwoBombs);
        var point = DetonationPoint;
        var icons = GameObject.FindWithTag(BombIconHolderScript.HolderTag)!.GetComponent<BombIconHolderScript>()!.bombIcons;
        var handler = ObjectiveKit.Placement.Transform.GetChild(0).GameObject.GetComponent<TriFront.Game.State.LevelHandler>()!;
        Assert.True(icons[0]!.ActiveSelf && icons[1]!.ActiveSelf, "a two-bomb mission does not show two bomb icons");

        Plant(kit, first);
        Assert.Equal(1, handler.bombCounter);
        Assert.False(point.ActiveSelf, "the detonation point opened after one bomb of two");
        // Icons go by the number of bombs planted, not by site: icon 0 goes first even when the
        // second site is planted first.
        Assert.False(icons[0]!.ActiveSelf, "the first planted bomb did not take icon 0 away");
        Assert.True(icons[1]!.ActiveSelf, "icon 1 went with the first bomb");

        Plant(kit, second);
        Assert.Equal(2, handler.bombCounter);
        Assert.True(point.ActiveSelf, "the detonation point did not open after both bombs");
        Assert.False(icons[1]!.ActiveSelf, "the second bomb did not take icon 1 away");
    }

    [Fact]
    public void Detonating_with_no_enemy_left_shakes_briefly_blasts_and_completes_a_second_later()
    {
        var kit = ObjectiveKit.Enter("bomb", "#########\n#P.b..tx#\n#########", "legend t: blast\n");
        // The tank and the detonation point are looked up before the blast, so their state can
        // still be read after it has switched off the one and destroyed the other.
        var tank = kit.Game.Find("BlastTarget");
        var point = DetonationPoint;
        var shake = ObjectiveKit.Player.GetComponent<PlayerManager>()!;
        Plant(kit, 0);
        kit.StandOn(kit.Mission.DetonationPoint!.Value);
        kit.Game.Tap(kit.Game.Find("BtnDetonate").GetComponent<Button>()!);

        Assert.True(shake.temp, "the camera does not shake after the blast");
        Assert.Equal(0, ObjectiveKit.Placement.remainingBomb);
        Assert.NotNull(GameObject.Find("Explosion"));
        Assert.Null(GameObject.Find("PlantedBomb"));
        Assert.False(tank.ActiveSelf, "the blast left the fuel tank standing");
        kit.Game.Seconds(0.3f);
        Assert.False(shake.temp, "the shake went on past 0.3 s");
        Assert.True(point.IsDestroyed, "the detonation point stayed after the blast");
        var completion = kit.SecondsUntil(() => CompleteScreen.ActiveSelf, 3f, "the completion screen");
        // The 0.3 s already run for the shake are not in this figure, so the screen comes roughly
        // 0.9 to 1.3 s after the blast.
        Assert.InRange(completion, 0.6f, 1.0f);
        Assert.Contains(AdMoment.Win, kit.Game.Moments);
    }

    [Fact]
    public void A_blast_with_an_enemy_left_completes_only_after_the_last_death()
    {
        var kit = ObjectiveKit.Enter("bomb", OneBombOneEnemy);
        Assert.Equal(1, ObjectiveKit.Placement.remainingEnemy);
        Plant(kit, 0);
        kit.StandOn(kit.Mission.DetonationPoint!.Value);
        kit.Game.Tap(kit.Game.Find("BtnDetonate").GetComponent<Button>()!);
        Assert.Equal(0, ObjectiveKit.Placement.remainingBomb);

        kit.Game.Seconds(10f);
        Assert.False(CompleteScreen.ActiveSelf, "the mission completed with an enemy still alive");

        // Setting the counter stands for the last death; no enemy is actually killed. The wait of
        // about a second then counts from here, not from the blast.
        ObjectiveKit.Placement.remainingEnemy = 0;
        var completion = kit.SecondsUntil(() => CompleteScreen.ActiveSelf, 3f, "the completion screen after the last death");
        Assert.InRange(completion, 0.9f, 1.1f);
    }

    [Fact]
    public void Planting_releases_the_enemy_group_the_mission_names()
    {
        var kit = ObjectiveKit.Enter("bomb", "#########\n#P.b...x#\n#########\n#g#\n###", "plant: A\nlegend g: agent group=A\n");
        var group = ObjectiveKit.Placement.Transform.GetChild(0).Find("Group A")!.GameObject;
        Assert.False(group.ActiveSelf, "the plant's enemies are out before the plant");
        Plant(kit, 0);
        Assert.True(group.ActiveSelf, "planting did not release the enemies");
    }

    /// <summary>
    /// Waits for the site to go rather than for the detonation point, which stays closed after one
    /// bomb of two. The 8 s limit fits the 5.77 s a plant takes at the default 60 frames a second.
    /// Lifting the finger at the end lets a following call start a new press.
    /// </summary>
    private static void Plant(ObjectiveKit kit, int site)
    {
        kit.StandOn(site == 0 ? firstSite : secondSite);
        kit.Hold("BtnPlant");
        kit.Game.RunUntil(() => SitePlanted(kit, site), 8f, $"planting bomb {site + 1}");
        kit.Release();
    }
}
