namespace Vornalink.Music;

/// <summary>The click of the menus' buttons, on the kept object tagged "OnSelect".</summary>
public sealed class SoundClass : KeptSound<SoundClass>;
