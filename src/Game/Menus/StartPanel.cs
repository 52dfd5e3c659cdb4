using TriFront.Engine.Scenes;

namespace TriFront.Game.Menus;

/// <summary>A start-up panel: fills its slider for about a second, then loads the main menu.</summary>
public sealed class StartPanel : SliderPanel
{
    protected override void Start() => GoMain(() => SceneFlow.Load(SceneNames.MainMenu));
}
