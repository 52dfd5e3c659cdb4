using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>
/// The display settings, over the settings panel that opens it: each row stores its preference the moment
/// it changes (the window follows on its next frame), and the close button or Esc goes back.
/// </summary>
public sealed class DisplayPanel : Component
{
    public Button? btnClose;

    protected override void Awake() => btnClose?.OnClick.AddListener(Close);

    /// <summary>Shows the panel with every row as stored.</summary>
    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
