using TriFront.Engine.Diagnostics;

namespace TriFront.Platform.Ads;

/// <summary>
/// The advertising bridge on the desktop: moments go to the log, alerts are toasts, a rewarded video
/// is an overlay with a countdown, and the channel record comes from the data folder.
/// </summary>
public static class AdBridge
{
    // Per thread: each world configures its own bridge, so worlds on several threads never share one.
    [ThreadStatic] private static ChannelInfo? channel;
    [ThreadStatic] private static Func<bool>? isChinese;
    [ThreadStatic] private static Action? quit;
    [ThreadStatic] private static IAdPresenter? presenter;
    [ThreadStatic] private static Action<AdMoment>? momentReported;

    /// <summary>Raised for every reported moment, after it is logged.</summary>
    public static event Action<AdMoment>? MomentReported
    {
        add => momentReported += value;
        remove => momentReported -= value;
    }

    /// <summary>The channel record in use.</summary>
    public static ChannelInfo Channel => channel ??= new();

    /// <summary>True when the channel has rewarded videos; without them a restart needs none.</summary>
    public static bool HasRewardedVideos => Channel.rewardedVideos != null;

    /// <summary>Sets where the channel record, the language and the application's quit come from.</summary>
    public static void Configure(ChannelInfo channelInfo, Func<bool> chineseLanguage, Action quitApplication)
    {
        channel = channelInfo;
        isChinese = chineseLanguage;
        quit = quitApplication;
        momentReported = null;
        presenter = null;
    }

    /// <summary>Sets who shows toasts and video overlays (null: log only, and videos end by the channel's mode).</summary>
    public static void UsePresenter(IAdPresenter? overlay) => presenter = overlay;

    /// <summary>Stops using a presenter that is going away.</summary>
    public static void ForgetPresenter(IAdPresenter overlay)
    {
        if (presenter == overlay) presenter = null;
    }

    /// <summary>Reports a moment; the Quit moment ends the application.</summary>
    public static void Report(AdMoment moment)
    {
        Log.Info($"ad moment: {moment}");
        momentReported?.Invoke(moment);
        if (moment == AdMoment.Quit) quit?.Invoke();
    }

    /// <summary>Shows a short message in the current language.</summary>
    public static void showAlert(string zh, string en)
    {
        var text = chooseText(zh, en);
        Log.Info($"alert: {text}");
        presenter?.ShowToast(text);
    }

    /// <summary>The Chinese text exactly when the language is Chinese, else the English one.</summary>
    public static string chooseText(string zh, string en) => isChinese?.Invoke() == true ? zh : en;

    /// <summary>Shows a rewarded video; the callback gets true when it was watched to the end.</summary>
    public static void showRewardedVideo(string tag, Action<bool> callback)
    {
        Log.Info($"rewarded video: {tag}");
        switch (Channel.rewardedVideos)
        {
            case RewardedVideoMode.Succeed: callback(true); break;
            case RewardedVideoMode.Fail: callback(false); break;
            default:
                if (presenter != null) presenter.ShowVideo(tag, callback);
                else callback(false);
                break;
        }
    }

    public static void showNativeIcon(string placement) => Log.Info($"native icon: {placement}");

    /// <summary>Runs the game's own exit confirmation when the channel allows it, else quits at once.</summary>
    public static void quitFrom(Action action)
    {
        if (Channel.ownExitConfirmation) action();
        else Report(AdMoment.Quit);
    }

    /// <summary>Delivers the channel record.</summary>
    public static void requestChannelInfo(Action<ChannelInfo> callback) => callback(Channel);
}
