/*
 * Draws each icon from a signed distance function over a unit square, negative inside the shape,
 * put together from the IconShapes helpers. Icon wraps such a function in a Lazy and adds it to a
 * shared list; nothing is drawn until a property or a step from DrawingSteps reads the value, and
 * then Draw turns the distances into a white sprite with soft edges. Whichever reads first pays
 * for the drawing, and later reads get the same sprite.
 */
using System.Numerics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using static TriFront.Scenes.Menu.IconShapes;

namespace TriFront.Scenes.Menu;

/// <summary>The menu's white icons, drawn in code on first use or ahead, one a step; images tint them.</summary>
public static class MenuIcons
{
    private const int Size = 96;
    private static readonly Vector2 C = new(0.5f, 0.5f);

    // Before the icons: each one joins it as it is declared.
    private static readonly List<Lazy<Sprite>> all = [];

    public static Sprite Coin => coin.Value;
    public static Sprite Gear => gear.Value;
    public static Sprite Lock => @lock.Value;
    public static Sprite Back => back.Value;
    public static Sprite ChevronLeft => chevronLeft.Value;
    public static Sprite ChevronRight => chevronRight.Value;
    public static Sprite Play => play.Value;
    public static Sprite Bag => bag.Value;
    public static Sprite Video => video.Value;
    public static Sprite Calendar => calendar.Value;
    public static Sprite Power => power.Value;
    public static Sprite Logout => logout.Value;
    public static Sprite Speaker => speaker.Value;
    public static Sprite Crosshair => crosshair.Value;
    public static Sprite Close => close.Value;
    public static Sprite Plus => plus.Value;
    public static Sprite Check => check.Value;
    public static Sprite Star => star.Value;

    /// <summary>One step per icon that draws it, so a start screen can spread the drawing over its frames.</summary>
    public static IEnumerable<Action> DrawingSteps() => all.Select(icon => (Action)(() => _ = icon.Value));

    /// <summary>
    /// The ring is cut out of the disc as a groove; the upright stroke is joined afterwards, so the
    /// cut cannot touch it.
    /// </summary>
    private static readonly Lazy<Sprite> coin = Icon("coin", p => Union(Subtract(Circle(p, C, 0.44f), Ring(p, C, 0.32f, 0.05f)),
        Segment(p, new(0.5f, 0.32f), new(0.5f, 0.68f), 0.08f)));

    private static readonly Lazy<Sprite> gear = Icon("gear", p =>
    {
        var teeth = float.MaxValue;
        // Turns the sampled point instead of the tooth: one box at the top, tested at eight angles
        // 45 degrees apart, gives all the teeth. It reaches from 0.25 to 0.45 from the centre, so
        // it overlaps the disc of radius 0.3 and leaves no gap.
        for (var k = 0; k < 8; k++) teeth = MathF.Min(teeth, Box(Turn(p, C, k * MathF.PI / 4f), new(0.5f, 0.15f), new(0.075f, 0.1f), 0.02f));
        return Subtract(Union(Circle(p, C, 0.3f), teeth), Circle(p, C, 0.12f));
    });

    /// <summary>
    /// Taking the maximum with p.Y - 0.45 keeps only the ring above y = 0.45, which makes the
    /// shackle. The body starts at 0.42, so the two overlap. The keyhole is cut last, through the
    /// joined shape.
    /// </summary>
    private static readonly Lazy<Sprite> @lock = Icon("lock", p => Subtract(Union(Box(p, new(0.5f, 0.64f), new(0.28f, 0.22f), 0.06f),
        MathF.Max(Ring(p, new(0.5f, 0.38f), 0.17f, 0.08f), p.Y - 0.45f)), Circle(p, new(0.5f, 0.62f), 0.06f)));

    private static readonly Lazy<Sprite> back = Icon("back", p => Union(Polyline(p, 0.12f, new(0.5f, 0.22f), new(0.22f, 0.5f), new(0.5f, 0.78f)),
        Segment(p, new(0.24f, 0.5f), new(0.8f, 0.5f), 0.12f)));

    private static readonly Lazy<Sprite> chevronLeft = Icon("chevron left", p => Polyline(p, 0.13f, new(0.62f, 0.2f), new(0.34f, 0.5f), new(0.62f, 0.8f)));

    private static readonly Lazy<Sprite> chevronRight = Icon("chevron right", p => Polyline(p, 0.13f, new(0.38f, 0.2f), new(0.66f, 0.5f), new(0.38f, 0.8f)));

    private static readonly Lazy<Sprite> play = Icon("play", p => Triangle(p, new(0.3f, 0.18f), new(0.3f, 0.82f), new(0.84f, 0.5f)));

    /// <summary>
    /// The handle is a ring cut off below y = 0.4, just inside the body, whose top is at 0.38.
    /// </summary>
    private static readonly Lazy<Sprite> bag = Icon("bag", p => Union(Box(p, new(0.5f, 0.62f), new(0.32f, 0.24f), 0.05f),
        MathF.Max(Ring(p, new(0.5f, 0.36f), 0.14f, 0.07f), p.Y - 0.4f)));

    private static readonly Lazy<Sprite> video = Icon("video", p => Union(Box(p, new(0.4f, 0.5f), new(0.28f, 0.21f), 0.06f),
        Triangle(p, new(0.64f, 0.5f), new(0.92f, 0.28f), new(0.92f, 0.72f))));

    /// <summary>
    /// The inner box sits lower than the outer one, leaving a header 0.21 high but a bottom edge of
    /// only 0.07. The tick is joined after the cut, so it stays visible in the opening.
    /// </summary>
    private static readonly Lazy<Sprite> calendar = Icon("calendar", p => Union(
        Subtract(Box(p, new(0.5f, 0.56f), new(0.36f, 0.32f), 0.06f), Box(p, new(0.5f, 0.63f), new(0.27f, 0.18f), 0.02f)),
        Segment(p, new(0.33f, 0.14f), new(0.33f, 0.3f), 0.09f), Segment(p, new(0.67f, 0.14f), new(0.67f, 0.3f), 0.09f),
        Polyline(p, 0.08f, new(0.38f, 0.63f), new(0.47f, 0.72f), new(0.63f, 0.54f))));

    /// <summary>
    /// The box opens a gap in the top of the ring, wider than the stroke that then passes through
    /// it.
    /// </summary>
    private static readonly Lazy<Sprite> power = Icon("power", p => Union(Subtract(Ring(p, new(0.5f, 0.54f), 0.3f, 0.09f), Box(p, new(0.5f, 0.24f), new(0.13f, 0.22f))),
        Segment(p, new(0.5f, 0.14f), new(0.5f, 0.5f), 0.1f)));

    private static readonly Lazy<Sprite> logout = Icon("logout", p => Union(Polyline(p, 0.09f, new(0.46f, 0.2f), new(0.2f, 0.2f), new(0.2f, 0.8f), new(0.46f, 0.8f)),
        Segment(p, new(0.4f, 0.5f), new(0.84f, 0.5f), 0.09f), Polyline(p, 0.09f, new(0.68f, 0.33f), new(0.85f, 0.5f), new(0.68f, 0.67f))));

    /// <summary>
    /// The last two terms keep only the parts of the rings right of x = 0.58 and 0.6, which leaves
    /// the sound waves as arcs.
    /// </summary>
    private static readonly Lazy<Sprite> speaker = Icon("speaker", p => Union(Box(p, new(0.24f, 0.5f), new(0.09f, 0.12f)),
        Triangle(p, new(0.22f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)),
        MathF.Max(Ring(p, new(0.5f, 0.5f), 0.17f, 0.07f), 0.58f - p.X), MathF.Max(Ring(p, new(0.5f, 0.5f), 0.31f, 0.07f), 0.6f - p.X)));

    private static readonly Lazy<Sprite> crosshair = Icon("crosshair", p => Union(Ring(p, C, 0.28f, 0.07f), Circle(p, C, 0.05f),
        Segment(p, new(0.5f, 0.08f), new(0.5f, 0.3f), 0.07f), Segment(p, new(0.5f, 0.7f), new(0.5f, 0.92f), 0.07f),
        Segment(p, new(0.08f, 0.5f), new(0.3f, 0.5f), 0.07f), Segment(p, new(0.7f, 0.5f), new(0.92f, 0.5f), 0.07f)));

    private static readonly Lazy<Sprite> close = Icon("close", p => Union(Segment(p, new(0.27f, 0.27f), new(0.73f, 0.73f), 0.12f),
        Segment(p, new(0.73f, 0.27f), new(0.27f, 0.73f), 0.12f)));

    private static readonly Lazy<Sprite> plus = Icon("plus", p => Union(Segment(p, new(0.5f, 0.22f), new(0.5f, 0.78f), 0.14f),
        Segment(p, new(0.22f, 0.5f), new(0.78f, 0.5f), 0.14f)));

    private static readonly Lazy<Sprite> check = Icon("check", p => Polyline(p, 0.13f, new(0.2f, 0.52f), new(0.42f, 0.74f), new(0.8f, 0.28f)));

    private static readonly Lazy<Sprite> star = Icon("star", p =>
    {
        var d = float.MaxValue;
        for (var k = 0; k < 5; k++)
        {
            // Here the corners are turned, not the point: each of the five spikes is the top one
            // moved on by 72 degrees about (0.5, 0.54).
            var tip = Turn(new Vector2(0.5f, 0.08f), new(0.5f, 0.54f), k * 2f * MathF.PI / 5f);
            d = MathF.Min(d, Triangle(p, tip, Turn(new(0.4f, 0.42f), new(0.5f, 0.54f), k * 2f * MathF.PI / 5f),
                Turn(new(0.6f, 0.42f), new(0.5f, 0.54f), k * 2f * MathF.PI / 5f)));
        }
        // The spikes' base corners lie about 0.156 from the centre, so a disc of radius 0.17
        // covers them and fills the middle.
        return Union(d, Circle(p, new(0.5f, 0.54f), 0.17f));
    });

    /// <summary>
    /// Every icon must be declared through this method, as joining the list is what gives it a
    /// drawing step; steps follow the order of declaration.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, Func<Vector2, float> distance)
    {
        var icon = new Lazy<Sprite>(() => Draw(name, distance));
        all.Add(icon);
        return icon;
    }

    private static Sprite Draw(string name, Func<Vector2, float> distance) =>
        new(Texture.Generate("icon " + name, Size, Size, (x, y) =>
        {
            // Samples at the pixel's centre, then scales the distance from unit square to pixels
            // so that the edge below is one pixel wide at whatever Size is set.
            var d = distance(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size)) * Size;
            // Distance becomes coverage: half a pixel inside or deeper is opaque, the outline
            // itself gives 0.5, and half a pixel outside or farther is clear. A distance of 0.25
            // pixels gives an alpha of 0.25.
            return Color.White.WithAlpha(Math.Clamp(0.5f - d, 0f, 1f));
        }));
}
