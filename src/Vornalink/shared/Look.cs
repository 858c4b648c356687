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

    /// <summary>
    /// The colour of the irises, and how wide open the eyes are: 1 is wide awake, less is
    /// sleepier or sharper, more is bright-eyed.
    /// </summary>
    public sealed record Eyes(Color32 iris, float open = 1);

    /// <summary>
    /// How the brows sit: a positive <paramref name="tilt"/> lifts their inner ends, a negative one
    /// their outer ends; 0 draws them level.
    /// </summary>
    public sealed record Brows(float tilt = 0);

    /// <summary>
    /// The lips' colour and how deep the smile curves; from <see cref="Grin"/> on the mouth is open
    /// and shows its teeth.
    /// </summary>
    public sealed record Mouth(Color32 lips, float smile)
    {
        public const float Grin = 0.12f;
        public static readonly Mouth SmallSmile = new(new Color32(196, 96, 100), 0.07f);
    }

    /// <summary>
    /// The hair: its colour, the style, how far it falls past the ears (0: short, in head radii
    /// below the crown) and whether it is tied up.
    /// </summary>
    public sealed record Hair(Color32 color, Fringe fringe, float length = 0, bool ponytail = false);

    /// <summary>
    /// What the person wears: the outer layer (<paramref name="jacket"/>), what shows at the
    /// collar (<paramref name="shirt"/>), the cut, and the colour of a tie or a hoodie's strings
    /// (<paramref name="trim"/>; the shirt's when none is given).
    /// </summary>
    public sealed record Clothes(Color32 jacket, Color32 shirt, Cut cut = Cut.Jacket, Color32? trim = null);

    /// <summary>
    /// The hair styles: short spikes, a tidy side part, a soft round cut, a long fringe swept over
    /// one eye, a centre part, a head of curls, a tall quiff, and tufts that go every way.
    /// </summary>
    public enum Fringe { Spiky, Neat, Soft, Sweep, Parted, Curly, Quiff, Messy }

    /// <summary>
    /// The cuts: a jacket with lapels over a shirt, a suit with a tie, a hoodie with its hood and
    /// strings, a crew-neck sweater over a collar, a coat over a turtleneck.
    /// </summary>
    public enum Cut { Jacket, Suit, Hoodie, Sweater, Coat }
}
