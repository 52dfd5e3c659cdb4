namespace TriFront.Platform.Ads;

/// <summary>Shows the bridge's toasts and rewarded-video overlays to the player.</summary>
public interface IAdPresenter
{
    void ShowToast(string text);

    /// <summary>Shows a video overlay for a tag; calls back true when watched to the end, false when closed.</summary>
    void ShowVideo(string tag, Action<bool> finished);
}
