/*
 * Drives SettingsStore against real temporary folders to check that saved values return after a
 * reopen and that damaged files or blocked paths do not lose the last good save. A test typically
 * saves through one store and opens a second on the same folder, so the values read come from disk
 * and not from the first store's memory. SaveCashTwice prepares a folder with a main file and a
 * backup, and MakeFault then breaks it on disk or through a FaultyFileSystem. CapturedWarnings is
 * created after such preparation, so the lines checked come from the steps under test.
 */
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

public class SettingsStoreTests
{
    private const string SettingsName = "settings.json";

    /// <summary>
    /// Both ways of saving must leave the same result: Flush reports success as a bool, while
    /// FlushPending returns nothing that is checked here, so HasPendingWrites and the reopened
    /// store are the evidence for it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProgressSurvivesARestart(bool savedAtApplicationEnd)
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("currentCash", 5000);
        store.SetFloat("DitieMusic", 0.35f);
        store.SetString("weaponOne", "2Pistol 补签");
        Assert.True(store.HasPendingWrites, "writes were not noted as unsaved");

        if (savedAtApplicationEnd) store.FlushPending();
        else Assert.True(store.Flush(), "saving to a writable folder failed");

        Assert.False(store.HasPendingWrites, "saved writes still count as unsaved");
        var restarted = SettingsStore.Open(folder.Path);
        Assert.Equal(folder.File(SettingsName), restarted.FilePath);
        Assert.Equal(5000, restarted.GetInt("currentCash"));
        // The default of 1 differs from the saved 0.35, so a value lost on the way shows up as 1
        // instead of passing unnoticed.
        Assert.Equal(0.35f, restarted.GetFloat("DitieMusic", 1f));
        Assert.Equal("2Pistol 补签", restarted.GetString("weaponOne"));
    }

    [Fact]
    public void AbsentKeysReadDefaultsAndTheThreeTypesAreSeparate()
    {
        var store = SettingsStore.InMemory();
        Assert.Equal(0, store.GetInt("PoolEnvProgress"));
        Assert.Equal(1f, store.GetFloat("DitieMusic", 1f));
        Assert.Equal("", store.GetString("SignInArr"));

        // One key is written as an int only. Reading it as a float or a string must give that
        // type's default, not a converted 7.
        store.SetInt("shared", 7);
        Assert.Equal(7, store.GetInt("shared"));
        Assert.Equal(1f, store.GetFloat("shared", 1f));
        Assert.Equal("", store.GetString("shared"));

        Assert.Null(store.FilePath);
        // With no file behind it, the store has to report false from Flush, yet the value set
        // before the call must stay readable.
        Assert.False(store.Flush(), "an in-memory store claimed to have saved");
        Assert.Equal(7, store.GetInt("shared"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    public void FloatsComeBackBitForBit(float volume)
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        store.SetFloat("DitieMusic", volume);
        Assert.True(store.Flush());

        var read = SettingsStore.Open(folder.Path).GetFloat("DitieMusic", 1f);
        // Bits are compared because float equality treats -0 and 0 as the same value. The default
        // of 1 passed to GetFloat matches none of the cases, so a missing key cannot pass either.
        Assert.Equal(BitConverter.SingleToInt32Bits(volume), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void TheSecondFlushKeepsThePreviousFileAsBackupWhichLoadsWhenTheFileIsMissing()
    {
        using var folder = new TempFolder();
        SaveCashTwice(folder, first: 100, second: 200);
        Assert.True(File.Exists(folder.File(SettingsName + ".bak")), "no backup was kept");
        Assert.False(File.Exists(folder.File(SettingsName + ".tmp")), "the temporary file was left behind");

        // A crash between the two renames leaves only the backup.
        File.Delete(folder.File(SettingsName));
        // The second flush moved the first save into the backup, so 100 comes back here and not
        // the newer 200.
        Assert.Equal(100, SettingsStore.Open(folder.Path).GetInt("currentCash"));
    }

    [Fact]
    public void ACorruptFileIsKeptAsideAndTheBackupTakesOver()
    {
        using var folder = new TempFolder();
        SaveCashTwice(folder, first: 100, second: 200);
        // The text breaks off inside the number 200. A lenient reader could take it for a cash of
        // 2, so the test expects the whole file to be refused and 100 to come from the backup.
        File.WriteAllText(folder.File(SettingsName), "{\"ints\":{\"currentCash\":2");
        using var warnings = new CapturedWarnings();

        var store = SettingsStore.Open(folder.Path);

        Assert.Equal(100, store.GetInt("currentCash"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsName + ".corrupt-*"));
        Assert.Equal("{\"ints\":{\"currentCash\":2", File.ReadAllText(aside));
        // The closing quote after the path matters: the put-aside file's path begins with the same
        // text, so without the quote that path alone would satisfy both conditions.
        Assert.Contains(warnings.Lines, line => line.Contains(folder.File(SettingsName) + "'") && line.Contains(aside));
    }

    /// <summary>
    /// The cases mix broken syntax with well-formed JSON of the wrong shape, such as a null
    /// section, an unknown section name, or numbers outside the int or float range. Even 5e2, which
    /// equals 500, must be refused as an int. One bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"ints\":5}")]
    [InlineData("{\"ints\":{\"currentCash\":\"lots\"}}")]
    [InlineData("{\"ints\":null}")]
    [InlineData("{\"strings\":{\"weaponOne\":null}}")]
    [InlineData("{\"cash\":{\"currentCash\":5}}")]
    [InlineData("{\"ints\":{\"currentCash\":5}} trailing")]
    [InlineData("{\"ints\":{\"currentCash\":5},}")]
    [InlineData("{\"ints\":{\"currentCash\":05}}")]
    [InlineData("{\"ints\":{\"currentCash\":5.5}}")]
    [InlineData("{\"ints\":{\"currentCash\":5e2}}")]
    [InlineData("{\"ints\":{\"currentCash\":99999999999}}")]
    [InlineData("{\"floats\":{\"DitieMusic\":\"loud\"}}")]
    [InlineData("{\"floats\":{\"DitieMusic\":1e99}}")]
    [InlineData("{\"strings\":{\"weaponOne\":\"2Pistol\\q\"}}")]
    [InlineData("{\"strings\":{\"weaponOne\":\"2Pistol")]
    public void ACorruptFileWithoutBackupStartsEmptyAndIsNeverOverwritten(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsName), damaged);
        using var warnings = new CapturedWarnings();

        var store = SettingsStore.Open(folder.Path);
        // Zero is expected even where a readable 5 stands before the damage, as in the case with
        // trailing text, so nothing may be loaded in part.
        Assert.Equal(0, store.GetInt("currentCash"));
        Assert.Single(warnings.Lines);
        store.SetInt("currentCash", 1);
        Assert.True(store.Flush());

        // The new save must produce its own settings.json while the damaged text stays unchanged
        // under the other name.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SettingsName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(1, SettingsStore.Open(folder.Path).GetInt("currentCash"));
    }

    [Fact]
    public void ASecondCorruptFileInTheSameSecondGetsItsOwnName()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsName), "first damage");
        SettingsStore.Open(folder.Path);
        File.WriteAllText(folder.File(SettingsName), "second damage");
        SettingsStore.Open(folder.Path);

        var kept = Directory.GetFiles(folder.Path, SettingsName + ".corrupt-*").Select(File.ReadAllText);
        // Directory.GetFiles promises no order, so the contents are sorted before the comparison.
        // Both texts must be there, which fails if the second file replaced the first.
        Assert.Equal(new[] { "first damage", "second damage" }, kept.Order());
    }

    [Fact]
    public void AnUnwritableFolderLetsPlayGoOnInMemoryWithAWarning()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("blocker"), "");
        // A path that runs through an ordinary file can never become a folder, so opening fails
        // here without any change to permissions.
        var impossible = Path.Combine(folder.File("blocker"), "sub");
        using var warnings = new CapturedWarnings();

        var store = SettingsStore.Open(impossible);
        store.SetInt("currentCash", 300);

        Assert.Equal(300, store.GetInt("currentCash"));
        Assert.Null(store.FilePath);
        Assert.Contains(impossible, Assert.Single(warnings.Lines));
        Assert.False(store.Flush(), "saving into an unwritable folder was reported as done");
        Assert.False(store.Flush());
        // Opening gave one warning and the two failed flushes together add one more, so a repeated
        // failure does not repeat its warning.
        Assert.Equal(2, warnings.Lines.Count);
    }

    // The folder holds cash 200 in settings.json and 100 in its backup before each fault is made.
    [Theory]
    [InlineData("read-only folder", 200, "cannot be written")]
    [InlineData("folder as .tmp", 200, "settings.json.tmp' is a folder")]
    [InlineData("folder as settings.json", 100, "settings.json' is a folder")]
    [InlineData("folder as .bak", 200, null)]
    [InlineData("unreadable settings.json", 100, null)]
    [InlineData("unreadable settings.json in a read-only folder", 100, "could not be put aside")]
    public void AFolderThatCannotTakeAFileStillLoadsTheSaveAndSaysWhyItCannotSave(string fault, int loadedCash, string? saveProblem)
    {
        using var folder = new TempFolder();
        SaveCashTwice(folder, first: 100, second: 200);
        var files = MakeFault(fault, folder);
        // Taken after the fault is in place and before the store opens, so the later comparison
        // shows what the store itself changed.
        var before = DiskContents(folder);
        using var warnings = new CapturedWarnings();

        var store = SettingsStore.Open(folder.Path, fileSystem: files);

        Assert.True(loadedCash == store.GetInt("currentCash"), $"{fault}: the menu would show cash {store.GetInt("currentCash")}, not the saved {loadedCash}");
        store.SetInt("currentCash", 300);
        var flushed = store.Flush();
        // A null saveProblem marks a fault that saving must get past. The check then reopens with
        // the default file system, so the 300 has to be on the real disk.
        if (saveProblem == null)
        {
            Assert.True(flushed, $"{fault}: saving failed: {store.SaveProblem}");
            Assert.Null(store.SaveProblem);
            Assert.Equal(300, SettingsStore.Open(folder.Path).GetInt("currentCash"));
            return;
        }
        Assert.False(flushed, $"{fault}: a save was reported as done");
        Assert.Contains(saveProblem, store.SaveProblem);
        Assert.Equal(folder.Path, store.Folder);
        Assert.Contains(warnings.Lines, line => line.Contains(saveProblem));
        // A refused save must leave the folder exactly as it was, with both older saves intact,
        // while the new 300 lives on in memory.
        Assert.Equal(before, DiskContents(folder));
        Assert.Equal(300, store.GetInt("currentCash"));
    }

    [Fact]
    public void AFailedSaveIsNamedUntilTheNextSaveWorks()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        Directory.CreateDirectory(folder.File(SettingsName + ".tmp"));
        store.SetInt("currentCash", 50);

        Assert.False(store.Flush(), "a save through a folder in the temporary file's place was reported as done");
        Assert.NotNull(store.SaveProblem);
        Directory.Delete(folder.File(SettingsName + ".tmp"));
        // No value is set again before this retry. The 50 read back below therefore proves that
        // the failed flush kept the change waiting.
        Assert.True(store.Flush());
        Assert.Null(store.SaveProblem);
        Assert.Equal(50, SettingsStore.Open(folder.Path).GetInt("currentCash"));
    }

    /// <summary>
    /// Faults that put a folder in a file's place are made on the real disk, and the others exist
    /// only in the returned file system. The text of the fault name steers this: "unreadable
    /// settings.json in a read-only folder" sets both ReadOnly and Unreadable, so renaming a case
    /// can silently switch its fault off.
    /// </summary>
    private static FaultyFileSystem MakeFault(string fault, TempFolder folder)
    {
        var main = folder.File(SettingsName);
        switch (fault)
        {
            case "folder as .tmp":
                Directory.CreateDirectory(main + ".tmp");
                break;
            case "folder as settings.json":
                // The file has to go first, because a folder cannot be created where a file has
                // the same name.
                File.Delete(main);
                Directory.CreateDirectory(main);
                break;
            case "folder as .bak":
                File.Delete(main + ".bak");
                Directory.CreateDirectory(main + ".bak");
                break;
        }
        var files = new FaultyFileSystem { ReadOnly = fault.Contains("read-only") };
        if (fault.StartsWith("unreadable")) files.Unreadable.Add(main);
        return files;
    }

    /// <summary>Every file in the folder with its text, so a test can tell that nothing was touched.</summary>
    private static string DiskContents(TempFolder folder) => string.Join("\n",
        Directory.GetFileSystemEntries(folder.Path).Order()
            .Select(path => $"{Path.GetFileName(path)}={(File.Exists(path) ? File.ReadAllText(path) : "<folder>")}"));

    /// <summary>
    /// Two flushes are needed: the first creates settings.json, and the second turns that version
    /// into the backup. With 100 and 200 the main file ends with 200 and the backup with 100.
    /// </summary>
    private static void SaveCashTwice(TempFolder folder, int first, int second)
    {
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("currentCash", first);
        Assert.True(store.Flush());
        store.SetInt("currentCash", second);
        Assert.True(store.Flush());
    }
}
