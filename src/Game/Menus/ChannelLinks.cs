using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>The channel's buttons that lead out of the game: each reports its moment, then opens the channel's address.</summary>
public static class ChannelLinks
{
    public static void OpenPrivacyPolicy()
    {
        AdBridge.Report(AdMoment.PrivacyPolicy);
        AddressOpening.Open(AdBridge.Channel.privacyPolicyUrl);
    }

    public static void OpenMoreGames()
    {
        AdBridge.Report(AdMoment.MoreGames);
        AddressOpening.Open(AdBridge.Channel.moreGamesUrl);
    }

    /// <summary>Opens a new mail to the support address in the system's mail client.</summary>
    public static void WriteToSupport() => AddressOpening.Open(ChannelAddress.MailTo(AdBridge.Channel.supportEmail));
}
