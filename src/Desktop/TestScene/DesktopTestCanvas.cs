namespace TriFront.Desktop.TestScene;

/// <summary>The test scene's canvas: an English and a Chinese text, a part-filled image, a button and a slider.</summary>
public static class DesktopTestCanvas
{
    /// <summary>Builds the canvas into the scene under construction.</summary>
    public static void Build()
    {
    }
}
