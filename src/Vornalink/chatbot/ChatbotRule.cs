namespace Vornalink.Chatbot;

/// <summary>
/// One rule of the chatbot's table as the rule file writes it. <paramref name="pattern"/> is the
/// authored text, where "\'" stands for an apostrophe; <paramref name="regexPattern"/> is the same
/// pattern ready for the engine. A response may hold "{name}" and "{age}", which
/// <see cref="ChatbotTables.Rules"/> fills with the member who is chatting.
/// </summary>
public sealed record ChatbotRule(int index, string pattern, string regexPattern, IReadOnlyList<string> responses, int line);
