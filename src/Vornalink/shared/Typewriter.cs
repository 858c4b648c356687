using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Shared;

/// <summary>
/// Text typed out letter by letter. The letters not yet shown are in the label already, fully
/// transparent, so every line sits where it will end up and nothing moves while the text appears.
/// The first letter shows at once and one more after each pause: a text of n letters is complete
/// after n - 1 pauses.
/// </summary>
public static class Typewriter
{
    private const string Hide = "<color=#0000>";
    private const string EndHide = "</color>";

    /// <summary>The whole text, laid out but not yet visible.</summary>
    public static string Hidden(string s) => Hide + s + EndHide;

    /// <summary>What the label shows at step <paramref name="i"/> (from 0): the first i + 1 letters visible.</summary>
    public static string FrameText(string s, int i) =>
        i >= s.Length - 1 ? s : s[..(i + 1)] + Hide + s[(i + 1)..] + EndHide;

    /// <summary>The reveal as routine steps, for screens that add steps of their own around it.</summary>
    public static IEnumerator<object?> Reveal(Label label, string s, Wait pause)
    {
        label.text = Hidden(s);
        for (int i = 0; ; i++)
        {
            label.text = FrameText(s, i);
            if (i >= s.Length - 1) yield break;
            yield return pause;
        }
    }

    /// <summary>Starts the reveal on <paramref name="owner"/>'s object; stop it through the returned routine.</summary>
    public static Routine Start(Component owner, Label label, string s, Wait pause) =>
        owner.StartRoutine(Reveal(label, s, pause));
}
