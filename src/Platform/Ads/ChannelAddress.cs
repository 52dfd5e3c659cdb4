namespace TriFront.Platform.Ads;

/// <summary>
/// The addresses a channel file may make the game open: absolute http, https and mailto addresses, nothing
/// else. The address comes from a file anyone can edit, so it must never reach the system as a program,
/// a local file, a script or an option.
/// </summary>
public static class ChannelAddress
{
    private static readonly string[] allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>True for an absolute http(s) address with a host, or a mailto address, without spaces or control characters.</summary>
    public static bool IsSafe(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !allowedSchemes.Contains(uri.Scheme)) return false;
        // The scheme must be written out at the start: "HTTP:" is fine, a relative or implicit form is not.
        if (!address.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase)) return false;
        return uri.Scheme == Uri.UriSchemeMailto ? address.Length > "mailto:".Length && address.Contains('@') : uri.Host.Length > 0;
    }

    /// <summary>The mail address of a support e-mail as a mailto address; the address itself when it is one already.</summary>
    public static string MailTo(string email) =>
        email.StartsWith(Uri.UriSchemeMailto + ":", StringComparison.OrdinalIgnoreCase) ? email : $"{Uri.UriSchemeMailto}:{email}";
}
