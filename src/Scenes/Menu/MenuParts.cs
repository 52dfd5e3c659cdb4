using TriFront.Engine.Core;
using TriFront.Game.Menus;

namespace TriFront.Scenes.Menu;

/// <summary>What the menu's builders hand each other while the scene is made: the canvas and the controllers.</summary>
public sealed class MenuParts
{
    public required GameObject Canvas { get; init; }
    public required MainMenuManager Manager { get; init; }
    public required MenuPanel PanelMenu { get; init; }
    public required SpinLogic Model { get; init; }
}
