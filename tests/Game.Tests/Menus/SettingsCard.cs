using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Tests.Menus;

/// <summary>The player's hands and eyes on an open settings card, in the menu or in a mission.</summary>
public static class SettingsCard
{
    /// <summary>Every key the game's own progress file may hold; a desktop setting must never land among them.</summary>
    public static readonly IReadOnlySet<string> ProgressKeys = new HashSet<string>
    {
        "currentCash", "PoolEnvProgress", "TurrenEnvProgress", "ForestEnvProgress", "isAutoFire", "isSound", "DitieMusic",
        "sensivity", "weaponOne", "weaponTwo", "EW", "isMp5", "isAK47", "isAdShotGun", "isHMG", "isGatling", "isSniper",
        "isGrenadeLauncher", "GrenadeCounter", "PE", "TE", "FE", "v1.0", "SoundInitialize", "firstGame", "SignInArr",
    };

    /// <summary>The options a first run shows chosen (auto-fire on once the panel has been used, the medium look level).</summary>
    public static readonly string[] FirstRunChoices = ["InvertYOff", "LanguageSystem", "Normal", "OnButton", "OnScreenAuto", "Sensitivity1", "ZoomHold"];

    /// <summary>Taps option buttons by name, one after the other.</summary>
    public static void Choose(GameKit game, params string[] options)
    {
        foreach (var option in options) game.Tap(game.Find(option).GetComponent<Button>()!);
    }

    /// <summary>Presses a slider where its track shows <paramref name="value"/>, then lifts.</summary>
    public static void Slide(GameKit game, string sliderName, float value)
    {
        var slider = game.Find(sliderName).GetComponent<Slider>()!;
        var track = slider.ScreenRect;
        var fraction = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        game.World.Input.Scripted.PressPointer(1, new System.Numerics.Vector2(track.XMin + fraction * track.Width, track.Center.Y));
        game.Frames(1);
        game.World.Input.Scripted.ReleasePointer(1);
        game.Frames(1);
    }

    /// <summary>The options whose marks show on the open card, by name, in order.</summary>
    public static string[] Chosen(GameKit game, string panelName) =>
        game.Find(panelName).GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => image.GameObject.ActiveSelf && image.GameObject.Name.EndsWith("Mark", StringComparison.Ordinal))
            .Select(image => image.GameObject.Name[..^"Mark".Length]).Order(StringComparer.Ordinal).ToArray();

    /// <summary>The text beside the look multiplier's slider.</summary>
    public static string LookScaleText(GameKit game) => game.Find("LookScaleValue").GetComponent<Text>()!.Content;
}
