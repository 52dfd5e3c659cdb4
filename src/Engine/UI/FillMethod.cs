namespace TriFront.Engine.UI;

/// <summary>How a filled image reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    /// <summary>Grows sideways; origin 0 from the left, 1 from the right.</summary>
    Horizontal,
    /// <summary>Grows up or down; origin 0 from the bottom, 1 from the top.</summary>
    Vertical,
    /// <summary>A sweep around the centre; origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
