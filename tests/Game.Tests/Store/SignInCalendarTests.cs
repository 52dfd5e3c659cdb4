/*
 * Checks the seven-day sign-in calendar: how a cycle is stored, which days can be signed or made
 * up, when a new cycle begins and what happens to a damaged record. SignInCalendar.Open boots a
 * new game on a chosen date with a chosen record and opens the panel; the tests then tap cells and
 * compare the stored text. Cycle builds that text exactly, so spacing and property order matter.
 * To move to another date, a test hands the record of one game to a new one.
 */
using TriFront.Engine.Diagnostics;
using TriFront.Game.Store;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Tests.Store;

public class SignInCalendarTests
{
    private const string Key = "SignInArr";

    [Fact]
    public void The_first_opening_stores_a_fresh_cycle_that_runs_from_28_December_to_3_January()
    {
        // The cycle crosses the end of a month and a year, so day 5 must be 2025-01-01.
        var calendar = SignInCalendar.Open(new DateTime(2024, 12, 28));
        // The record is already there before any tap: opening the panel stores it.
        Assert.Equal(Cycle("2024-12-28", "2024-12-29", "2024-12-30", "2024-12-31", "2025-01-01", "2025-01-02", "2025-01-03"),
            calendar.Game.World.Settings.GetString(Key));
        Assert.Equal(Enumerable.Range(1, 7).Select(d => "第" + d + "天"), calendar.Cells.Select(c => c.ItemText!.Content));
        Assert.Equal(new[] { true, false, false, false, false, false, false }, calendar.Cells.Select(c => c.GetComponent<Button>()!.IsInteractable));
        Assert.Equal("点击签到", calendar.Cells[0].ItemTigText!.Content);
        Assert.True(calendar.Cells[0].ItemNowBg!.ActiveSelf, "day 1 is not shown as today");

        calendar.Tap(1);
        Assert.Equal(Cycle(("2024-12-28", true), "2024-12-29", "2024-12-30", "2024-12-31", "2025-01-01", "2025-01-02", "2025-01-03"),
            calendar.Game.World.Settings.GetString(Key));
    }

    [Fact]
    public void On_day_4_after_signing_only_day_1_the_missed_days_can_be_made_up_once()
    {
        // The cycle began on 1 March, so 4 March is its day 4.
        var calendar = SignInCalendar.Open(new DateTime(2025, 3, 4),
            Cycle(("2025-03-01", true), "2025-03-02", "2025-03-03", "2025-03-04", "2025-03-05", "2025-03-06", "2025-03-07"));
        // SignNum is the number of whole days since the first date, so 0 on day 1 and 3 on day 4.
        Assert.Equal(3, calendar.View.SignNum);
        // Day 1 is already signed and days 5 to 7 are still to come, so days 2 to 4 alone can be
        // tapped.
        Assert.Equal(new[] { false, true, true, true, false, false, false }, calendar.Cells.Select(c => c.isClick));
        // Days 2 and 3 offer a make-up; day 4, being today, offers an ordinary sign-in.
        Assert.Equal(new[] { "点击补签", "点击补签", "点击签到" }, calendar.Cells.Skip(1).Take(3).Select(c => c.ItemTigText!.Content));
        Assert.True(calendar.Cells[0].ItemComGroup!.ActiveSelf, "day 1 is not marked as signed");
        Assert.All(calendar.Cells.Skip(4), c => Assert.False(c.ItemTigGroup!.ActiveSelf, $"day {c.index} shows a hint before it has come"));

        var signed = new List<(int, bool)>();
        // The flag tells whether the signed day is today, so making up day 3 must report false.
        calendar.View.m_Action.AddListener((day, today) => signed.Add((day, today)));
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => lines.Add(line);
        Log.AddSink(sink);
        calendar.Tap(3);
        // The second tap must do nothing: one event is recorded and the 500 is paid once.
        calendar.Tap(3);
        Log.RemoveSink(sink);
        Assert.Equal(new[] { (3, false) }, signed);
        Assert.Contains("第 3 天补签成功", lines);
        Assert.Equal(500, calendar.Game.World.Settings.GetInt("currentCash"));
        Assert.Contains("{\"dateVal\":\"2025-03-03\",\"sign\":true}", calendar.Game.World.Settings.GetString(Key));
    }

    /// <summary>
    /// The stored cycle ends on 2025-01-03. On that day it stays although all seven days are
    /// signed; from the next day on it gives way to a new one.
    /// </summary>
    [Theory]
    [InlineData("2025-01-03", false)]
    [InlineData("2025-01-04", true)]
    [InlineData("2025-02-10", true)]
    public void A_complete_cycle_is_replaced_only_after_its_seventh_day(string opened, bool replaced)
    {
        var complete = Cycle(("2024-12-28", true), ("2024-12-29", true), ("2024-12-30", true), ("2024-12-31", true),
            ("2025-01-01", true), ("2025-01-02", true), ("2025-01-03", true));
        var calendar = SignInCalendar.Open(DateTime.Parse(opened), complete);
        var stored = calendar.Game.World.Settings.GetString(Key);
        if (replaced) Assert.StartsWith("{\"target\":[{\"dateVal\":\"" + opened + "\",\"sign\":false}", stored);
        else Assert.Equal(complete, stored);
        // A new cycle offers today alone, a complete one offers nothing.
        Assert.Equal(replaced ? 1 : 0, calendar.Cells.Count(c => c.isClick));
    }

    [Fact]
    public void An_unfinished_cycle_stays_for_ever_and_its_last_day_can_be_made_up_a_month_later()
    {
        var sixSigned = Cycle(("2024-12-28", true), ("2024-12-29", true), ("2024-12-30", true), ("2024-12-31", true),
            ("2025-01-01", true), ("2025-01-02", true), "2025-01-03");
        var calendar = SignInCalendar.Open(new DateTime(2025, 2, 3), sixSigned);
        // From 28 December to 3 February is 37 days, so SignNum goes on past the end of the cycle.
        Assert.Equal(37, calendar.View.SignNum);
        Assert.Equal("点击补签", calendar.Cells[6].ItemTigText!.Content);
        calendar.Tap(7);
        // Day 7 pays 2000, also when it is made up late.
        Assert.Equal(2000, calendar.Game.World.Settings.GetInt("currentCash"));
        // Signing day 7 completed the cycle, so the same record opened a day later is replaced by
        // one that starts on 4 February.
        Assert.StartsWith("{\"target\":[{\"dateVal\":\"2025-02-04\"", SignInCalendar.Open(new DateTime(2025, 2, 4), calendar.Game.World.Settings.GetString(Key))
            .Game.World.Settings.GetString(Key));
    }

    /// <summary>
    /// The rows cover text that is no JSON, a wrong top-level shape, fewer than seven days, days
    /// that are empty or null, a date that cannot be read, and one not written as year-month-day.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("{\"target\":[{\"dateVal\":\"2025-03-01\",\"sign\":true}]}")]
    [InlineData("{\"target\":null}")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{\"target\":[{},{},{},{},{},{},{}]}")]
    [InlineData("{\"target\":[null,null,null,null,null,null,null]}")]
    [InlineData("{\"target\":[{\"dateVal\":\"2025-03-01\",\"sign\":false},{\"dateVal\":\"2025-03-02\",\"sign\":false},{\"dateVal\":\"2025-03-03\",\"sign\":false},{\"dateVal\":\"2025-03-04\",\"sign\":false},{\"dateVal\":\"2025-03-05\",\"sign\":false},{\"dateVal\":\"2025-03-06\",\"sign\":false},{\"dateVal\":\"someday\",\"sign\":false}]}")]
    [InlineData("{\"target\":[{\"dateVal\":\"01/03/2025\",\"sign\":false},{\"dateVal\":\"2025-03-02\",\"sign\":false},{\"dateVal\":\"2025-03-03\",\"sign\":false},{\"dateVal\":\"2025-03-04\",\"sign\":false},{\"dateVal\":\"2025-03-05\",\"sign\":false},{\"dateVal\":\"2025-03-06\",\"sign\":false},{\"dateVal\":\"2025-03-07\",\"sign\":false}]}")]
    public void An_unreadable_stored_record_is_reported_and_replaced_by_a_cycle_from_today(string damaged)
    {
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        // Added before Open, because the record is read while the panel opens.
        Log.AddSink(sink);
        var calendar = SignInCalendar.Open(new DateTime(2025, 3, 10), damaged);
        Log.RemoveSink(sink);
        Assert.Equal(Cycle("2025-03-10", "2025-03-11", "2025-03-12", "2025-03-13", "2025-03-14", "2025-03-15", "2025-03-16"),
            calendar.Game.World.Settings.GetString(Key));
        // The warning quotes the damaged text, which is no longer in the store.
        Assert.Contains(warnings, w => w.Contains(damaged));
        Assert.True(calendar.Cells[0].isClick, "today cannot be signed after the recovery");
    }

    /// <summary>The calendar panel of a menu opened on a given day, with the cells a player sees.</summary>
    private sealed class SignInCalendar
    {
        private SignInCalendar(GameKit game, SignViewInfo view)
        {
            Game = game;
            View = view;
        }

        public GameKit Game { get; }
        public SignViewInfo View { get; }

        /// <summary>
        /// Days 1 to 6 come from one group and day 7 from the other, so Cells[6] is the seventh.
        /// The list is built anew at each read.
        /// </summary>
        public List<SignInItem> Cells => View.TopSixGroup!.Transform.Children.Concat(View.FinalGroup!.Transform.Children)
            .Select(t => t.GameObject.GetComponent<SignInItem>()!).ToList();

        /// <summary>Comes to the main menu, in Chinese, at ten in the morning of the day, with the stored record if any, and taps the sign-in button.</summary>
        public static SignInCalendar Open(DateTime day, string? stored = null)
        {
            var game = new GameKit();
            // The clock stands still at 10:00 while game time passes. Clock, language and record
            // are set before Boot, so the game starts with them.
            game.World.Device.LocalClock = () => day.Date.AddHours(10);
            game.World.Device.Language = TriFront.Engine.Device.SystemLanguage.ChineseSimplified;
            if (stored != null) game.World.Settings.SetString(Key, stored);
            game.Boot(SceneNames.MainMenu);
            game.Frames(2);
            game.Tap(game.Find("BtnSignIn").GetComponent<Button>()!);
            game.Seconds(0.5f);
            return new SignInCalendar(game, GameObject.FindAll<SignViewInfo>().Single());
        }

        public void Tap(int day) => Game.Tap(Cells[day - 1]);
    }

    /// <summary>
    /// A plain string is an unsigned day; a (date, bool) pair states it. Thus ("2025-03-01", true)
    /// gives {"dateVal":"2025-03-01","sign":true}. Seven arguments make a full cycle, but the
    /// number is not checked here.
    /// </summary>
    private static string Cycle(params object[] days) =>
        "{\"target\":[" + string.Join(",", days.Select(d => d is (string date, bool sign)
            ? $"{{\"dateVal\":\"{date}\",\"sign\":{(sign ? "true" : "false")}}}"
            : $"{{\"dateVal\":\"{d}\",\"sign\":false}}")) + "]}";
}
