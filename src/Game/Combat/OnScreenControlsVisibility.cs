using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// Shows the on-screen controls for touch and pointer play and puts them away for mouse look, as the
/// desktop setting says: on, off, or auto, where the last way of playing decides: a touch, or the
/// mouse pressing a control, shows them; turning the view with the mouse or the stick hides them. They
/// show until the player has done either, so touch screens and the autopilot find them.
/// </summary>
public sealed class OnScreenControlsVisibility : Component
{
    /// <summary>The controls that mouse play puts away (look pad, fire, jump, crouch, reload, zoom, zoom slider, grenade).</summary>
    public HideableControl[] controls = [];

    /// <summary>The look whose mouse and stick turns count as mouse play.</summary>
    public TouchLook? look;

    private bool pointerPlay = true;

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (TouchedOrPressedAControl()) pointerPlay = true;
        else if (look is { DeviceLooking: true }) pointerPlay = false;
        Apply();
    }

    private void Apply()
    {
        var shown = DesktopSettings.OnScreenControls switch
        {
            OnScreenControls.On => true,
            OnScreenControls.Off => false,
            _ => pointerPlay,
        };
        foreach (var control in controls) control.SetHidden(!shown);
    }

    private bool TouchedOrPressedAControl()
    {
        // Indexed: a foreach over the read-only list boxes an enumerator every frame.
        var pointers = Controls.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (!pointer.Pressed) continue;
            if (pointer.Id != PointerState.MouseId || PressedAControl(pointer.Id)) return true;
        }
        return false;
    }

    /// <summary>A mouse press counts on a control of this layer, not on the look pad (a captured cursor's button fires and presses nothing).</summary>
    private bool PressedAControl(int pointerId)
    {
        var owner = GameObject.World.Ui.PointerOwner(pointerId);
        if (owner == null || owner.GameObject == look?.GameObject) return false;
        return IsUnder(owner.Transform, Transform);
    }

    private static bool IsUnder(Transform? node, Transform root)
    {
        for (; node != null; node = node.Parent)
            if (node == root) return true;
        return false;
    }
}
