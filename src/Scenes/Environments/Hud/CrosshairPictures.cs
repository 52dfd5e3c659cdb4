using TriFront.Engine.Rendering;

namespace TriFront.Scenes.Environments.Hud;

/// <summary>The crosshair pictures, drawn in code: white on transparent, tinted by the crosshair.</summary>
public static class CrosshairPictures
{
    private const int Size = 64;

    /// <summary>Four ticks around a gap: the rifles' crosshair.</summary>
    public static readonly Texture Cross = Texture.Generate("crosshair cross", Size, Size, (x, y) =>
    {
        var dx = Math.Abs(x - Size / 2 + 0.5f);
        var dy = Math.Abs(y - Size / 2 + 0.5f);
        var onTick = (dx < 2f && dy is > 8f and < 28f) || (dy < 2f && dx is > 8f and < 28f);
        return onTick || (dx < 2f && dy < 2f) ? Color.White : Color.Clear;
    });

    /// <summary>A ring with a dot: the shotguns' spread.</summary>
    public static readonly Texture Ring = Texture.Generate("crosshair ring", Size, Size, (x, y) =>
    {
        var r = MathF.Sqrt(MathF.Pow(x - Size / 2 + 0.5f, 2) + MathF.Pow(y - Size / 2 + 0.5f, 2));
        return (r is > 22f and < 26f) || r < 2.5f ? Color.White : Color.Clear;
    });

    /// <summary>The picture per weapon number of the crosshair handler.</summary>
    public static Texture[] ByWeapon => [Cross, Cross, Ring, Cross, Cross, Ring, Cross, Cross];
}
