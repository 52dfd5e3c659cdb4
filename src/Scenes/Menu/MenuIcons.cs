using System.Numerics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using static TriFront.Scenes.Menu.IconShapes;

namespace TriFront.Scenes.Menu;

/// <summary>The menu's white icons, drawn in code; images tint them.</summary>
public static class MenuIcons
{
    private const int Size = 96;
    private static readonly Vector2 C = new(0.5f, 0.5f);

    public static readonly Sprite Coin = Icon("coin", p => Union(Subtract(Circle(p, C, 0.44f), Ring(p, C, 0.32f, 0.05f)),
        Segment(p, new(0.5f, 0.32f), new(0.5f, 0.68f), 0.08f)));

    public static readonly Sprite Gear = Icon("gear", p =>
    {
        var teeth = float.MaxValue;
        for (var k = 0; k < 8; k++) teeth = MathF.Min(teeth, Box(Turn(p, C, k * MathF.PI / 4f), new(0.5f, 0.15f), new(0.075f, 0.1f), 0.02f));
        return Subtract(Union(Circle(p, C, 0.3f), teeth), Circle(p, C, 0.12f));
    });

    public static readonly Sprite Lock = Icon("lock", p => Subtract(Union(Box(p, new(0.5f, 0.64f), new(0.28f, 0.22f), 0.06f),
        MathF.Max(Ring(p, new(0.5f, 0.38f), 0.17f, 0.08f), p.Y - 0.45f)), Circle(p, new(0.5f, 0.62f), 0.06f)));

    public static readonly Sprite Back = Icon("back", p => Union(Polyline(p, 0.12f, new(0.5f, 0.22f), new(0.22f, 0.5f), new(0.5f, 0.78f)),
        Segment(p, new(0.24f, 0.5f), new(0.8f, 0.5f), 0.12f)));

    public static readonly Sprite ChevronLeft = Icon("chevron left", p => Polyline(p, 0.13f, new(0.62f, 0.2f), new(0.34f, 0.5f), new(0.62f, 0.8f)));

    public static readonly Sprite ChevronRight = Icon("chevron right", p => Polyline(p, 0.13f, new(0.38f, 0.2f), new(0.66f, 0.5f), new(0.38f, 0.8f)));

    public static readonly Sprite Play = Icon("play", p => Triangle(p, new(0.3f, 0.18f), new(0.3f, 0.82f), new(0.84f, 0.5f)));

    public static readonly Sprite Bag = Icon("bag", p => Union(Box(p, new(0.5f, 0.62f), new(0.32f, 0.24f), 0.05f),
        MathF.Max(Ring(p, new(0.5f, 0.36f), 0.14f, 0.07f), p.Y - 0.4f)));

    public static readonly Sprite Video = Icon("video", p => Union(Box(p, new(0.4f, 0.5f), new(0.28f, 0.21f), 0.06f),
        Triangle(p, new(0.64f, 0.5f), new(0.92f, 0.28f), new(0.92f, 0.72f))));

    public static readonly Sprite Calendar = Icon("calendar", p => Union(
        Subtract(Box(p, new(0.5f, 0.56f), new(0.36f, 0.32f), 0.06f), Box(p, new(0.5f, 0.63f), new(0.27f, 0.18f), 0.02f)),
        Segment(p, new(0.33f, 0.14f), new(0.33f, 0.3f), 0.09f), Segment(p, new(0.67f, 0.14f), new(0.67f, 0.3f), 0.09f),
        Polyline(p, 0.08f, new(0.38f, 0.63f), new(0.47f, 0.72f), new(0.63f, 0.54f))));

    public static readonly Sprite Power = Icon("power", p => Union(Subtract(Ring(p, new(0.5f, 0.54f), 0.3f, 0.09f), Box(p, new(0.5f, 0.24f), new(0.13f, 0.22f))),
        Segment(p, new(0.5f, 0.14f), new(0.5f, 0.5f), 0.1f)));

    public static readonly Sprite Logout = Icon("logout", p => Union(Polyline(p, 0.09f, new(0.46f, 0.2f), new(0.2f, 0.2f), new(0.2f, 0.8f), new(0.46f, 0.8f)),
        Segment(p, new(0.4f, 0.5f), new(0.84f, 0.5f), 0.09f), Polyline(p, 0.09f, new(0.68f, 0.33f), new(0.85f, 0.5f), new(0.68f, 0.67f))));

    public static readonly Sprite Speaker = Icon("speaker", p => Union(Box(p, new(0.24f, 0.5f), new(0.09f, 0.12f)),
        Triangle(p, new(0.22f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)),
        MathF.Max(Ring(p, new(0.5f, 0.5f), 0.17f, 0.07f), 0.58f - p.X), MathF.Max(Ring(p, new(0.5f, 0.5f), 0.31f, 0.07f), 0.6f - p.X)));

    public static readonly Sprite Crosshair = Icon("crosshair", p => Union(Ring(p, C, 0.28f, 0.07f), Circle(p, C, 0.05f),
        Segment(p, new(0.5f, 0.08f), new(0.5f, 0.3f), 0.07f), Segment(p, new(0.5f, 0.7f), new(0.5f, 0.92f), 0.07f),
        Segment(p, new(0.08f, 0.5f), new(0.3f, 0.5f), 0.07f), Segment(p, new(0.7f, 0.5f), new(0.92f, 0.5f), 0.07f)));

    public static readonly Sprite Close = Icon("close", p => Union(Segment(p, new(0.27f, 0.27f), new(0.73f, 0.73f), 0.12f),
        Segment(p, new(0.73f, 0.27f), new(0.27f, 0.73f), 0.12f)));

    public static readonly Sprite Plus = Icon("plus", p => Union(Segment(p, new(0.5f, 0.22f), new(0.5f, 0.78f), 0.14f),
        Segment(p, new(0.22f, 0.5f), new(0.78f, 0.5f), 0.14f)));

    public static readonly Sprite Check = Icon("check", p => Polyline(p, 0.13f, new(0.2f, 0.52f), new(0.42f, 0.74f), new(0.8f, 0.28f)));

    public static readonly Sprite Star = Icon("star", p =>
    {
        var d = float.MaxValue;
        for (var k = 0; k < 5; k++)
        {
            var tip = Turn(new Vector2(0.5f, 0.08f), new(0.5f, 0.54f), k * 2f * MathF.PI / 5f);
            d = MathF.Min(d, Triangle(p, tip, Turn(new(0.4f, 0.42f), new(0.5f, 0.54f), k * 2f * MathF.PI / 5f),
                Turn(new(0.6f, 0.42f), new(0.5f, 0.54f), k * 2f * MathF.PI / 5f)));
        }
        return Union(d, Circle(p, new(0.5f, 0.54f), 0.17f));
    });

    private static Sprite Icon(string name, Func<Vector2, float> distance) =>
        new(Texture.Generate("icon " + name, Size, Size, (x, y) =>
        {
            var d = distance(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size)) * Size;
            return Color.White.WithAlpha(Math.Clamp(0.5f - d, 0f, 1f));
        }));
}
