using System.Text;
using System.Text.RegularExpressions;

namespace Groundworks.Engine.Platform;

/// <summary>
/// Decides which addresses the game may hand to the desktop's opener: web pages (http, https) and
/// the store's market links, which become the store's web page, since a desktop has no store app.
/// Everything else (files, scripts, relative paths, text with control characters) is refused, so a
/// link in the game's data can never make the opener run or show something local.
/// </summary>
public static partial class UrlFilter
{
    const string MarketPrefix = "market://details?id=";
    /// <summary>The store's web page of an app, short of the app's identifier.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=";

    /// <summary>Accepts an address as the absolute web address to open, or says in plain words why not.</summary>
    public static bool TryAccept(string? address, out string accepted, out string reason)
    {
        accepted = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "the address is empty";
            return false;
        }
        foreach (char c in address)
        {
            if (!char.IsControl(c)) continue;
            reason = "the address contains control characters";
            return false;
        }
        address = address.Trim();

        if (address.StartsWith("market:", StringComparison.OrdinalIgnoreCase))
        {
            string package = address.StartsWith(MarketPrefix, StringComparison.OrdinalIgnoreCase) ? address[MarketPrefix.Length..] : "";
            if (!PackageName().IsMatch(package))
            {
                reason = "only store links of the form market://details?id=PACKAGE can be opened";
                return false;
            }
            address = StorePage + package;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            reason = "it is not a complete web address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only web pages (http, https) can be opened, not '{uri.Scheme}' addresses";
            return false;
        }
        if (uri.Host.Length == 0)
        {
            reason = "the address names no web site";
            return false;
        }
        accepted = uri.AbsoluteUri;
        reason = "";
        return true;
    }

    /// <summary>An address made safe to write in the log: control characters shown as escapes, long ones cut.</summary>
    public static string Printable(string? address)
    {
        if (address is null) return "(none)";
        const int Limit = 200;
        var text = new StringBuilder();
        foreach (char c in address.Length > Limit ? address[..Limit] : address)
        {
            if (char.IsControl(c)) text.Append($"\\u{(int)c:x4}");
            else text.Append(c);
        }
        if (address.Length > Limit) text.Append('…');
        return text.ToString();
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)*$")]
    private static partial Regex PackageName();
}
