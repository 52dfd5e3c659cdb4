/*
 * Turns the JSON file in the data folder into a ChannelInfo, falling back to a default record when
 * there is no folder, no file or no readable content. A record that loads is checked for buttons
 * whose address is refused; this only logs, as ChannelInfo's own properties do the hiding.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using TriFront.Engine.Diagnostics;

namespace TriFront.Platform.Ads;

/// <summary>Reads the channel record from "channel.json"; a missing or unreadable file gives the defaults.</summary>
public static class ChannelFile
{
    public const string FileName = "channel.json";

    /// <summary>
    /// Property names match in any case, comments are allowed, and enum values are written as
    /// names, such as "rewardedVideos": "succeed".
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static ChannelInfo Load(string? dataFolder)
    {
        if (dataFolder == null) return new ChannelInfo();
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return new ChannelInfo();
        try
        {
            // A file holding just the JSON word null deserializes to null, hence the fallback.
            var channel = JsonSerializer.Deserialize<ChannelInfo>(File.ReadAllText(path), options) ?? new ChannelInfo();
            WarnAboutRefusedAddresses(channel, path);
            return channel;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // One malformed value discards the whole record, not just that member.
            Log.Warning($"Channel settings '{path}' could not be read ({e.Message}); using the defaults.");
            return new ChannelInfo();
        }
    }

    /// <summary>A button switched on with an address the game will not open stays hidden; say why.</summary>
    private static void WarnAboutRefusedAddresses(ChannelInfo channel, string path)
    {
        if (channel.privacyPolicyButton && !channel.ShowsPrivacyPolicy) Refused(path, "privacyPolicyUrl", channel.privacyPolicyUrl);
        if (channel.moreGamesButton && !channel.ShowsMoreGames) Refused(path, "moreGamesUrl", channel.moreGamesUrl);
        // The address is tested in its mailto form: "help" becomes "mailto:help", which has no @
        // and is refused.
        if (channel.emailLine && !channel.ShowsSupportEmail) Refused(path, "supportEmail", channel.supportEmail);
    }

    private static void Refused(string path, string key, string address) =>
        Log.Warning($"Channel settings '{path}': {key} '{address}' is not an http, https or mailto address; its button stays hidden.");
}
