/*
 * Connects each heads-up button to its panel's ShowPanel at start; all four references must be
 * assigned by then.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Mission;

/// <summary>The heads-up pause and settings buttons.</summary>
public sealed class GamePanel : Component
{
    public Button? pauseBtn;
    public Button? settingBtn;
    public GameSettingPanel? gameSettingPanel;
    public PausePanel? pausePanel;

    protected override void Start()
    {
        // Applies the saved volume to all audio sources without waiting for the panel's own Start,
        // which repeats Init.
        gameSettingPanel!.Init();
        pauseBtn!.OnClick.AddListener(pausePanel!.ShowPanel);
        settingBtn!.OnClick.AddListener(gameSettingPanel.ShowPanel);
    }
}
