/*
 * Turns weapon file text into a WeaponTable in stages that each rely on the one before. Load hands
 * the file's text to Parse, where ReadBlocks cuts it into blocks of raw strings with their
 * positions, and the blocks then convert those strings to profiles and the pack. The rules that
 * span several blocks are checked last, once every value has been read. Profiles carry no line
 * numbers, so those checks find the block again by its name, which must therefore be unique in the
 * file. The first fault found ends the read, and no partial table is returned.
 */
using System.Globalization;

namespace TriFront.Game.Combat;

/// <summary>
/// Reads the weapon file: blocks that start with "weapon &lt;framework name&gt;" or "pack &lt;name&gt;", each
/// followed by "key: value" lines ('#' starts a comment line). Any fault is a
/// <see cref="WeaponFormatException"/> naming file, line and column and what was expected.
/// </summary>
public static class WeaponFile
{
    /// <summary>
    /// A key must be listed here for a weapon block to accept it, and read in Weapon() to have an
    /// effect. The fault for an unknown key prints the list in this order.
    /// </summary>
    private static readonly string[] weaponKeys =
        ["index", "item", "short", "kind", "owned", "name", "name.zh", "price", "damage", "pellets", "spread", "range",
         "tracking", "rate", "magazine", "reload", "draw", "automatic", "spinup", "zoom", "tapfire", "zoombutton", "reloading", "crosshair", "scroller",
         "recoil", "eject", "model", "sound", "icon"];

    private static readonly string[] packKeys = ["index", "price", "grenades", "damage"];

    /// <summary>Reads and checks the weapon file at this path; the message names the file by its name.</summary>
    public static WeaponTable Load(string path)
    {
        var source = Path.GetFileName(path);
        if (!File.Exists(path)) throw new WeaponFormatException(source, 1, 1, "expected this weapon file to exist");
        return Parse(File.ReadAllText(path), source);
    }

    /// <summary>Reads and checks a weapon file's text; <paramref name="source"/> names it in faults.</summary>
    public static WeaponTable Parse(string text, string source)
    {
        var blocks = ReadBlocks(text, source);
        // ToList converts every weapon now, so a bad value in any weapon block is reported before
        // the checks across blocks begin.
        var weapons = blocks.Where(b => b.Kind == "weapon").Select(b => b.Weapon()).ToList();
        var packs = blocks.Where(b => b.Kind == "pack").ToList();
        // With two or more packs the fault points at the second one's header. With none there is
        // no such line, so it points at the end of the text instead.
        if (packs.Count != 1)
            throw new WeaponFormatException(source, packs.ElementAtOrDefault(1)?.Line ?? LineCount(text), 1, "expected exactly one 'pack' block, the grenade pack");
        // Single cannot fail here: StartBlock lets each name in once, and each weapon block gave
        // exactly one profile.
        var throwers = blocks.Where(b => b.Kind == "weapon" && weapons.Single(w => w.FrameworkName == b.Name).Kind == WeaponKind.Thrower).ToList();
        // The grenade button throws the one thrower; a second would leave it to chance which.
        if (throwers.Count > 1)
            throw new WeaponFormatException(source, throwers[1].Line, 1, "expected at most one weapon of kind thrower, the grenade button's");
        // A mission's start gives weapons by short name, so one name must mean one weapon.
        foreach (var twice in weapons.Where(w => w.ShortName != null).GroupBy(w => w.ShortName).Where(g => g.Count() > 1))
            throw blocks.First(b => b.Name == twice.Skip(1).First().FrameworkName).Fault("short", $"expected the short name '{twice.Key}' only once");
        // Must come before the pack's index check, which needs the count of sold weapons: with
        // eight sold, numbered 0 to 7, the pack has to be 8.
        var sold = SoldInIndexOrder(weapons, blocks, source);
        var pack = packs[0].Pack();
        if (pack.Index != sold.Count)
            throw packs[0].Fault("index", $"expected the pack's index right after the weapons, {sold.Count}");
        // The grenade button throws what the pack sells, so the store's damage bar shows the blast it deals.
        foreach (var thrower in weapons.Where(w => w.Kind == WeaponKind.Thrower && w.Damage != pack.Damage))
            throw blocks.First(b => b.Name == thrower.FrameworkName).Fault("damage", $"expected a thrower's damage to be the grenade pack's, {pack.Damage}");
        // Weapons without an index keep the order they have in the file.
        return new WeaponTable(sold, weapons.Where(w => w.Index == null).ToList(), pack);
    }

    /// <summary>
    /// Once sorted, each index must equal its position, which catches gaps and duplicates alike.
    /// Indexes 0, 1, 1, 3 fail at position 2, which holds the second 1; 0, 2 fail at position 1.
    /// The sort is stable, so of two equal indexes the later one in the file is blamed.
    /// </summary>
    private static List<WeaponProfile> SoldInIndexOrder(List<WeaponProfile> weapons, List<Block> blocks, string source)
    {
        var sold = weapons.Where(w => w.Index != null).OrderBy(w => w.Index).ToList();
        for (var i = 0; i < sold.Count; i++)
            if (sold[i].Index != i)
            {
                var block = blocks.First(b => b.Name == sold[i].FrameworkName);
                throw block.Fault("index", $"expected the store's weapons to number 0 to {sold.Count - 1} once each, found {sold[i].Index}");
            }
        return sold;
    }

    private static List<Block> ReadBlocks(string text, string source)
    {
        var blocks = new List<Block>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd();
            var trimmed = line.TrimStart();
            // Only a '#' that opens the line makes a comment. After a value it stays part of the
            // value, so "price: 100 # cheap" is refused as a number.
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            // Columns count from 1: "  index: 3" has 10 characters, 8 without the indent, so its
            // text starts at column 3.
            var column = line.Length - trimmed.Length + 1;
            // Headers are tested before keys, so a line starting with "pack " opens a block even
            // in the middle of another. A bare "weapon" is no header and is read as a line of the
            // block above it.
            if (trimmed.StartsWith("weapon ") || trimmed.StartsWith("pack "))
                blocks.Add(StartBlock(source, trimmed, i + 1, column, blocks));
            else if (blocks.Count == 0)
                throw new WeaponFormatException(source, i + 1, column, $"expected 'weapon <name>' or 'pack <name>', found '{trimmed}'");
            else
                blocks[^1].Add(line, i + 1);
        }
        return blocks;
    }

    private static Block StartBlock(string source, string trimmed, int line, int column, List<Block> blocks)
    {
        var space = trimmed.IndexOf(' ');
        var kind = trimmed[..space];
        var name = trimmed[(space + 1)..].Trim();
        if (name.Length == 0 || name.Contains(' '))
            throw new WeaponFormatException(source, line, column + space + 1, $"expected one name after '{kind}', found '{name}'");
        // Weapons and the pack share one set of names, because later lookups go by name alone.
        if (blocks.Any(b => b.Name == name))
            throw new WeaponFormatException(source, line, column + space + 1, $"expected '{name}' only once");
        return new Block(source, kind, name, line, kind == "weapon" ? weaponKeys : packKeys);
    }

    /// <summary>
    /// Trailing newlines do not count, so "a\nb\n" has 2 lines. Empty text still gives 1, which
    /// keeps fault positions starting at 1.
    /// </summary>
    private static int LineCount(string text) => text.Replace("\r\n", "\n").TrimEnd('\n').Split('\n').Length;

    /// <summary>One block of the file with its values and where each stands, for faults that point at them.</summary>
    private sealed class Block(string source, string kind, string name, int line, string[] keys)
    {
        /// <summary>
        /// Values stay as trimmed text until Weapon() or Pack() converts them, each with the
        /// position a later fault will point at.
        /// </summary>
        private readonly Dictionary<string, (string Value, int Line, int Column)> values = new();

        public string Kind => kind;
        public string Name => name;
        public int Line => line;

        public void Add(string text, int lineNumber)
        {
            // The first colon splits the line, so a value may hold more of them.
            var colon = text.IndexOf(':');
            var start = text.Length - text.TrimStart().Length + 1;
            if (colon < 0) throw new WeaponFormatException(source, lineNumber, start, $"expected 'key: value', found '{text.Trim()}'");
            var key = text[..colon].Trim();
            if (!keys.Contains(key))
                throw new WeaponFormatException(source, lineNumber, start, $"expected a {kind} key ({string.Join(", ", keys)}), found '{key}'");
            var value = text[(colon + 1)..];
            // Points at the value's first character: in "price:  500" the colon is at offset 5 and
            // two spaces follow, so 5 + 2 + 2 gives column 9.
            var valueColumn = colon + 2 + (value.Length - value.TrimStart().Length);
            if (!values.TryAdd(key, (value.Trim(), lineNumber, valueColumn)))
                throw new WeaponFormatException(source, lineNumber, start, $"expected '{key}' only once in {kind} {name}");
        }

        /// <summary>
        /// Properties are read in the order written here, so with several bad values the first in
        /// this order is reported, not the first in the file. Leaving out "index" or "short" gives
        /// null, but writing either without a value is a fault. "zoom" has three cases: missing
        /// leaves zooming on with no scope, "none" turns it off, and a number is the scope's field
        /// of view.
        /// </summary>
        public WeaponProfile Weapon() => new()
        {
            FrameworkName = name,
            Index = values.ContainsKey("index") ? WholeNumber("index", 0) : null,
            ItemType = Text("item"),
            ShortName = values.ContainsKey("short") ? Text("short") : null,
            Kind = WeaponKindOf("kind"),
            OwnedKey = Text("owned") is var owned && owned == "always" ? null : owned,
            NameEn = Text("name"),
            NameZh = Text("name.zh"),
            Price = WholeNumber("price", 0, 0),
            Damage = Number("damage"),
            Pellets = WholeNumber("pellets", 1, 1),
            SpreadDegrees = Number("spread", 0f),
            Range = Number("range"),
            TrackingReach = Number("tracking", float.PositiveInfinity),
            RoundsPerMinute = Number("rate"),
            MagazineSize = WholeNumber("magazine", 0, 0),
            ReloadSeconds = Number("reload", 0f),
            DrawSeconds = Number("draw"),
            Automatic = YesNo("automatic"),
            SpinUpSeconds = Number("spinup", 0f),
            CanZoom = !Is("zoom", "none"),
            ScopeFieldOfView = values.ContainsKey("zoom") && !Is("zoom", "none") ? Number("zoom") : null,
            TapFire = Choice<TapFireRule>("tapfire", TapFireRule.No),
            ZoomButton = Choice<ZoomButtonRule>("zoombutton", ZoomButtonRule.Shown),
            Reloading = Choice<ReloadMechanics>("reloading", ReloadMechanics.Plain),
            HidesCrosshair = Choice("crosshair", "shown", "hidden", false),
            OnScroller = Choice("scroller", "yes", "no", true),
            RecoilDegrees = Number("recoil", 0f),
            EjectsCasings = Choice("eject", "no", "yes", false),
            Model = Text("model"),
            Sound = Text("sound"),
            Icon = Text("icon"),
        };

        /// <summary>
        /// No fallbacks are passed, so all four keys are required.
        /// </summary>
        public StoreItem Pack() => new(name, WholeNumber("index", 0), WholeNumber("price", 0), WholeNumber("grenades", 1), Number("damage"));

        /// <summary>
        /// Returns the exception for the caller to throw. It points at the key's value, or at the
        /// block's header when the key was left out.
        /// </summary>
        public WeaponFormatException Fault(string key, string problem) =>
            values.TryGetValue(key, out var entry)
                ? new WeaponFormatException(source, entry.Line, entry.Column, problem)
                : new WeaponFormatException(source, line, 1, problem);

        private (string Value, int Line, int Column) Entry(string key) =>
            values.TryGetValue(key, out var entry) ? entry : throw new WeaponFormatException(source, line, 1, $"expected '{key}' in {kind} {name}");

        private string Text(string key)
        {
            var entry = Entry(key);
            return entry.Value.Length > 0 ? entry.Value : throw new WeaponFormatException(source, entry.Line, entry.Column, $"expected a value for '{key}'");
        }

        private float Number(string key, float? missing = null)
        {
            // The fallback skips the checks below, which is how tracking can default to infinity
            // although the file itself may not state an infinite number.
            if (missing is { } fallback && !values.ContainsKey(key)) return fallback;
            var entry = Entry(key);
            // The invariant culture keeps '.' as the decimal point whatever the machine's
            // language.
            if (float.TryParse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0) return v;
            throw new WeaponFormatException(source, entry.Line, entry.Column, $"expected '{key}' as a number of 0 or more, found '{entry.Value}'");
        }

        private int WholeNumber(string key, int least, int? missing = null)
        {
            if (missing is { } fallback && !values.ContainsKey(key)) return fallback;
            var entry = Entry(key);
            // NumberStyles.None takes digits only, so "+5", "1,000" and "2.0" are refused, as is a
            // number too large for an int.
            if (int.TryParse(entry.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= least) return v;
            throw new WeaponFormatException(source, entry.Line, entry.Column, $"expected '{key}' as a whole number of {least} or more, found '{entry.Value}'");
        }

        /// <summary>
        /// A missing key counts as no match, not as a fault.
        /// </summary>
        private bool Is(string key, string word) => values.TryGetValue(key, out var entry) && entry.Value == word;

        private bool YesNo(string key) => Choice(key, "no", "yes", null);

        /// <summary>False for the first word, true for the second; a missing key takes the fallback, or is a fault without one.</summary>
        private bool Choice(string key, string falseWord, string trueWord, bool? missing)
        {
            if (missing is { } fallback && !values.ContainsKey(key)) return fallback;
            var entry = Entry(key);
            if (entry.Value == falseWord) return false;
            if (entry.Value == trueWord) return true;
            throw new WeaponFormatException(source, entry.Line, entry.Column, $"expected '{key}' as {trueWord} or {falseWord}, found '{entry.Value}'");
        }

        /// <summary>
        /// The typed null makes the key required and tells the compiler which enum to use.
        /// </summary>
        private WeaponKind WeaponKindOf(string key) => Choice(key, (WeaponKind?)null);

        /// <summary>One of an enum's names in lower case; a missing key takes the fallback, or is a fault without one.</summary>
        private T Choice<T>(string key, T? missing) where T : struct, Enum
        {
            if (missing is { } fallback && !values.ContainsKey(key)) return fallback;
            var entry = Entry(key);
            // Compares names, not numbers, and the case must match: "quickhidden" gives
            // QuickHidden, while "QuickHidden" or "2" is refused. Renaming an enum member
            // therefore changes the word the file must use.
            var match = Enum.GetValues<T>().Where(v => v.ToString().ToLowerInvariant() == entry.Value).ToList();
            if (match.Count == 1) return match[0];
            var words = string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
            throw new WeaponFormatException(source, entry.Line, entry.Column, $"expected '{key}' as one of {words}, found '{entry.Value}'");
        }
    }
}
