using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>The shared rules of a mission button: its third child is the lock icon.</summary>
public static class MissionButtons
{
    /// <summary>Child index of the lock icon on a mission button.</summary>
    public const int LockIconChild = 2;

    /// <summary>Sets whether the button takes clicks and whether it shows its lock icon.</summary>
    public static void Set(GameObject button, bool clickable, bool locked)
    {
        if (button.GetComponent<Button>() is { } widget) widget.Interactable = clickable;
        ShowLock(button, locked);
    }

    /// <summary>Shows or hides the lock icon only.</summary>
    public static void ShowLock(GameObject button, bool locked)
    {
        if (button.Transform.ChildCount > LockIconChild) button.Transform.GetChild(LockIconChild).GameObject.SetActive(locked);
    }

    /// <summary>True while the button shows its lock icon.</summary>
    public static bool IsLocked(GameObject button) =>
        button.Transform.ChildCount > LockIconChild && button.Transform.GetChild(LockIconChild).GameObject.ActiveSelf;
}
