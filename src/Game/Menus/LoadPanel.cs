namespace TriFront.Game.Menus;

/// <summary>The menu's loading panel, shown between a mission choice and the load of its scene.</summary>
public sealed class LoadPanel : SliderPanel
{
    /// <summary>Shows the panel and fills its slider; the action runs when it is full.</summary>
    public void ShowMe(Action? action)
    {
        GameObject.SetActive(true);
        GoMain(action);
    }

    public void HideMe() => GameObject.SetActive(false);
}
