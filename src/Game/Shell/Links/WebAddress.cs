namespace PandaSky.Game;

/// <summary>Which addresses the desktop hands to the browser: absolute http or https addresses only.</summary>
public static class WebAddress
{
    /// <summary>Longer addresses are refused.</summary>
    public const int MaxLength = 2048;

    /// <summary>True when <paramref name="address"/> is an absolute http or https address with a host; else why not.</summary>
    public static bool IsOpenable(string address, out Uri uri, out string why)
    {
        uri = null;
        why = null;
        if (string.IsNullOrWhiteSpace(address)) { why = "no address is set"; return false; }
        if (address.Length > MaxLength) { why = "the address is too long"; return false; }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) { why = "it is not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) { why = $"only http and https addresses open, not {parsed.Scheme}"; return false; }
        if (string.IsNullOrEmpty(parsed.Host)) { why = "the address has no host"; return false; }
        uri = parsed;
        return true;
    }
}
