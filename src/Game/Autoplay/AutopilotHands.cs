using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

/// <summary>
/// The autopilot's fingers on the scripted input: the move axes, one finger dragging the look pad,
/// one tapping the fire button, one holding an action button and one for single taps. Everything
/// goes through the same pointers and axes a player's touches would.
/// </summary>
public sealed class AutopilotHands(World world)
{
    private const int LookFinger = 11, FireFinger = 12, HoldFinger = 13, TapFinger = 14;

    /// <summary>Pixels a look drag may wander from where it went down before the finger is lifted and put back.</summary>
    private const float DragReach = 220f;

    private ScriptedInput Input => world.Input.Scripted;

    private Vector2? lookAnchor;
    private Vector2 lookPoint;
    private bool fireDown;
    private RectTransform? held;
    private bool tapDown;

    // A finger lifted this frame is not put down again before the next one, or the lift would be lost.
    private readonly HashSet<int> liftedThisFrame = new();

    /// <summary>True while a finger holds an action button.</summary>
    public bool Holding => held != null;

    /// <summary>Moves with the axes: x to the right, y forward, each -1 to 1.</summary>
    public void Walk(Vector2 move)
    {
        Input.SetAxis(InputNames.Horizontal, move.X);
        Input.SetAxis(InputNames.Vertical, move.Y);
    }

    /// <summary>Starts a frame of play: lifts a tap left down by the last frame. Run first, once every frame.</summary>
    public void BeginFrame()
    {
        liftedThisFrame.Clear();
        if (!tapDown) return;
        Lift(TapFinger);
        tapDown = false;
    }

    /// <summary>Drags the look pad by screen pixels this frame (y down); the first frame of a drag only puts the finger down.</summary>
    public void Drag(Vector2 pixels)
    {
        if (lookAnchor is not { } anchor)
        {
            if (liftedThisFrame.Contains(LookFinger) || FreeLookSpot() is not { } spot) return;
            Input.PressPointer(LookFinger, spot);
            lookAnchor = lookPoint = spot;
            return;
        }
        if (Vector2.Distance(lookPoint, anchor) > DragReach)
        {
            LiftLook();
            return;
        }
        lookPoint += pixels;
        Input.MovePointer(LookFinger, lookPoint);
    }

    /// <summary>Lifts the look finger.</summary>
    public void LiftLook()
    {
        if (lookAnchor == null) return;
        Lift(LookFinger);
        lookAnchor = null;
    }

    /// <summary>
    /// Fires with a button. A single-shot weapon needs a fresh press for every round, so the finger
    /// goes down on one frame and up on the next; an automatic one is held. False lifts the finger.
    /// </summary>
    public void Fire(RectTransform? button, bool wanted, bool automatic = false)
    {
        if (wanted && button != null && !fireDown && !liftedThisFrame.Contains(FireFinger))
        {
            Input.PressPointer(FireFinger, world.Ui.ScreenPointOf(button));
            fireDown = true;
        }
        else if (fireDown && !(wanted && automatic))
        {
            Lift(FireFinger);
            fireDown = false;
        }
    }

    /// <summary>Puts a finger on a button and keeps it there until <see cref="LetGo"/>; another button moves the finger.</summary>
    public void Hold(RectTransform button)
    {
        if (held == button) return;
        if (held != null)
        {
            LetGo();
            return;
        }
        if (liftedThisFrame.Contains(HoldFinger)) return;
        Input.PressPointer(HoldFinger, world.Ui.ScreenPointOf(button));
        held = button;
    }

    /// <summary>Lifts the holding finger.</summary>
    public void LetGo()
    {
        if (held == null) return;
        Lift(HoldFinger);
        held = null;
    }

    /// <summary>Taps a button: down now, up at the start of the next frame; false when no finger is free for it this frame.</summary>
    public bool Tap(RectTransform button)
    {
        if (tapDown || liftedThisFrame.Contains(TapFinger)) return false;
        Input.PressPointer(TapFinger, world.Ui.ScreenPointOf(button));
        tapDown = true;
        return true;
    }

    /// <summary>Lets go of everything: axes and every finger.</summary>
    public void LetGoOfAll()
    {
        Walk(Vector2.Zero);
        LiftLook();
        Fire(null, false);
        LetGo();
        if (tapDown) Lift(TapFinger);
        tapDown = false;
    }

    private void Lift(int finger)
    {
        Input.ReleasePointer(finger);
        liftedThisFrame.Add(finger);
    }

    /// <summary>A point of free screen that the look pad catches, away from every control.</summary>
    private Vector2? FreeLookSpot()
    {
        var size = world.Ui.ScreenSize;
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.4f, 0.45f), (0.6f, 0.4f), (0.3f, 0.6f), (0.5f, 0.3f), (0.7f, 0.55f) })
        {
            var spot = new Vector2(size.X * fx, size.Y * fy);
            if (world.Ui.Raycast(spot)?.GetComponent<TouchLook>() != null) return spot;
        }
        return null;
    }
}
