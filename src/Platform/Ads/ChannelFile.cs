using System.Text.Json;
using System.Text.Json.Serialization;
using TriFront.Engine.Diagnostics;

namespace TriFront.Platform.Ads;

/// <summary>Reads the channel record from "channel.json"; a missing or unreadable file gives the defaults.</summary>
public static class ChannelFile
{
    public const string FileName = "channel.json";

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
            return JsonSerializer.Deserialize<ChannelInfo>(File.ReadAllText(path), options) ?? new ChannelInfo();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Channel settings '{path}' could not be read ({e.Message}); using the defaults.");
            return new ChannelInfo();
        }
    }
}
