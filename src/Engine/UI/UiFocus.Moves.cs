using TriFront.Engine.Input;

namespace TriFront.Engine.UI;

/// <summary>The focus moves: Submit, Tab, the arrows with their repeat, and a focused slider's steps.</summary>
public sealed partial class UiFocus
{
    private void Navigate()
    {
        var input = ui.World.Input;
        if (input.GetButtonDown(InputNames.Submit))
        {
            Visible = true;
            Click(Focused as Button);
            return;
        }
        if (input.GetButtonDown(InputNames.FocusNext)) Cycle(+1);
        else if (input.GetButtonDown(InputNames.FocusPrevious)) Cycle(-1);
        else if (DirectionThisFrame(input) is { } direction) Move(direction);
    }

    /// <summary>
    /// Esc (Cancel and Pause) backs out of a panel. During play only Pause counts: a pad's B is Cancel in
    /// the menus but crouches in a mission, so it must not pause the game as well.
    /// </summary>
    private bool BackPressed(FocusGroup scope)
    {
        var input = ui.World.Input;
        return input.GetButtonDown(InputNames.Pause) || (scope.Navigable && input.GetButtonDown(InputNames.Cancel));
    }

    /// <summary>The direction pressed this frame, or held long enough to repeat.</summary>
    private NavigationDirection? DirectionThisFrame(InputState input)
    {
        var now = ui.World.Clock.RealNow;
        foreach (var (action, direction) in directions)
            if (input.GetButtonDown(action))
            {
                heldDirection = direction;
                nextRepeat = now + RepeatDelay;
                return direction;
            }
        if (heldDirection is not { } held || !input.GetButton(directions[(int)held].Action))
        {
            heldDirection = null;
            return null;
        }
        if (now < nextRepeat) return null;
        nextRepeat = now + RepeatInterval;
        return held;
    }

    private void Move(NavigationDirection direction)
    {
        Visible = true;
        if (Focused is Slider slider && StepSlider(slider, direction)) return;
        var candidates = Candidates(Scope!);
        if (Focused == null)
        {
            Focused = DefaultOf(Scope!, candidates);
            return;
        }
        var rects = candidates.Select(c => c.ScreenRect).ToList();
        var next = SpatialNavigation.Nearest(Focused.ScreenRect, rects, direction);
        if (next >= 0) Focused = candidates[next];
    }

    private void Cycle(int step)
    {
        Visible = true;
        var candidates = Candidates(Scope!);
        if (candidates.Count == 0) return;
        var order = SpatialNavigation.ReadingOrder(candidates.Select(c => c.ScreenRect).ToList());
        var at = Focused == null ? -1 : Array.FindIndex(order, i => candidates[i] == Focused);
        var next = at < 0 ? (step > 0 ? 0 : order.Length - 1) : (at + step + order.Length) % order.Length;
        Focused = candidates[order[next]];
    }

    /// <summary>Left and right (or up and down for an upright slider) move a focused slider by a step; false for the other two directions.</summary>
    private static bool StepSlider(Slider slider, NavigationDirection direction)
    {
        var sign = (slider.Direction, direction) switch
        {
            (SliderDirection.LeftToRight, NavigationDirection.Right) or (SliderDirection.RightToLeft, NavigationDirection.Left) => 1,
            (SliderDirection.LeftToRight, NavigationDirection.Left) or (SliderDirection.RightToLeft, NavigationDirection.Right) => -1,
            (SliderDirection.BottomToTop, NavigationDirection.Up) or (SliderDirection.TopToBottom, NavigationDirection.Down) => 1,
            (SliderDirection.BottomToTop, NavigationDirection.Down) or (SliderDirection.TopToBottom, NavigationDirection.Up) => -1,
            _ => 0,
        };
        if (sign == 0) return false;
        var step = (slider.MaxValue - slider.MinValue) / SliderSteps;
        if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(MathF.Abs(step))) * MathF.Sign(step);
        slider.Value += sign * step;
        return true;
    }
}
