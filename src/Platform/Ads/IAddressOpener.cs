namespace TriFront.Platform.Ads;

/// <summary>Hands a checked web or mail address to the system: its browser or its mail client.</summary>
public interface IAddressOpener
{
    /// <summary>Opens an address that <see cref="ChannelAddress.IsSafe"/> accepted.</summary>
    void Open(string address);
}
