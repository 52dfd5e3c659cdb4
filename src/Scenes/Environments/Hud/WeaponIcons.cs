using System.Collections.Concurrent;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Combat;

namespace TriFront.Scenes.Environments.Hud;

/// <summary>Weapon icons drawn in code: a side view silhouette sized by the weapon's build.</summary>
public static class WeaponIcons
{
    private const int Width = 96;
    private const int Height = 48;
    // Shared by the worlds of every thread.
    private static readonly ConcurrentDictionary<string, Sprite> cache = new();

    /// <summary>The icon of a weapon by framework name, made by the icon maker its record names.</summary>
    public static Sprite For(string weaponName) => Drawn(WeaponCatalog.Named(weaponName).Icon);

    /// <summary>An icon by the maker's name in the weapon file.</summary>
    public static Sprite Drawn(string iconName)
    {
        if (cache.TryGetValue(iconName, out var sprite)) return sprite;
        var (body, barrel, thick, tint) = Shape(iconName);
        var texture = Texture.Generate("icon " + iconName, Width, Height, (x, y) => Pixel(x, y, body, barrel, thick) ? tint : Color.Clear);
        return cache[iconName] = new Sprite(texture);
    }

    /// <summary>Body length, barrel length (pixels), body thickness and colour per icon maker.</summary>
    private static (int Body, int Barrel, int Thick, Color Tint) Shape(string iconName) => iconName switch
    {
        "knife" => (18, 44, 6, new Color(0.85f, 0.88f, 0.92f)),
        "pistol" => (28, 6, 10, Color.White),
        "shotgun" => (30, 46, 8, new Color(0.95f, 0.8f, 0.6f)),
        "submachine gun" => (40, 12, 12, Color.White),
        "grenade" => (16, 0, 16, new Color(0.7f, 0.85f, 0.5f)),
        "assault rifle" => (50, 22, 12, new Color(0.8f, 0.9f, 0.6f)),
        "gatling" => (36, 40, 18, new Color(1f, 0.7f, 0.4f)),
        "sniper" => (46, 40, 9, new Color(0.7f, 0.85f, 1f)),
        "combat shotgun" => (48, 20, 14, new Color(1f, 0.6f, 0.3f)),
        "heavy machine gun" => (50, 34, 14, new Color(0.9f, 0.9f, 0.5f)),
        "grenade launcher" => (30, 24, 20, new Color(0.75f, 0.9f, 0.55f)),
        _ => throw new ArgumentException($"no weapon icon maker '{iconName}'", nameof(iconName)),
    };

    private static bool Pixel(int x, int y, int body, int barrel, int thick)
    {
        var start = (Width - body - barrel) / 2;
        var top = Height / 2 - thick / 2 - 4;
        var inBody = x >= start && x < start + body && y >= top && y < top + thick;
        var inBarrel = x >= start + body && x < start + body + barrel && y >= top + 1 && y < top + Math.Max(3, thick / 3) + 1;
        var inGrip = x >= start + body / 3 && x < start + body / 3 + 7 && y >= top + thick && y < top + thick + 12;
        return inBody || inBarrel || inGrip;
    }
}
