/*
 * Checks the cash at its edges: it stops at int.MaxValue when a win, a video or a sign-in pays, a
 * negative saved amount starts as 0, and the store's label agrees with what was paid and spent.
 * Wins run through MissionFixture; the rest taps through a MenuKit, whose Store holds the saved
 * values. The tests read both the stored number and the text on screen, because the label moves
 * over several frames.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Menus;
using TriFront.Game.Store;
using TriFront.Game.Tests.Menus;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Store;

public class CashTests
{
    /// <summary>
    /// This is 647 below int.MaxValue, less than the reward of 1200, so a plain int addition would
    /// wrap to a negative number.
    /// </summary>
    private const int NearTheTop = 2147483000;

    /// <summary>
    /// The third row lands exactly on the largest amount without being cut; the last is an ordinary
    /// sum, 300 + 1200.
    /// </summary>
    [Theory]
    [InlineData(NearTheTop, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1200, int.MaxValue)]
    [InlineData(300, 1500)]
    public void A_win_adds_its_reward_and_the_cash_stops_at_the_largest_amount(int before, int after)
    {
        var game = MissionFixture.Enter(1, beforeLoad: g => g.Returning(("currentCash", before)));
        game.CloseTutorial();
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 1.2f, "the mission-complete screen");
        // Lets the count-up on screen finish, so a change to the cash during it would show.
        game.Seconds(2f);
        Assert.Equal(after, Settings.GetInt("currentCash"));
    }

    [Theory]
    [InlineData(int.MaxValue - 100)]
    [InlineData(int.MaxValue)]
    public void A_cash_video_and_a_sign_in_near_the_largest_amount_leave_it_at_the_largest(int before)
    {
        using var menu = new MenuKit(("currentCash", before));
        menu.Tap("BtnAddCash");
        menu.Tap("Yes");
        menu.WatchVideo();
        Assert.Equal(int.MaxValue, menu.Store.GetInt("currentCash"));

        // The video has already filled the cash, so it is set back to let the sign-in meet the
        // limit by itself.
        menu.Store.SetInt("currentCash", before);
        menu.Tap("BtnSignIn");
        menu.Game.Seconds(0.5f);
        menu.Game.Tap(SignInCells().First());
        Assert.Equal(int.MaxValue, menu.Store.GetInt("currentCash"));
    }

    [Fact]
    public void A_negative_saved_cash_starts_as_0_with_a_warning()
    {
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        // Added before the menu starts, because the warning comes during start-up. Log is static,
        // so the sink must be removed even when an assertion fails.
        Log.AddSink(sink);
        try
        {
            // An int reaches this value when it wraps: 2147483300 + 1200 gives -2147482796.
            using var menu = new MenuKit(("currentCash", -2147482796));
            Assert.Equal(0, menu.Store.GetInt("currentCash"));
            Assert.Equal(" 0", menu.TextOf("Cash"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        // The warning must name the discarded amount, since the stored value has been replaced by
        // 0.
        Assert.Contains(warnings, w => w.Contains("-2147482796"));
    }

    [Fact]
    public void The_store_shows_the_cash_a_sign_in_paid_and_counts_a_purchase_down_from_it()
    {
        var price = WeaponCatalog.Weapons[3].Price;
        // Starts with exactly the price, so after the purchase what is left equals the sign-in
        // payment.
        using var menu = new MenuKit(("currentCash", price));
        // Opens and closes the store before signing in, so the second opening fails if it still
        // shows the cash of the first.
        menu.Tap("BtnStore");
        menu.Tap("Back");
        menu.Tap("BtnSignIn");
        menu.Game.Seconds(0.5f);
        var view = GameObject.FindAll<SignViewInfo>().Single();
        var paid = GameObject.FindAll<SignInReward>().Single().CashFor(1);
        menu.Game.Tap(SignInCells().First());
        menu.Game.Tap(view.CloseBtn!.GetComponent<Button>()!);
        menu.Game.Seconds(0.5f);

        menu.Tap("BtnStore");
        var store = InventoryHandler.Instance!;
        Assert.Equal((price + paid).ToString(), store.currentCash!.Content);

        menu.Tap("Entry3");
        menu.Tap("BtnBuy");
        // Samples the label on every frame of the count-down. It must stay between the old and the
        // new amount and end on the new one; int.Parse also fails on a frame with no plain number.
        var shown = new List<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            menu.Game.Frames(1);
            shown.Add(int.Parse(store.currentCash.Content));
        }
        Assert.Equal(paid, menu.Store.GetInt("currentCash"));
        Assert.True(shown.All(c => c >= paid && c <= price + paid), $"the label left the range from {price + paid} down to {paid}: {string.Join(", ", shown.Distinct())}");
        Assert.Equal(paid, shown[^1]);
    }

    /// <summary>
    /// Gives the first six days, whose cells share one group; the first is day 1.
    /// </summary>
    private static IEnumerable<SignInItem> SignInCells()
    {
        var view = GameObject.FindAll<SignViewInfo>().Single();
        return view.TopSixGroup!.Transform.Children.Select(t => t.GameObject.GetComponent<SignInItem>()!);
    }
}
