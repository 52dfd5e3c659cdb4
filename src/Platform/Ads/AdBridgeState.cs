namespace TriFront.Platform.Ads;

/// <summary>What the advertising bridge of one world was given: the channel, the language, the quit, the presenter and the listeners.</summary>
internal sealed class AdBridgeState
{
    public ChannelInfo Channel = new();
    public Func<bool>? IsChinese;
    public Action? Quit;
    public IAdPresenter? Presenter;
    public Action<AdMoment>? MomentReported;
}
