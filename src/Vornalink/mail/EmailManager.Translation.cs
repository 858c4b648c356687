using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Mail;

/// <summary>The inbox's controller ("Email").</summary>
public sealed partial class EmailManager : Component
{
    /// <summary>A fixed text in the chosen language, or as it is; both preferences are read at each call.</summary>
    public static string GetTranslatedMessage(string message) => TranslationLookup.TranslateNow(message);

    /// <summary>An e-mail's body in the chosen language; the id picks the body.</summary>
    public static string GetTranslatedBody(string body, int emailId) =>
        TranslationLookup.EmailBody(body, emailId, Engine.Current!.Preferences);
}
