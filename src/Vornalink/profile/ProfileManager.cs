using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Save;

namespace Vornalink.Profile;

/// <summary>
/// The member profile screen's controller ("Profile"): one member's photo, name, a few words
/// about him, his birthday, sign and role, in his own colours, and three ways to reach him: his
/// profile conversation, a call, and the chatbot that answers as him. The opening step and the
/// tables are in ProfileManager.Opening.cs and ProfileManager.Tables.cs, the chatbot note and
/// the route star in ProfileManager.Notice.cs, texting and calling in ProfileManager.Contact.cs.
/// </summary>
[HandOver]
public sealed partial class ProfileManager : Component
{
    public Label memberName = null!;
    public Label desc = null!;
    public Label info = null!;
    public Image memberPhoto = null!;
    /// <summary>The member whose profile is shown, set by the home screen's member buttons.</summary>
    public static string? member;
    public Image circle = null!;
    public Image bg = null!;
    public SerializeData serializeData = null!;
    public GameObject alert = null!;
    public Label title = null!;
    public Label alertDesc = null!;
    /// <summary>The repeat question is about the profile conversation.</summary>
    public bool texting;
    /// <summary>The repeat question is about the profile call.</summary>
    public bool calling;
    public GameObject repeat = null!;
    public Label repeatTitle = null!;
    public Dictionary<string, Color32> bgColors = new();
    public Dictionary<string, Color32> secondaryColors = new();
    public Dictionary<string, string> descriptions = new();
    public Dictionary<string, string> dobs = new();
    public Dictionary<string, string> signs = new();
    public Dictionary<string, string> roles = new();
    /// <summary>The notice shows the chatbot note (true) or the route star's notice (false).</summary>
    public bool clickedDirectChat;
    public GameObject starAnim = null!;

    public static void ResetHandOver() => member = null;
}
