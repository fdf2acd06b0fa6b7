using System.Buffers;

namespace Tamberlin.Engine;

/// <summary>
/// Which addresses the game may hand to the system: web pages, and mail links to one plain address with
/// at most a subject and a body; nothing that runs, reads local files or adds recipients or attachments.
/// </summary>
public static class UrlPolicy
{
    private const string MailScheme = "mailto:";

    // Characters that would end or extend a mail link an address is put into unescaped.
    private static readonly SearchValues<char> MailLinkBreakers = SearchValues.Create("?&#/:%\"<>,;\\");

    public static bool IsAllowed(string? url) => IsWebPage(url) || IsMailLink(url);

    /// <summary>An http or https address with a host.</summary>
    public static bool IsWebPage(string? url) =>
        !string.IsNullOrWhiteSpace(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>A mail link to one plain address, with nothing but a subject and a body after it.</summary>
    public static bool IsMailLink(string? url)
    {
        if (url is null || !url.StartsWith(MailScheme, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = url.AsSpan(MailScheme.Length);
        int query = rest.IndexOf('?');
        if (!IsPlainMailAddress(query < 0 ? rest : rest[..query])) return false;
        if (query < 0) return true;
        foreach (var pair in rest[(query + 1)..].ToString().Split('&'))
        {
            var name = pair.Split('=', 2)[0];
            if (!name.Equals("subject", StringComparison.OrdinalIgnoreCase) && !name.Equals("body", StringComparison.OrdinalIgnoreCase)) return false;
        }
        return true;
    }

    /// <summary>name@host: one at sign with something either side, no spaces, nothing that would extend a mail link.</summary>
    public static bool IsPlainMailAddress(ReadOnlySpan<char> address)
    {
        int at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1 || address.IndexOfAny(MailLinkBreakers) >= 0) return false;
        foreach (char c in address)
            if (char.IsWhiteSpace(c)) return false;
        return true;
    }
}
