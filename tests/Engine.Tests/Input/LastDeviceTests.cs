using System.Numerics;
using TriFront.Engine.Hosting;
using TriFront.Engine.Input;

namespace TriFront.Engine.Tests.Input;

/// <summary>Which way of playing the input layer takes as the last one used, frame by frame.</summary>
public class LastDeviceTests
{
    /// <summary>
    /// Runs one frame per '|'-separated step: "key", "click", "wheel", "mouse" (moves it), "pad" (a button),
    /// "stick=V" (the left stick down at V), "touch"; returns the last device after each frame, one letter
    /// each: K keyboard and mouse, G gamepad, T touch.
    /// </summary>
    private static string Play(string script)
    {
        var world = new World();
        var input = world.Input.Scripted;
        var run = new HeadlessRunner(world);
        var seen = "";
        var mouse = Vector2.Zero;
        foreach (var step in script.Split('|'))
        {
            input.ReleasePointer(1);
            switch (step)
            {
                case "key": input.TapControl(InputControl.Tab); break;
                case "click": input.TapControl(InputControl.MouseRight); break;
                case "wheel": input.Scroll(1); break;
                case "mouse": input.MoveMouse(mouse += new Vector2(5, 0)); break;
                case "pad": input.TapControl(InputControl.PadX); break;
                case "touch": input.PressPointer(1, new Vector2(100, 100)); break;
                case "idle": break;
                default: input.SetControlValue(InputControl.PadLeftStickDown, float.Parse(step[6..], System.Globalization.CultureInfo.InvariantCulture)); break;
            }
            run.Frames(1);
            seen += world.Input.LastDevice switch { PlayDevice.Gamepad => 'G', PlayDevice.Touch => 'T', _ => 'K' };
        }
        return seen;
    }

    [Theory]
    [InlineData("idle|idle", "KK")]
    [InlineData("pad|idle|key", "GGK")]
    [InlineData("pad|click", "GK")]
    [InlineData("pad|wheel", "GK")]
    [InlineData("pad|mouse|idle", "GKK")]
    [InlineData("touch|idle|pad|touch", "TTGT")]
    [InlineData("key|stick=0.9|stick=0.9|stick=0", "KGGG")]
    [InlineData("key|stick=0.3|stick=0.3", "KKK")]
    public void The_last_device_is_the_one_that_last_pressed_moved_or_touched(string script, string devices) =>
        Assert.Equal(devices, Play(script));
}
