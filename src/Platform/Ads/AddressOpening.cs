using TriFront.Engine;
using TriFront.Engine.Diagnostics;

namespace TriFront.Platform.Ads;

/// <summary>
/// Opens the channel's addresses (privacy policy, more games, support mail) through the host's opener,
/// after checking each one; a refused address is logged as a warning and opens nothing.
/// </summary>
public static class AddressOpening
{
    // Per world, like the bridge: a test's recording opener never sees another test's addresses.
    /// <summary>Sets who opens the current world's addresses; null only logs them (headless runs and tests).</summary>
    public static void Use(IAddressOpener? addressOpener) => World.Current.Services.Set(addressOpener);

    /// <summary>Opens a checked address; false when it was refused.</summary>
    public static bool Open(string? address)
    {
        if (!ChannelAddress.IsSafe(address))
        {
            Log.Warning($"Refused to open '{address}': only http, https and mailto addresses are opened.");
            return false;
        }
        Log.Info($"opening {address}");
        World.Service<IAddressOpener>()?.Open(address!);
        return true;
    }
}
