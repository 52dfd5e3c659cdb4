/*
 * Checks the ammunition text of the heads-up display against the weapon in hand, and the screen
 * area its plate takes up. Each case builds its own DesktopMission, with settings and screen size
 * written in the callback, and Equip brings the weapon up before anything is read. Expected texts
 * are built from the weapon's own magazine size, rate of fire and reload time, so the same steps
 * serve the pistol and the shotgun.
 */
using System.Numerics;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Tests.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Combat;

/// <summary>The readout shows the rounds in the magazine of the weapon in hand over its spare rounds, which never run out.</summary>
public class AmmoReadoutTests
{
    /// <summary>
    /// Looked up again at each read, so a condition polled by RunUntil sees the text as it is on
    /// that frame.
    /// </summary>
    private static string Readout => DesktopMission.Object("AmmoReadout").GetComponent<Text>()!.Content;

    private static void Equip(DesktopMission play, string weapon)
    {
        Assert.True(LocalPlayer.SetWeaponByName(weapon), $"the player does not carry {weapon}");
        // Both conditions are needed: the switch must have ended and the new weapon must be drawn,
        // or the first shot of a test could come too early.
        play.Game.RunUntil(() => !play.Hub.SetWeapon.Active && play.InHand.IsDrawn, 2f, $"{weapon} coming into hand");
    }

    [Theory]
    [InlineData("2Pistol", 1, "fire input")]
    [InlineData("3Shotgun", 1, "fire input")]
    [InlineData("2Pistol", 0, "FIRE")]
    public void The_readout_counts_down_with_each_shot_and_fills_up_with_a_reload(string weapon, int autoFire, string fireWith)
    {
        var play = new DesktopMission(g => g.World.Settings.SetInt("isAutoFire", autoFire));
        Equip(play, weapon);
        var magazine = play.InHand.MagazineSize;
        play.Game.Frames(1);
        Assert.Equal($"{magazine} / ∞", Readout);

        for (var shot = 1; shot <= 3; shot++)
        {
            // The FIRE case runs with auto-fire off, because the button is on screen only in
            // tap-fire.
            if (fireWith == "FIRE") play.Game.Tap(DesktopMission.Object("btnFire").GetComponent<Button>()!);
            else play.Press(GameActions.Fire);
            play.Game.RunUntil(() => Readout == $"{magazine - shot} / ∞", 0.5f, $"shot {shot} showing on the readout");
            // Waits out the gap between rounds plus a small margin, so the next shot is not
            // refused: at 300 rounds a minute that is 0.2 + 0.05 seconds.
            play.Game.Seconds(60f / play.InHand.RoundsPerMinute + 0.05f);
        }

        play.Press(GameActions.Reload);
        play.Game.RunUntil(() => Readout == $"{magazine} / ∞", play.InHand.ReloadSeconds + 0.5f, "the reload filling the readout");
    }

    [Theory]
    [InlineData("1Knife")]
    [InlineData("5GrenadeThrow")]
    public void A_weapon_without_a_magazine_shows_no_readout(string weapon)
    {
        var play = new DesktopMission();
        Equip(play, weapon);
        play.Game.Frames(1);

        Assert.Equal("", Readout);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1920, 1080)]
    public void The_readout_covers_no_other_part_of_the_heads_up_display(int width, int height)
    {
        var play = new DesktopMission(g =>
        {
            g.World.Settings.SetInt("isAutoFire", 0);
            g.World.Input.Scripted.ScreenSize = new Vector2(width, height);
        });
        play.Game.Frames(2);
        var plate = DesktopMission.Object("AmmoPlate");
        var area = plate.GetComponent<RectTransform>()!.ScreenRect;

        var screen = width * height;
        // Leaves out the plate with its own children, graphics that are fully transparent, and
        // those filling half the screen or more, such as a 460,800 pixel area at 1280 x 720, since
        // a full-screen layer would overlap everything.
        var overlapped = play.Game.World.Ui.DrawList()
            .Where(g => !plate.Transform.SelfAndDescendants().Contains(g.Transform))
            .Where(g => CanvasGroup.EffectiveAlpha(g.GameObject) > 0f && g.ScreenRect.Width * g.ScreenRect.Height < screen * 0.5f)
            .Where(g => Overlap(area, g.ScreenRect))
            .Select(g => g.GameObject.Name);
        Assert.True(!overlapped.Any(), $"the readout covers {string.Join(", ", overlapped)} at {width} x {height}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
