namespace Vornalink.Settings;

/// <summary>
/// Where the four link buttons of the settings screen lead: the maker's social profile, the
/// maker's site and the store pages of the maker's two other apps. Each address has a default
/// and can be replaced by an environment variable, so a build for another store needs no code.
/// </summary>
public sealed class LinkSettings
{
    public const string SocialVariable = "VORNALINK_LINK_SOCIAL";
    public const string SiteVariable = "VORNALINK_LINK_SITE";
    public const string QuorrelVariable = "VORNALINK_LINK_QUORREL";
    public const string FennimoreVariable = "VORNALINK_LINK_FENNIMORE";

    public static readonly LinkSettings Defaults = new()
    {
        Social = "https://chirpline.example/@tallowby",
        Site = "https://tallowby.example/",
        Quorrel = "https://apps.example/store/quorrel",
        Fennimore = "https://apps.example/store/fennimore",
    };

    public required string Social { get; init; }
    public required string Site { get; init; }
    public required string Quorrel { get; init; }
    public required string Fennimore { get; init; }

    /// <summary>The addresses with every variable that is set and not blank in place of its default.</summary>
    public static LinkSettings Read(Func<string, string?> variable)
    {
        string Pick(string name, string fallback) => variable(name) is { } value && !string.IsNullOrWhiteSpace(value) ? value.Trim() : fallback;
        return new LinkSettings
        {
            Social = Pick(SocialVariable, Defaults.Social),
            Site = Pick(SiteVariable, Defaults.Site),
            Quorrel = Pick(QuorrelVariable, Defaults.Quorrel),
            Fennimore = Pick(FennimoreVariable, Defaults.Fennimore),
        };
    }

    public static LinkSettings FromEnvironment() => Read(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Only web pages are opened: an address set from outside must never start a program or
    /// open a local file on the player's machine.
    /// </summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && !address.Any(char.IsControl);
}
