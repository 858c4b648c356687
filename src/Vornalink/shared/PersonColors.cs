using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// A person's colours. <paramref name="background"/> and <paramref name="accent"/> are the
/// profile page's background and secondary colour, and the photo's disc and ring;
/// <paramref name="photo"/> replaces the disc where the profile colour would swallow the figure;
/// <paramref name="bubble"/> colours the person's lines in a group chat (none for who never
/// writes in one).
/// </summary>
public sealed record PersonColors(Color32 background, Color32 accent, Color32? bubble = null, Color32? photo = null)
{
    /// <summary>The disc behind the figure in a photo.</summary>
    public Color32 photoBackground => photo ?? background;
}
