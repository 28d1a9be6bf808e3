namespace Engine.Core;

/// <summary>
/// Which links the game may hand to the desktop: web addresses (http, https) as they are, and store links
/// "market://details?id=PACKAGE" turned into the web address of <see cref="StoreLinkTemplate"/>. Anything
/// else (files, scripts, other schemes, text with spaces or control characters) is refused.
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
        if (Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0)
        {
            reason = "";
            return uri.AbsoluteUri;
        }
        reason = "only http, https and store links are opened";
        return null;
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
