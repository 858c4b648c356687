namespace Vornalink.Music;

/// <summary>The background music, on the kept object tagged "Music".</summary>
public sealed class MusicClass : KeptSound<MusicClass>;
