using Vornalink.Localisation;
using Vornalink.Platform;

namespace Vornalink.Mail;

public sealed partial class EmailChat : Component
{
    /// <summary>A fixed text in the chosen language, or as it is; both preferences are read at each call.</summary>
    public static string GetTranslatedMessage(string message) => TranslationLookup.TranslateNow(message);

    /// <summary>The body of the e-mail being read (<see cref="emailId"/>) in the chosen language.</summary>
    public static string GetTranslatedBody(string body) =>
        TranslationLookup.EmailBody(body, emailId, Engine.Current!.Preferences);
}
