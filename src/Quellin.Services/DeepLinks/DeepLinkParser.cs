namespace Quellin.Services;

/// <summary>Reads a quellin:// link into its content and properties. The link is outside input: it is only parsed, never acted on.</summary>
public static class DeepLinkParser
{
    public const string Scheme = "quellin";

    // Far more than any link of the game needs; keeps a hostile command line from filling the log.
    private const int MaxLength = 2048;
    private const int MaxParameters = 32;

    /// <summary>Parses a link; returns null and an error text when it is not a usable quellin:// link.</summary>
    public static (LinkContent? Content, LinkProperties? Properties, string? Error) Parse(string link)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (link.Length > MaxLength)
        {
            return (null, null, $"the link is longer than {MaxLength} characters");
        }
        if (!link.StartsWith(Scheme + "://", StringComparison.OrdinalIgnoreCase)
            || !Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) || uri.Host.Length == 0)
        {
            return (null, null, $"not a {Scheme}:// link");
        }
        string query = uri.Query.TrimStart('?');
        var parameters = new List<KeyValuePair<string, string>>();
        foreach (string pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (parameters.Count == MaxParameters)
            {
                return (null, null, $"the link has more than {MaxParameters} parameters");
            }
            int equals = pair.IndexOf('=', StringComparison.Ordinal);
            string name = Uri.UnescapeDataString(equals < 0 ? pair : pair[..equals]);
            string value = equals < 0 ? "" : Uri.UnescapeDataString(pair[(equals + 1)..].Replace('+', ' '));
            parameters.Add(new KeyValuePair<string, string>(name, value));
        }
        string identifier = (uri.Host + uri.AbsolutePath).TrimEnd('/');
        return (new LinkContent(Uri.UnescapeDataString(identifier)), new LinkProperties(parameters), null);
    }
}
