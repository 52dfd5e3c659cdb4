namespace TriFront.Game.Menus;

/// <summary>
/// The hints that name a gesture, each worded for keyboard and mouse, a gamepad and a touch screen (in the
/// order of <see cref="TriFront.Engine.Input.PlayDevice"/>); <see cref="DeviceHintText"/> picks one.
/// The gamepad wordings name the default pad buttons, keep in step with the default bindings.
/// </summary>
public static class HintWordings
{
    public static readonly (string Zh, string En)[] LookAndMove =
    [
        ("移动鼠标观察四周，WASD 移动", "Move the mouse to look around, WASD to move"),
        ("右摇杆观察四周，左摇杆移动", "Right stick to look around, left stick to move"),
        ("拖动屏幕观察四周，WASD 移动", "Drag the screen to look around, WASD to move"),
    ];

    public static readonly (string Zh, string En)[] FireByHand =
    [
        ("按住鼠标左键射击", "Hold the left mouse button to shoot"),
        ("按住右扳机射击", "Hold the right trigger to shoot"),
        ("按住开火按钮射击", "Hold the FIRE button to shoot"),
    ];

    public static readonly (string Zh, string En)[] Continue =
    [
        ("单击或按任意键继续", "Click or press any key to continue"),
        ("按任意按钮继续", "Press any button to continue"),
        ("点击任意处继续", "Tap anywhere to continue"),
    ];

    public static readonly (string Zh, string En)[] TurnWeapon =
    [
        ("按住鼠标拖动武器即可旋转", "Drag the weapon with the mouse to turn it"),
        ("用鼠标或手指拖动武器即可旋转", "Drag the weapon with the mouse or a finger to turn it"),
        ("拖动武器即可旋转", "Drag the weapon to turn it"),
    ];

    public static readonly (string Zh, string En)[] SignIn =
    [
        ("单击签到", "Click to sign in"),
        ("按 A 签到", "Press A to sign in"),
        ("点击签到", "Tap to sign in"),
    ];

    public static readonly (string Zh, string En)[] MakeUp =
    [
        ("单击补签", "Click to make up"),
        ("按 A 补签", "Press A to make up"),
        ("点击补签", "Tap to make up"),
    ];
}
