namespace Vornalink.Shared;

/// <summary>Who a person of the story is to the player, and so where the game shows them.</summary>
public enum PersonKind
{
    /// <summary>One of the seven members of Nuvo: chats, chapters, calls, a profile, a theme.</summary>
    Member,
    /// <summary>Corvane's staff: the company head texts, the onboarding buddy speaks in chapters, the producer writes.</summary>
    Staff,
    /// <summary>The woman of the first day before she says her name: a shadow with a question mark.</summary>
    Stranger,
    /// <summary>The company's news account: the sender of its e-mails and the name of the chatbot's thread.</summary>
    Account,
}
