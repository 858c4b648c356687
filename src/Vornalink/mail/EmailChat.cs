using Vornalink.Platform;

namespace Vornalink.Mail;

/// <summary>The e-mail reader's controller ("Email Message").</summary>
[HandOver]
public sealed partial class EmailChat : Component
{
    /// <summary>The e-mail to show, set by the inbox.</summary>
    public static int emailId;

    public static void ResetHandOver() => emailId = 0;
}
