using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// What a person looks like, as the pictures draw them: face, eyes, brows, mouth, hair and
/// clothes, each a part a drawing reads on its own.
/// </summary>
public sealed record Look(Look.Face face, Look.Eyes eyes, Look.Brows brows, Look.Mouth mouth, Look.Hair hair, Look.Clothes clothes)
{
    /// <summary>The skin; a <paramref name="hidden"/> face shows only a question mark, as the stranger's does.</summary>
    public sealed record Face(Color32 skin, bool hidden = false);

    /// <summary>The colour of the irises.</summary>
    public sealed record Eyes(Color32 iris);

    /// <summary>
    /// How the brows sit: a positive <paramref name="tilt"/> lifts their inner ends, a negative one
    /// their outer ends; 0 draws them level.
    /// </summary>
    public sealed record Brows(float tilt = 0);

    /// <summary>The lips' colour and how deep the smile curves.</summary>
    public sealed record Mouth(Color32 lips, float smile)
    {
        public static readonly Mouth SmallSmile = new(new Color32(196, 96, 100), 0.07f);
    }

    /// <summary>
    /// The hair: its colour, the fringe's style, how far it falls past the ears (0: short, in
    /// head radii below the crown) and whether it is tied in a ponytail.
    /// </summary>
    public sealed record Hair(Color32 color, Fringe fringe, float length = 0, bool ponytail = false);

    /// <summary>The jacket, and the shirt that shows in its open collar.</summary>
    public sealed record Clothes(Color32 jacket, Color32 shirt);

    public enum Fringe { Spiky, Neat, Soft, Sweep, Parted }
}
