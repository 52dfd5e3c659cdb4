using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Platform.Ads;

namespace TriFront.Game.Store;

/// <summary>Listens to the sign-in calendar and pays cash for each signed day, make-up days included.</summary>
public sealed class SignInReward : Component
{
    /// <summary>Cash paid for each of days 1 to 6.</summary>
    public int dayCash = 500;

    /// <summary>Cash paid for day 7, the end of the cycle.</summary>
    public int finalDayCash = 2000;

    /// <summary>Cash paid for the given day number.</summary>
    public int CashFor(int day) => day == SignViewInfo.CycleDays ? finalDayCash : dayCash;

    /// <summary>Adds the day's cash to the saved cash and tells the player; the calendar saves it with the signed day.</summary>
    public void OnSigned(int day, bool isToday)
    {
        var cash = CashFor(day);
        PlayerCash.Add(cash);
        AdBridge.showAlert("恭喜获得" + cash + "积分!", "You earned " + cash + " points!");
    }
}
