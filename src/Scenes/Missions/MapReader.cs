/*
 * Turns the map rows of a mission file into a MissionFile, or stops at the first fault with a
 * MissionFormatException that gives its line and column. Read goes through the cells one by one;
 * ReadCell returns the geometry of each and records what stands on it in the fields. The checks
 * then compare those fields with each other and with the header, so they have to wait for the last
 * cell. The fields are not cleared and the finished mission holds the same lists, so a reader
 * serves for one Read.
 */
using System.Globalization;

namespace TriFront.Scenes.Missions;

/// <summary>Reads the map rows of a mission file and checks that the mission can be played.</summary>
internal sealed class MapReader(
    string source,
    Dictionary<string, (string Value, int Line)> header,
    Dictionary<char, (string Kind, Dictionary<string, string> Options)> legend)
{
    private readonly List<Placement> placements = new();
    private readonly List<GridPoint> bombs = new();
    private readonly List<GridPoint> keys = new();
    /// <summary>
    /// Sorted by way-point number, so the values come out in the order to be reached wherever they
    /// lie on the map.
    /// </summary>
    private readonly SortedDictionary<int, GridPoint> waypoints = new();
    private readonly List<(char Glyph, GridPoint Cell)> fixedMarks = new();
    private GridPoint? player, detonation, door;
    private int firstRowLine;

    /// <summary>
    /// Blank rows are dropped only at the end of the map. One at the top or in the middle stays,
    /// which keeps a cell's Z in step with its line in the file.
    /// </summary>
    public MissionFile Read(string[] lines, int mapStart)
    {
        // Blanks at the end of a row are outside the mission like any other space.
        var rows = lines.Skip(mapStart).Select(l => l.TrimEnd()).ToList();
        while (rows.Count > 0 && rows[^1].Length == 0) rows.RemoveAt(rows.Count - 1);
        firstRowLine = mapStart + 1;
        if (rows.Count == 0) Fail(mapStart, 1, "expected map rows after 'map:'");
        CheckSize(rows);
        var width = rows.Max(r => r.Length);
        var cells = new CellKind[width, rows.Count];
        // Rows may differ in length, so short ones are read as if filled up with spaces to the
        // widest.
        for (var z = 0; z < rows.Count; z++)
            for (var x = 0; x < width; x++)
                cells[x, z] = ReadCell(x < rows[z].Length ? rows[z][x] : ' ', new GridPoint(x, z));
        var objective = Objective();
        CheckEnclosed(cells);
        // Has to pass before the mission is made, since player!.Value below relies on its check
        // for a player start.
        CheckObjects(objective);
        CheckGroups();
        var look = Look();
        return new MissionFile
        {
            Source = source,
            Name = Text("name", Path.GetFileNameWithoutExtension(source)),
            NameZh = Text("name.zh", Text("name", Path.GetFileNameWithoutExtension(source))),
            Objective = objective,
            Reward = Reward(),
            Pitch = look.Pitch,
            Yaw = look.Yaw,
            HelicopterShown = Choice("helicopter", "no", "yes", "no") == "yes",
            DoorOpen = Choice("door", "closed", "open", "closed") == "open",
            Cells = cells,
            PlayerStart = player!.Value,
            Placements = placements,
            BombSites = bombs,
            DetonationPoint = detonation,
            DoorCell = door,
            Keys = keys,
            Waypoints = waypoints.Values.ToList(),
            PlantReleases = PlantReleases(objective),
        };
    }

    // Checked before any cell is made: the scene, the navigation grid and the autopilot all grow with the map.
    private void CheckSize(List<string> rows)
    {
        // Rows count from 0, so adding the limit to the first row's line points at the first row
        // too many.
        if (rows.Count > MissionParser.MaxMapCells) Fail(firstRowLine + MissionParser.MaxMapCells, 1, $"expected at most {MissionParser.MaxMapCells} map rows, found {rows.Count}");
        for (var z = 0; z < rows.Count; z++)
            if (rows[z].Length > MissionParser.MaxMapCells) Fail(firstRowLine + z, MissionParser.MaxMapCells + 1, $"expected at most {MissionParser.MaxMapCells} cells in a map row, found {rows[z].Length}");
    }

    private CellKind ReadCell(char glyph, GridPoint cell)
    {
        // Geometry glyphs are looked up first, then the fixed marks, and the legend last, so a
        // legend entry for a glyph already taken has no effect here. Marks and legend entries all
        // stand on floor.
        if (MissionLegend.Geometry.TryGetValue(glyph, out var kind))
        {
            if (kind == CellKind.Door) SetOnce(ref door, cell, glyph, "door");
            return kind;
        }
        switch (glyph)
        {
            case MissionLegend.PlayerStart: SetOnce(ref player, cell, glyph, "player start"); break;
            case MissionLegend.DetonationPoint: SetOnce(ref detonation, cell, glyph, "detonation point"); break;
            case MissionLegend.BombSite: bombs.Add(cell); break;
            case MissionLegend.Key: keys.Add(cell); break;
            // Subtracting '0' turns the character into its number, '3' into 3. A '0' is not a
            // way-point and goes to the legend.
            case >= '1' and <= '9':
                if (!waypoints.TryAdd(glyph - '0', cell)) Fail(cell, $"expected way-point {glyph} only once");
                break;
            default:
                if (!legend.TryGetValue(glyph, out var entry))
                    Fail(cell, $"expected a map glyph (# . = ~ o D P b x k 1-9 or a legend entry), found '{glyph}'");
                placements.Add(new Placement(glyph, entry.Kind, cell, entry.Options));
                return CellKind.Floor;
        }
        fixedMarks.Add((glyph, cell));
        return CellKind.Floor;
    }

    private void SetOnce(ref GridPoint? slot, GridPoint cell, char glyph, string what)
    {
        if (slot.HasValue) Fail(cell, $"expected one {what} '{glyph}', found a second one");
        slot = cell;
    }

    private void CheckEnclosed(CellKind[,] cells)
    {
        int w = cells.GetLength(0), d = cells.GetLength(1);
        for (var z = 0; z < d; z++)
            for (var x = 0; x < w; x++)
            {
                // Only the four sides are tested, so touching the outside at a corner is allowed.
                // The map's edge counts as open: a floor cell at x = 0 fails because nx becomes
                // -1. The range tests must come before cells[nx, nz] is read.
                if (cells[x, z] is not (CellKind.Floor or CellKind.Door)) continue;
                foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= w || nz >= d || cells[nx, nz] == CellKind.Void)
                        Fail(new GridPoint(x, z), "expected the walkable area to be closed in by walls, cover, water or pillars");
                }
            }
    }

    private void CheckObjects(MissionObjective objective)
    {
        if (!player.HasValue) Fail(firstRowLine - 1, 1, "expected one player start 'P' on the map");
        // Each call ties one kind of mark to the objective that owns it. An objective that owns
        // none of them, such as clear, therefore allows none of them on the map.
        RequireOnlyFor(objective, MissionObjective.Bomb, bombs, 'b');
        RequireOnlyFor(objective, MissionObjective.Keys, keys, 'k');
        RequireOnlyFor(objective, MissionObjective.Waypoints, waypoints.Values.ToList(), '1');
        RequireOnlyFor(objective, MissionObjective.Door, door.HasValue ? new List<GridPoint> { door.Value } : new(), 'D');
        if (objective == MissionObjective.Bomb)
        {
            if (bombs.Count > 2) Fail(bombs[2], "expected one or two bomb sites 'b'");
            if (!detonation.HasValue) Fail(firstRowLine - 1, 1, "expected a detonation point 'x' in a bomb mission");
        }
        else if (detonation.HasValue) Fail(detonation.Value, "expected a detonation point 'x' only in a bomb mission");
        // The numbers arrive sorted, so comparing with a running count finds a gap: 1, 2, 4 fails
        // at 4, where 3 was expected.
        var expected = 1;
        foreach (var (number, cell) in waypoints)
            if (number != expected++) Fail(cell, $"expected way-points numbered from 1 without gaps, found {number}");
    }

    private void RequireOnlyFor(MissionObjective objective, MissionObjective owner, List<GridPoint> found, char glyph)
    {
        if (objective == owner && found.Count == 0) Fail(firstRowLine - 1, 1, $"expected at least one '{glyph}' in a {owner.ToString().ToLowerInvariant()} mission");
        if (objective != owner && found.Count > 0) Fail(found[0], $"expected '{glyph}' only in a {owner.ToString().ToLowerInvariant()} mission");
    }

    /// <summary>Every held group has something that releases it, and everything that releases a group has an enemy to release.</summary>
    private void CheckGroups()
    {
        // Reads the option by index, so every trigger must already carry a "group". The group
        // named by the plant line joins the set because a planted bomb releases enemies as a
        // trigger does.
        var triggers = placements.Where(p => p.Kind == "trigger").Select(p => p.Options["group"]).ToHashSet();
        if (header.TryGetValue("plant", out var plant)) triggers.Add(plant.Value);
        var grouped = placements.Where(p => MissionLegend.IsEnemy(p.Kind) && p.Options.ContainsKey("group")).ToList();
        foreach (var p in grouped)
            if (!triggers.Contains(p.Options["group"])) Fail(p.Cell, $"expected a trigger that releases group {p.Options["group"]}");
        var held = grouped.Select(p => p.Options["group"]).ToHashSet();
        foreach (var trigger in placements.Where(p => p.Kind == "trigger"))
            if (!held.Contains(trigger.Options["group"]))
                Fail(trigger.Cell, $"expected an enemy of group {trigger.Options["group"]} on the map for this trigger to release, found none");
        // Without a plant line the value is null and the pattern skips it. An empty value is
        // skipped too, and PlantReleases turns it down later.
        if (plant.Value is { Length: > 0 } planted && !held.Contains(planted))
            Fail(plant.Line, 1, $"expected an enemy of group {planted} on the map for a planted bomb to release, found none");
    }

    /// <summary>The group named by "plant: X", allowed in bomb missions only.</summary>
    private string? PlantReleases(MissionObjective objective)
    {
        if (!header.TryGetValue("plant", out var entry)) return null;
        if (objective != MissionObjective.Bomb) Fail(entry.Line, 1, "expected 'plant:' only in a bomb mission");
        if (entry.Value.Length == 0) Fail(entry.Line, 1, "expected 'plant:' to name the enemy group a planted bomb releases");
        return entry.Value;
    }

    private MissionObjective Objective()
    {
        if (!header.TryGetValue("objective", out var entry)) Fail(1, 1, "expected an 'objective:' line (clear, bomb, door, waypoints, keys)");
        // Enum.TryParse also accepts numbers, so "1" would pass as an objective without the
        // int.TryParse test.
        if (!Enum.TryParse<MissionObjective>(entry.Value, ignoreCase: true, out var objective) || int.TryParse(entry.Value, out _))
            Fail(entry.Line, 1, $"expected the objective clear, bomb, door, waypoints or keys, found '{entry.Value}'");
        return objective;
    }

    private int Reward()
    {
        if (!header.TryGetValue("reward", out var entry)) Fail(1, 1, "expected a 'reward:' line with the cash paid");
        // NumberStyles.None takes digits alone: "-5", "+5" and "1,000" all fail, as does a number
        // too large for an int.
        if (!int.TryParse(entry.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var reward) || reward > MissionParser.MaxReward)
            Fail(entry.Line, 1, $"expected the reward as a whole number of 0 to {MissionParser.MaxReward}, found '{entry.Value}'");
        return reward;
    }

    private (float Pitch, float Yaw) Look()
    {
        if (!header.TryGetValue("look", out var entry)) return (0, 0);
        // Empty pieces are removed, so several spaces between the two numbers do no harm.
        var parts = entry.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2) Fail(entry.Line, 1, $"expected 'look: <pitch> <yaw>' in degrees, found '{entry.Value}'");
        return (MissionParser.Number(source, (parts[0], entry.Line), "the pitch"), MissionParser.Number(source, (parts[1], entry.Line), "the yaw"));
    }

    /// <summary>
    /// A key with an empty value counts as missing, so "name.zh:" left blank falls back to the name
    /// and then to the file name.
    /// </summary>
    private string Text(string key, string fallback) => header.TryGetValue(key, out var e) && e.Value.Length > 0 ? e.Value : fallback;

    private string Choice(string key, string fallback, params string[] allowed)
    {
        // The fallback covers only a missing key. A key that is present must match an allowed word
        // exactly, so "Yes" or an empty value fails.
        if (!header.TryGetValue(key, out var entry)) return fallback;
        if (!allowed.Contains(entry.Value)) Fail(entry.Line, 1, $"expected {key} to be {string.Join(" or ", allowed)}, found '{entry.Value}'");
        return entry.Value;
    }

    private void Fail(GridPoint cell, string problem) => Fail(firstRowLine + cell.Z, cell.X + 1, problem);

    /// <summary>
    /// Callers go on after a failed check as if the value were good, so this must always throw. The
    /// attribute tells the compiler's null analysis the same.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(int line, int column, string problem) => throw new MissionFormatException(source, line, column, problem);
}
