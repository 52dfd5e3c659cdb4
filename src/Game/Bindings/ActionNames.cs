/*
 * Turns an action's internal name into the wording a player reads, in Chinese or English. A fixed
 * table holds both wordings, and the lookup lets LanguageManager choose one at each call, so no
 * chosen text is stored here. Numbered weapon slots are worded by rule instead of by table entry.
 * ControlsPanel uses the result to name the other action in its swap message.
 */
using TriFront.Engine.Input;
using TriFront.Game.Menus;

namespace TriFront.Game.Bindings;

/// <summary>What the controls panel calls each action, in Chinese and English. Keep in step with <see cref="GameBindings"/>.</summary>
public static class ActionNames
{
    /// <summary>
    /// Keyed by the same constants that GameBindings registers, so the lookup is exact. An action
    /// added there without an entry here still gets a name, but an untranslated one.
    /// </summary>
    private static readonly Dictionary<string, (string Zh, string En)> names = new()
    {
        [InputNames.MoveForward] = ("前进", "Move forward"),
        [InputNames.MoveBack] = ("后退", "Move back"),
        [InputNames.MoveLeft] = ("向左移动", "Move left"),
        [InputNames.MoveRight] = ("向右移动", "Move right"),
        [InputNames.LookUp] = ("向上看", "Look up"),
        [InputNames.LookDown] = ("向下看", "Look down"),
        [InputNames.LookLeft] = ("向左看", "Look left"),
        [InputNames.LookRight] = ("向右看", "Look right"),
        [GameActions.Fire] = ("开火", "Fire"),
        [GameActions.Zoom] = ("瞄准", "Zoom"),
        [GameActions.Run] = ("奔跑", "Run"),
        [GameActions.Jump] = ("跳", "Jump"),
        [GameActions.Crouch] = ("蹲", "Crouch"),
        [GameActions.Reload] = ("换弹", "Reload"),
        [GameActions.Grenade] = ("投掷手雷", "Grenade"),
        [GameActions.Interact] = ("互动", "Interact"),
        [GameActions.SetPrevWeapon] = ("上一把武器", "Previous weapon"),
        [GameActions.SetNextWeapon] = ("下一把武器", "Next weapon"),
        [GameActions.WeaponWheel] = ("武器轮盘", "Weapon wheel"),
        [InputNames.Pause] = ("暂停", "Pause"),
        [InputNames.Submit] = ("确认", "Confirm"),
        [InputNames.Cancel] = ("返回", "Back"),
        [InputNames.NavigateUp] = ("焦点向上", "Focus up"),
        [InputNames.NavigateDown] = ("焦点向下", "Focus down"),
        [InputNames.NavigateLeft] = ("焦点向左", "Focus left"),
        [InputNames.NavigateRight] = ("焦点向右", "Focus right"),
        [InputNames.FocusNext] = ("下一个控件", "Next control"),
        [InputNames.FocusPrevious] = ("上一个控件", "Previous control"),
        [InputNames.ToggleFullscreen] = ("全屏", "Fullscreen"),
    };

    /// <summary>The action's name in the player's language; the weapon slots by their number.</summary>
    public static string Of(string action)
    {
        if (names.TryGetValue(action, out var name)) return LanguageManager.Pick(name.Zh, name.En);
        // Rebuilds each slot's action name to compare: "SetWeapon10" matches at slot 10 and reads
        // "Weapon slot 10". The bound must cover the slots GameBindings registers.
        for (var slot = 1; slot <= 10; slot++)
            if (action == GameActions.SetWeapon(slot)) return LanguageManager.Pick($"武器栏 {slot}", $"Weapon slot {slot}");
        // An action with neither wording, such as "ClearWeapon", shows its raw name in both
        // languages.
        return action;
    }
}
