namespace Engine.UI;

public enum FillMethod
{
    /// <summary>Fills along x; origin 0 from the left, 1 from the right.</summary>
    Horizontal,

    /// <summary>Fills along y; origin 0 from the bottom, 1 from the top.</summary>
    Vertical,

    /// <summary>Fills a full turn around the centre; origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
