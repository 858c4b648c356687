namespace Vornalink.Frame;

/// <summary>The click of the frame's buttons, on the kept object tagged "OnSelect".</summary>
public sealed class SoundClass : KeptSound<SoundClass>;
