using System.Numerics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Environments.Objectives;

/// <summary>The objective pictures of the heads-up display, drawn in code: bomb, key (missing and taken) and the arrow's directions.</summary>
public static class ObjectiveSprites
{
    /// <summary>How many turns of the guidance arrow are drawn.</summary>
    public const int ArrowDirections = 36;

    private const int Size = 64;
    private static readonly Color clear = Color.White.WithAlpha(0f);

    public static Sprite Bomb => bomb.Value;

    /// <summary>A key not yet picked up: a dim outline.</summary>
    public static Sprite KeyMissing => keyMissing.Value;

    /// <summary>A key picked up: bright gold.</summary>
    public static Sprite KeyTaken => keyTaken.Value;

    /// <summary>Entry k points k / <see cref="ArrowDirections"/> of a turn counter-clockwise from straight up.</summary>
    public static Sprite[] Arrow => arrow.Value;

    private static readonly Lazy<Sprite> bomb = new(() => Draw("bomb icon", (x, y) =>
    {
        var body = Distance(x, y, 30, 38) < 17;
        var rim = Distance(x, y, 30, 38) < 20;
        var fuse = x > 38 && x < 46 && y > 8 && y < 22 && MathF.Abs(x - 38 - (22 - y) * 0.5f) < 3;
        var spark = Distance(x, y, 48, 8) < 5;
        return spark ? new Color(1f, 0.8f, 0.2f) : body ? new Color(0.15f, 0.15f, 0.17f) : rim ? new Color(0.85f, 0.85f, 0.85f) : fuse ? new Color(0.6f, 0.5f, 0.35f) : clear;
    }));

    private static readonly Lazy<Sprite> keyMissing = new(() => Draw("key missing", (x, y) => IsKey(x, y) ? new Color(1f, 1f, 1f, 0.3f) : clear));

    private static readonly Lazy<Sprite> keyTaken = new(() => Draw("key taken", (x, y) => IsKey(x, y) ? new Color(1f, 0.82f, 0.2f) : clear));

    private static readonly Lazy<Sprite[]> arrow = new(() => Enumerable.Range(0, ArrowDirections).Select(k => ArrowAt(k * 360f / ArrowDirections)).ToArray());

    private static bool IsKey(int x, int y)
    {
        var ring = Distance(x, y, 18, 32) is > 6 and < 13;
        var shaft = x >= 29 && x <= 58 && y >= 29 && y <= 35;
        var teeth = y > 35 && y <= 44 && (x is >= 44 and <= 48 || x is >= 52 and <= 57);
        return ring || shaft || teeth;
    }

    private static Sprite ArrowAt(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        // Screen direction in texture pixels, whose y runs down.
        var along = new Vector2(-MathF.Sin(radians), -MathF.Cos(radians));
        var across = new Vector2(-along.Y, along.X);
        return Draw($"arrow {degrees:0}", (x, y) =>
        {
            var p = new Vector2(x - 31.5f, y - 31.5f);
            var a = Vector2.Dot(p, along);
            var c = MathF.Abs(Vector2.Dot(p, across));
            var head = a is >= 2 and <= 28 && c <= (28 - a) * 0.75f;
            var shaft = a is >= -24 and < 4 && c <= 6;
            return head || shaft ? new Color(0.3f, 1f, 0.55f) : clear;
        });
    }

    private static float Distance(int x, int y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static Sprite Draw(string name, Func<int, int, Color> pixel) => new(Texture.Generate(name, Size, Size, pixel), name: name);
}
