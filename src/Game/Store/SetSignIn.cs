using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;

namespace TriFront.Game.Store;

/// <summary>Listens to the sign-in calendar and logs each sign-in; the reward is another listener's.</summary>
public sealed class SetSignIn : Component
{
    /// <summary>Logs "第 n 天签到成功" for today's day, "第 n 天补签成功" for a make-up day.</summary>
    public void onShow(int value, bool isSignIn) =>
        Log.Info("第 " + value + " 天" + (isSignIn ? "签到" : "补签") + "成功");
}
