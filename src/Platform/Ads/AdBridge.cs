using TriFront.Engine;
using TriFront.Engine.Diagnostics;

namespace TriFront.Platform.Ads;

/// <summary>
/// The advertising bridge on the desktop: moments go to the log, alerts are toasts, a rewarded video
/// is an overlay with a countdown, and the channel record comes from the data folder.
/// </summary>
public static class AdBridge
{
    // Each world configures its own bridge, so worlds on several threads never share one.
    private static AdBridgeState State => World.Current.Services.Get<AdBridgeState>();

    // Read-only uses before any world exists see an unconfigured bridge.
    private static AdBridgeState? Configured => World.Service<AdBridgeState>();

    /// <summary>Raised for every reported moment of the current world, after it is logged; listeners stay through <see cref="Configure"/>.</summary>
    public static event Action<AdMoment>? MomentReported
    {
        add => State.MomentReported += value;
        remove => State.MomentReported -= value;
    }

    /// <summary>The channel record in use.</summary>
    public static ChannelInfo Channel => State.Channel;

    /// <summary>True when the channel has rewarded videos; without them a restart needs none.</summary>
    public static bool HasRewardedVideos => Channel.rewardedVideos != null;

    /// <summary>Sets where the channel record, the language and the application's quit come from.</summary>
    public static void Configure(ChannelInfo channelInfo, Func<bool> chineseLanguage, Action quitApplication)
    {
        var state = State;
        state.Channel = channelInfo;
        state.IsChinese = chineseLanguage;
        state.Quit = quitApplication;
    }

    /// <summary>Sets who shows toasts and video overlays (null: log only, and videos end by the channel's mode).</summary>
    public static void UsePresenter(IAdPresenter? overlay) => State.Presenter = overlay;

    /// <summary>Stops using a presenter that is going away.</summary>
    public static void ForgetPresenter(IAdPresenter overlay)
    {
        if (Configured is { } state && state.Presenter == overlay) state.Presenter = null;
    }

    /// <summary>Reports a moment; the Quit moment ends the application.</summary>
    public static void Report(AdMoment moment)
    {
        Log.Info($"ad moment: {moment}");
        var state = Configured;
        state?.MomentReported?.Invoke(moment);
        if (moment == AdMoment.Quit) state?.Quit?.Invoke();
    }

    /// <summary>Shows a short message in the current language.</summary>
    public static void showAlert(string zh, string en)
    {
        var text = chooseText(zh, en);
        Log.Info($"alert: {text}");
        Configured?.Presenter?.ShowToast(text);
    }

    /// <summary>The Chinese text exactly when the language is Chinese, else the English one.</summary>
    public static string chooseText(string zh, string en) => Configured?.IsChinese?.Invoke() == true ? zh : en;

    /// <summary>Shows a rewarded video; the callback gets true when it was watched to the end.</summary>
    public static void showRewardedVideo(string tag, Action<bool> callback)
    {
        Log.Info($"rewarded video: {tag}");
        switch (Channel.rewardedVideos)
        {
            case RewardedVideoMode.Succeed: callback(true); break;
            case RewardedVideoMode.Fail: callback(false); break;
            default:
                if (Configured?.Presenter is { } presenter) presenter.ShowVideo(tag, callback);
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
