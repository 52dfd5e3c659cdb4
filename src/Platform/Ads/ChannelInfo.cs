namespace TriFront.Platform.Ads;

/// <summary>
/// What the store channel allows: the privacy-policy and more-games buttons with their addresses, the
/// support e-mail line, the log-out button, the game's own exit confirmation, and rewarded videos.
/// Read from "channel.json" in the data folder; absent members keep these defaults, which are a plain
/// desktop game's: no channel buttons, no support line, no videos.
/// </summary>
public sealed class ChannelInfo
{
    public bool privacyPolicyButton { get; set; }
    public string privacyPolicyUrl { get; set; } = "";
    public bool moreGamesButton { get; set; }
    public string moreGamesUrl { get; set; } = "";
    public bool emailLine { get; set; }
    public string supportEmail { get; set; } = "";

    /// <summary>Shows the log-out button of the main menu.</summary>
    public bool logout { get; set; }

    public bool ownExitConfirmation { get; set; } = true;

    /// <summary>How rewarded videos end; null when the channel has none, so what a video would unlock needs none.</summary>
    public RewardedVideoMode? rewardedVideos { get; set; }

    /// <summary>The privacy-policy button shows: switched on, with an address the game may open.</summary>
    public bool ShowsPrivacyPolicy => privacyPolicyButton && ChannelAddress.IsSafe(privacyPolicyUrl);

    /// <summary>The more-games button shows: switched on, with an address the game may open.</summary>
    public bool ShowsMoreGames => moreGamesButton && ChannelAddress.IsSafe(moreGamesUrl);

    /// <summary>The support line shows: switched on, with a mail address.</summary>
    public bool ShowsSupportEmail => emailLine && ChannelAddress.IsSafe(ChannelAddress.MailTo(supportEmail));
}
