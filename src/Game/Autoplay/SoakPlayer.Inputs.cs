using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Autoplay;

/// <summary>The kinds of random input the soak player gives, each through the scripted input as a device or a finger would.</summary>
public sealed partial class SoakPlayer
{
    /// <summary>Pointer ids the soak player's fingers use; 0 is the mouse.</summary>
    private const int FirstFinger = 1, Fingers = 3;

    private static readonly InputControl[] Keys = Enum.GetValues<InputControl>()
        .Where(c => c > InputControl.None && c < InputControl.MouseLeft).ToArray();

    private static readonly InputControl[] PadButtons = Enum.GetValues<InputControl>()
        .Where(c => InputControls.DeviceOf(c) == InputDevice.Gamepad).ToArray();

    private static readonly InputControl[] MouseButtons = [InputControl.MouseLeft, InputControl.MouseRight, InputControl.MouseMiddle];

    private readonly HashSet<int> fingersDown = new();
    private readonly HashSet<InputControl> controlsDown = new();

    private void GiveRandomInput()
    {
        var roll = random.NextDouble();
        if (roll < 0.45) PressRandomControl();
        else if (roll < 0.55) Drag();
        else if (roll < 0.75) Hold(Keys[random.Next(Keys.Length)], RandomHoldFrames());
        else if (roll < 0.88) Hold(PadButtons[random.Next(PadButtons.Length)], RandomHoldFrames());
        else if (roll < 0.95) MoveMouse();
        else Scroll();
    }

    /// <summary>Presses a control a finger could reach now (on screen, shown, enabled, uncovered), with the mouse or a finger, and lets go a little later.</summary>
    private void PressRandomControl()
    {
        var reachable = ReachableButtons();
        if (reachable.Count == 0)
        {
            Drag();
            return;
        }
        var button = reachable[random.Next(reachable.Count)];
        var hold = random.NextDouble() < 0.8 ? 1 : random.Next(2, 240);
        Press(button, hold, $"press '{button.GameObject.Name}' for {hold} frames");
    }

    private List<Button> ReachableButtons()
    {
        var ui = GameObject.World.Ui;
        var screen = ui.ScreenSize;
        var found = new List<Button>();
        foreach (var button in GameObject.FindAll<Button>())
        {
            Hear(button);
            if (!button.IsInteractable || CanvasGroup.EffectiveAlpha(button.GameObject) <= 0f || !ui.IsUncovered(button)) continue;
            if (button.GetComponent<RectTransform>() is not { } rect) continue;
            var point = ui.ScreenPointOf(rect);
            if (point.X < 0 || point.Y < 0 || point.X >= screen.X || point.Y >= screen.Y) continue;
            found.Add(button);
        }
        return found;
    }

    private void Press(Button button, int frames, string what)
    {
        var point = GameObject.World.Ui.ScreenPointOf(button.GetComponent<RectTransform>()!);
        // The mouse (pointer 0) or one of the fingers.
        var pointer = random.Next(FirstFinger + Fingers);
        if (fingersDown.Contains(pointer) || (pointer == PointerState.MouseId && controlsDown.Contains(InputControl.MouseLeft))) return;
        Note(what + (pointer == PointerState.MouseId ? " with the mouse" : $" with finger {pointer}"));
        if (pointer == PointerState.MouseId)
        {
            Input.MoveMouse(point);
            PressMouse(frames);
            return;
        }
        Input.PressPointer(pointer, point);
        fingersDown.Add(pointer);
        Later(frames, () => LiftFinger(pointer));
    }

    private void PressMouse(int frames)
    {
        controlsDown.Add(InputControl.MouseLeft);
        Input.PressControl(InputControl.MouseLeft);
        Later(frames, () => LetGo(InputControl.MouseLeft));
    }

    private void LiftFinger(int pointer)
    {
        Input.ReleasePointer(pointer);
        fingersDown.Remove(pointer);
    }

    /// <summary>A finger goes down on a random spot and moves in a straight line for a while before it lifts.</summary>
    private void Drag()
    {
        var pointer = FirstFinger + random.Next(Fingers);
        if (fingersDown.Contains(pointer)) return;
        var screen = GameObject.World.Ui.ScreenSize;
        var start = new Vector2((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);
        var step = new Vector2(random.Next(-30, 31), random.Next(-30, 31));
        var frames = random.Next(2, 40);
        Note($"drag finger {pointer} from {start} by {step} a frame for {frames} frames");
        Input.PressPointer(pointer, start);
        fingersDown.Add(pointer);
        for (var i = 1; i < frames; i++)
        {
            var at = start + step * i;
            Later(i, () => { if (fingersDown.Contains(pointer)) Input.MovePointer(pointer, at); });
        }
        Later(frames, () => LiftFinger(pointer));
    }

    /// <summary>Holds a key or a gamepad control (a stick or a trigger pushed over) for a random while.</summary>
    /// <summary>Mostly a tap; now and then a hold of up to two seconds.</summary>
    private int RandomHoldFrames() => random.NextDouble() < 0.7 ? 1 : random.Next(2, 120);

    private void Hold(InputControl control, int frames)
    {
        if (!controlsDown.Add(control)) return;
        Note($"hold {control} for {frames} frames");
        if (InputControls.IsAnalog(control)) Input.SetControlValue(control, 1f);
        else Input.PressControl(control);
        Later(frames, () => LetGo(control));
    }

    private void LetGo(InputControl control)
    {
        if (InputControls.IsAnalog(control)) Input.SetControlValue(control, 0f);
        else Input.ReleaseControl(control);
        controlsDown.Remove(control);
    }

    /// <summary>Moves the mouse to a random spot, sometimes with a mouse button held there.</summary>
    private void MoveMouse()
    {
        var screen = GameObject.World.Ui.ScreenSize;
        var point = new Vector2((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);
        var button = random.NextDouble() < 0.3 ? MouseButtons[random.Next(MouseButtons.Length)] : InputControl.None;
        Note($"move the mouse to {point}" + (button == InputControl.None ? "" : $" and hold {button}"));
        Input.MoveMouse(point);
        if (button != InputControl.None) Hold(button, RandomHoldFrames());
    }

    private void Scroll()
    {
        var notches = random.Next(1, 4) * (random.NextDouble() < 0.5 ? 1 : -1);
        Note($"scroll {notches} notches");
        Input.Scroll(notches);
    }
}
