using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Game.Mission;

/// <summary>
/// Shows how many enemies the running mission still waits for ("Enemies left: N"): the placement
/// object's <c>remainingEnemy</c>, which counts agents and robots, never below 0.
/// </summary>
public sealed class EnemiesLeftReadout : Component
{
    /// <summary>The text that shows the count.</summary>
    public Text? readout;

    private LevelPlacementManager? placement;
    private (int Count, Language Language) shown = (-1, Language.English);

    protected override void Update()
    {
        placement ??= LevelPlacementManager.FindByTag();
        if (placement == null || readout == null) return;
        var now = (Math.Max(0, placement.remainingEnemy), LanguageManager.mLanguage);
        // Only a change of count or language writes the text, so a frame makes no new string.
        if (now == shown) return;
        shown = now;
        readout.Content = Caption(now.Item1);
    }

    /// <summary>The readout's words for a count, in the current language.</summary>
    private static string Caption(int enemiesLeft) => LanguageManager.Pick($"剩余敌人：{enemiesLeft}", $"Enemies left: {enemiesLeft}");
}
