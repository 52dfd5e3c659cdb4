namespace TriFront.Desktop.Launch;

/// <summary>How the desktop program was asked to run, read from its command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>Exit code for a command line that cannot be used.</summary>
    public const int BadUsageExitCode = 2;

    /// <summary>"en" or "zh"; null keeps the detected system language.</summary>
    public string? Language { get; init; }

    /// <summary>Folder of the settings file; null uses the user's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Folder of the player's own mission files (laid out like content/missions), before the data folder's; null: none.</summary>
    public string? MissionsDir { get; init; }

    /// <summary>Scene to start in; null starts at build index 0.</summary>
    public string? Scene { get; init; }

    /// <summary>Mission the scene layer should open; null leaves the choice to the player.</summary>
    public MissionChoice? Mission { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Full path of the PNG written from the last frame; null writes none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Full path of a 16-bit WAV that receives the run's mixed sound; null records nothing.</summary>
    public string? RecordAudioPath { get; init; }

    /// <summary>No window, null backends, fixed frame time, as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>No sound even when a device exists.</summary>
    public bool Mute { get; init; }

    /// <summary>Print frame-time figures at exit.</summary>
    public bool Stats { get; init; }

    /// <summary>The autopilot plays the chosen mission; with --headless the outcome is printed and the exit code is 0 only for a win.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A timedemo: the autopilot plays the mission at a fixed step and seed, uncapped, and the frame times are printed and written to a CSV.</summary>
    public bool Bench { get; init; }

    /// <summary>The timedemo also draws its recorded frames again with Raylib alone and compares the two.</summary>
    public bool BenchRaw { get; init; }

    /// <summary>Full path of the timedemo's CSV; null writes bench-ENV-N.csv in the current folder.</summary>
    public string? BenchCsvPath { get; init; }

    /// <summary>After a headless autoplay, keep the world running (for --frames more frames or until the program is stopped) instead of exiting.</summary>
    public bool KeepRunning { get; init; }

    /// <summary>Print the engine's information lines on the console, not only its warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Full path of a PNG to write the game's icon to, then exit; release packages ship it.</summary>
    public string? IconPath { get; init; }

    /// <summary>Seconds on the game's clock of random input (the soak); null plays normally.</summary>
    public int? SoakSeconds { get; init; }

    /// <summary>The soak's seed; null picks one and prints it.</summary>
    public int? Seed { get; init; }

    /// <summary>Start with the safe settings, whatever the last starts did.</summary>
    public bool Safe { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>The usage text printed by --help.</summary>
    public const string Usage =
        """
        Usage: TriFront.Desktop [options]
          --lang en|zh          show texts in English or Chinese, whatever the system language
          --data-dir DIR        keep the settings file in DIR instead of the user's data folder
          --scene NAME          start in the named scene instead of the first one
          --mission ENV:N       open mission N (1-10) of environment ENV (1-3)
          --missions DIR        take mission files from DIR (ENV/NN.txt) before the built-in ones
          --frames N            quit after N frames
          --screenshot FILE     write the last frame to FILE as a PNG
          --record-audio FILE   write the run's mixed sound to FILE as a 16-bit WAV
          --headless            run without a window or sound, at a fixed 1/60 s frame time
          --mute                run without sound
          --stats               print frame and drawing times at exit
          --autoplay            let the autopilot play the --mission; headless, print how it ended
          --bench [ENV:N]       timedemo: the autopilot plays a mission (1:1 by default) uncapped, at a
                                fixed step and seed; prints frame-interval percentiles, writes a CSV
          --bench-raw [ENV:N]   the timedemo, then its recorded frames drawn again with Raylib alone;
                                prints the raw p99 and the engine/raw ratio last
          --bench-csv FILE      write the timedemo's frames to FILE instead of bench-ENV-N.csv
          --keep-running        with --headless --autoplay, keep running after the mission ends
          --verbose             print every log line, not only warnings and errors
          --write-icon FILE     write the game's icon to FILE as a PNG and exit
          --soak SECONDS        random input in every scene for SECONDS of play, then print the figures;
                                exit 1 on an error, a stuck game or growing memory
          --seed N              the soak's seed, to replay a run
          --safe                start with safe settings (window, no anti-aliasing, no sound, default controls)
          --version             print the version and exit
          --help                show this text
        """;

    /// <summary>Reads the command line; the result lists every problem, so a bad flag is reported, never ignored.</summary>
    public static LaunchParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var errors = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? NextValue()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    if (args[++i].Length > 0) return args[i];
                    errors.Add($"{flag} needs a value, not an empty one.");
                    return null;
                }
                errors.Add($"{flag} needs a value.");
                return null;
            }
            string? OptionalValue() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            options = flag switch
            {
                "--lang" => WithLanguage(options, NextValue(), errors),
                "--data-dir" => WithDataDir(options, NextValue(), errors),
                "--scene" => NextValue() is { } scene ? options with { Scene = scene } : options,
                "--mission" => WithMission(options, NextValue(), errors),
                "--missions" => WithMissionsDir(options, NextValue(), errors),
                "--frames" => WithFrames(options, NextValue(), errors),
                "--screenshot" => WithOutputFile(options, flag, NextValue(), errors, path => options with { ScreenshotPath = path }),
                "--record-audio" => WithOutputFile(options, flag, NextValue(), errors, path => options with { RecordAudioPath = path }),
                "--headless" => options with { Headless = true },
                "--mute" => options with { Mute = true },
                "--stats" => options with { Stats = true },
                "--autoplay" => options with { Autoplay = true },
                "--bench" => WithBench(options, OptionalValue(), errors),
                "--bench-raw" => WithBench(options with { BenchRaw = true }, OptionalValue(), errors),
                "--bench-csv" => WithOutputFile(options, flag, NextValue(), errors, path => options with { BenchCsvPath = path }),
                "--keep-running" => options with { KeepRunning = true },
                "--verbose" => options with { Verbose = true },
                "--write-icon" => WithOutputFile(options, flag, NextValue(), errors, path => options with { IconPath = path }),
                "--soak" => WithWholeNumber(options, flag, NextValue(), 1, errors, n => options with { SoakSeconds = n }),
                "--seed" => WithWholeNumber(options, flag, NextValue(), 0, errors, n => options with { Seed = n }),
                "--safe" => options with { Safe = true },
                "--version" => options with { ShowVersion = true },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => Unknown(options, flag, errors),
            };
        }
        if (options.Autoplay && options.Mission == null)
            errors.Add("--autoplay needs a mission to play: add --mission ENV:N.");
        if (options.Bench && options.Headless)
            errors.Add("--bench measures the window's frames, so it cannot be combined with --headless.");
        if (options.KeepRunning && !(options.Autoplay && options.Headless))
            errors.Add("--keep-running only works with --headless --autoplay.");
        if (options.Headless && options.ScreenshotPath != null)
            errors.Add("--screenshot needs a window, so it cannot be combined with --headless.");
        if (options.SoakSeconds != null && (options.Autoplay || options.Frames != null))
            errors.Add("--soak plays by itself for its seconds, so it cannot be combined with --autoplay or --frames.");
        if (options.Seed != null && options.SoakSeconds == null)
            errors.Add("--seed is the soak's seed: add --soak SECONDS.");
        return new LaunchParseResult(options, errors);
    }

    private static LaunchOptions WithWholeNumber(LaunchOptions options, string flag, string? value, int least, List<string> errors, Func<int, LaunchOptions> with)
    {
        if (value == null) return options;
        if (int.TryParse(value, out var number) && number >= least) return with(number);
        errors.Add($"{flag} must be a whole number of at least {least}, not '{value}'.");
        return options;
    }

    private static LaunchOptions WithLanguage(LaunchOptions options, string? value, List<string> errors)
    {
        if (value == null) return options;
        if (value is "en" or "zh") return options with { Language = value };
        errors.Add($"--lang must be en or zh, not '{value}'.");
        return options;
    }

    private static LaunchOptions WithDataDir(LaunchOptions options, string? value, List<string> errors)
    {
        if (value == null) return options;
        if (PathCheck.FileInTheWay(value) is { } file)
            errors.Add($"--data-dir must name a folder, but '{file}' is a file.");
        return options with { DataDir = value };
    }

    /// <summary>A file the run writes: refused when it names a folder or lies under a file, before anything runs.</summary>
    private static LaunchOptions WithOutputFile(LaunchOptions options, string flag, string? value, List<string> errors, Func<string, LaunchOptions> with)
    {
        if (value == null) return options;
        var path = Path.GetFullPath(value);
        if (Directory.Exists(path) || Path.EndsInDirectorySeparator(value))
            errors.Add($"{flag} must name a file, but '{value}' is a folder.");
        else if (PathCheck.FileInTheWay(Path.GetDirectoryName(path)!) is { } file)
            errors.Add($"{flag} cannot be written under '{file}': it is a file, not a folder.");
        return with(path);
    }

    private static LaunchOptions WithMission(LaunchOptions options, string? value, List<string> errors)
    {
        if (value == null) return options;
        var mission = MissionChoice.TryParse(value, out var error);
        if (error != null) errors.Add(error);
        return options with { Mission = mission };
    }

    /// <summary>The mission a timedemo plays when none is named.</summary>
    public static readonly MissionChoice DefaultBenchMission = new(1, 1);

    private static LaunchOptions WithBench(LaunchOptions options, string? value, List<string> errors)
    {
        var bench = options with { Bench = true, Autoplay = true };
        if (value == null) return bench with { Mission = options.Mission ?? DefaultBenchMission };
        return WithMission(bench, value, errors);
    }

    private static LaunchOptions WithMissionsDir(LaunchOptions options, string? value, List<string> errors)
    {
        if (value == null) return options;
        if (Directory.Exists(value)) return options with { MissionsDir = Path.GetFullPath(value) };
        errors.Add($"--missions must name a folder, and '{value}' is none.");
        return options;
    }

    private static LaunchOptions WithFrames(LaunchOptions options, string? value, List<string> errors)
    {
        if (value == null) return options;
        if (int.TryParse(value, out var frames) && frames > 0) return options with { Frames = frames };
        errors.Add($"--frames must be a whole number above 0, not '{value}'.");
        return options;
    }

    private static LaunchOptions Unknown(LaunchOptions options, string arg, List<string> errors)
    {
        errors.Add(arg.StartsWith('-') ? $"Unknown flag '{arg}'." : $"Unexpected argument '{arg}'.");
        return options;
    }
}
