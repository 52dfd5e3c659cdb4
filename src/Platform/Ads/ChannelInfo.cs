namespace TriFront.Platform.Ads;

/// <summary>
/// What the store channel allows: the privacy-policy and more-games buttons, the support e-mail line,
/// the game's own exit confirmation, the support address, and how rewarded videos end.
/// Read from "channel.json" in the data folder; absent members keep these defaults.
/// </summary>
public sealed class ChannelInfo
{
    public bool privacyPolicyButton { get; set; } = true;
    public bool moreGamesButton { get; set; } = true;
    public bool emailLine { get; set; } = true;
    public bool ownExitConfirmation { get; set; } = true;
    public string supportEmail { get; set; } = "support@trifront.example";
    public RewardedVideoMode rewardedVideos { get; set; } = RewardedVideoMode.Watch;
}
