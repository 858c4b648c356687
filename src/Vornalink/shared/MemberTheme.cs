using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// A member's colour theme, sold in the theme shop: its <paramref name="name"/> (the member key,
/// but for Ebbe's, which bears his full name) and its three colours. The primary colours the home
/// screen's app buttons and the chat's own bubbles and controls, the secondary the chat's top
/// panel, the tertiary everyone else's bubbles.
/// </summary>
public sealed record MemberTheme(string name, Color32 primary, Color32 secondary, Color32 tertiary);
