namespace TriFront.Engine.UI;

/// <summary>
/// A picture in a canvas: a sprite tinted by its colour, or a plain rectangle of the colour when no
/// sprite is set. A filled image shows only the part given by its fill amount.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A picture shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The picture actually drawn: the override when set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial sweep seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part of a filled image, clamped to 0 (nothing) .. 1 (all).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's aspect ratio, fitted inside the rectangle and centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes a rectangle whose anchors meet to the sprite's pixel size (in canvas units).</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite == null || GetComponent<RectTransform>() is not { } rt) return;
        rt.SizeDelta = ActiveSprite.Size;
    }

    /// <summary>The screen rectangle the picture covers, after keeping the aspect ratio when asked.</summary>
    public UiRect DrawRect
    {
        get
        {
            var rect = ScreenRect;
            if (!PreserveAspect || ActiveSprite is not { } sprite || sprite.Size.X <= 0 || sprite.Size.Y <= 0) return rect;
            var scale = MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
            var size = sprite.Size * scale;
            var min = rect.Center - size / 2f;
            return new UiRect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// For a horizontal or vertical fill (or an unfilled image): the visible screen rectangle and the
    /// matching part of the sprite region as fractions (0..1 from the region's top-left).
    /// </summary>
    public (UiRect Screen, UiRect Uv) LinearFill()
    {
        var rect = DrawRect;
        var full = new UiRect(0, 0, 1, 1);
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360) return (rect, full);
        var f = fillAmount;
        return (FillMethod, FillOrigin) switch
        {
            (FillMethod.Horizontal, 1) => (new UiRect(rect.XMax - rect.Width * f, rect.Y, rect.Width * f, rect.Height), new UiRect(1 - f, 0, f, 1)),
            (FillMethod.Horizontal, _) => (new UiRect(rect.X, rect.Y, rect.Width * f, rect.Height), new UiRect(0, 0, f, 1)),
            (FillMethod.Vertical, 1) => (new UiRect(rect.X, rect.Y, rect.Width, rect.Height * f), new UiRect(0, 0, 1, f)),
            _ => (new UiRect(rect.X, rect.YMax - rect.Height * f, rect.Width, rect.Height * f), new UiRect(0, 1 - f, 1, f)),
        };
    }
}
