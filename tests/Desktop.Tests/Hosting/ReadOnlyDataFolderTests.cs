/*
 * Saves a game, makes its folder read-only and runs the real program on it in a window. The test
 * then checks the exit code, the message, the untouched settings file and, from a screenshot, the
 * warning in the menu.
 */
using Raylib_cs;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Hosting;

public sealed class ReadOnlyDataFolderTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("trifront-readonly-run-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [ReadOnlyWindowFact]
    public void A_read_only_folder_still_opens_the_saved_game_and_the_menu_says_progress_cannot_be_saved()
    {
        var data = Directory.CreateDirectory(Path.Combine(scratch, "data")).FullName;
        var saved = SettingsStore.Open(data);
        saved.SetInt("v1.0", 1);
        saved.SetInt("currentCash", 98765);
        Assert.True(saved.Flush());
        var before = File.ReadAllText(Path.Combine(data, "settings.json"));
        // Lies beside the data folder, not in it, since nothing can be written there during the
        // run.
        var shot = Path.Combine(scratch, "menu.png");

        int exitCode;
        string errors;
        // The block ends before the checks, so the folder is writable again when Dispose deletes
        // it, even if one fails.
        using (ReadOnlyFolder.Make(data))
            (exitCode, _, errors) = DesktopProcess.Run(needsWindow: true,
                "--scene", "MainMenu", "--frames", "60", "--lang", "en", "--screenshot", shot, "--data-dir", data);

        Assert.True(exitCode == 0, $"a read-only data folder stopped the game (exit code {exitCode}):\n{errors}");
        Assert.Contains($"the folder '{data}' cannot be written", errors);
        Assert.Equal(before, File.ReadAllText(Path.Combine(data, "settings.json")));
        // Fractions of the size make the point independent of the resolution: at 1280 x 720 it is
        // pixel (320, 7).
        var (r, g, b) = ColourAt(shot, x: 0.25f, y: 0.01f);
        // Red must be more than twice green and blue, so a white or grey strip does not pass.
        Assert.True(r > 90 && r > 2 * g && r > 2 * b, $"no red warning strip at the top of the menu: the colour there is ({r}, {g}, {b})");
    }

    private static (int R, int G, int B) ColourAt(string png, float x, float y)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, $"{png} could not be read as an image");
            var c = Raylib.GetImageColor(image, (int)(x * image.Width), (int)(y * image.Height));
            return (c.R, c.G, c.B);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
