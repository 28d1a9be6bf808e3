namespace Engine.Core;

/// <summary>
/// Which links the game may hand to the desktop: web addresses (http, https) as they are, and store links
/// "market://details?id=PACKAGE" turned into the web address of <see cref="StoreLinkTemplate"/>. Anything
/// else (files, scripts, other schemes, text with spaces or control characters, an address with a user part
/// such as "https://store.example@elsewhere.example/" or with no host) is refused.
/// </summary>
public sealed class LinkPolicy(string storeLinkTemplate)
{
    public const string StorePrefix = "market://details?id=";
    public const string IdPlaceholder = "{id}";

    /// <summary>A web address with "{id}" where the package name goes.</summary>
    public string StoreLinkTemplate { get; } = storeLinkTemplate;

    /// <summary>The address to open for <paramref name="link"/>, or null with the reason it is refused.</summary>
    public string? Resolve(string? link, out string reason)
    {
        if (string.IsNullOrEmpty(link))
        {
            reason = "the link is empty";
            return null;
        }
        foreach (char c in link)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                reason = "the link holds spaces or control characters";
                return null;
            }
        }
        if (link.StartsWith(StorePrefix, StringComparison.Ordinal))
        {
            string id = link[StorePrefix.Length..];
            if (id.Length == 0 || !IsPackageName(id))
            {
                reason = "the store link does not name a package";
                return null;
            }
            if (!StoreLinkTemplate.Contains(IdPlaceholder, StringComparison.Ordinal))
            {
                reason = "the store link template has no {id}";
                return null;
            }
            return IsWeb(StoreLinkTemplate.Replace(IdPlaceholder, id, StringComparison.Ordinal), out reason);
        }
        return IsWeb(link, out reason);
    }

    private static string? IsWeb(string link, out string reason)
    {
        if (WebAddressProblem(link) is { } problem)
        {
            reason = problem;
            return null;
        }
        reason = "";
        return new Uri(link).AbsoluteUri;
    }

    /// <summary>Null when <paramref name="address"/> is a plain http or https address with a host and no user
    /// part; otherwise what is wrong with it.</summary>
    public static string? WebAddressProblem(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return "only http, https and store links are opened";
        }
        // The authority as written, since "https://@host/" parses with an empty user part.
        int slashes = address.IndexOf("://", StringComparison.Ordinal);
        if (slashes < 0)
        {
            return "the address has no host";
        }
        int start = slashes + 3;
        int end = address.AsSpan(start).IndexOfAny("/?#\\");
        ReadOnlySpan<char> authority = end < 0 ? address.AsSpan(start) : address.AsSpan(start, end);
        if (uri.UserInfo.Length > 0 || authority.Contains('@'))
        {
            return "the address has a user part";
        }
        return uri.Host.Length == 0 ? "the address has no host" : null;
    }

    private static bool IsPackageName(string id)
    {
        foreach (char c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_'))
            {
                return false;
            }
        }
        return true;
    }
}
