using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Game.Store;

/// <summary>An optional look for one day's cell; only the background picture and colour are applied.</summary>
public sealed class SignInData
{
    /// <summary>Background picture of the cell; null keeps the template's.</summary>
    public Sprite? Bg;

    /// <summary>Background colour; fully transparent black keeps the template's.</summary>
    public Color BgColor = Color.Clear;

    /// <summary>Looks kept for the scene's layout; the calendar does not apply them.</summary>
    public Sprite? NowBg, TextBg, TigBg, ComBg, ComIcon;

    /// <summary>Kept for the scene's layout; not applied.</summary>
    public Color NowBgColor = Color.Clear;
}
