using Vornalink.Chatbot;

namespace Vornalink.Tests.Chatbot;

/// <summary>
/// What the member answers when a rule quotes the player back: every pronoun turned round, and a
/// per cent sign of the rule's own text kept as written wherever it stands.
/// </summary>
public class ChatbotReplyTests
{
    private static string Reply(string response, string sentence) =>
        new ChatUtil([("(.*)", [response])], ChatbotTables.Reflections(), _ => { }, () => 0).Respond(sentence);

    [Theory]
    [InlineData("i'm tired", "you're tired")]
    [InlineData("i had fun", "you had fun")]
    [InlineData("i'd say so", "you'd say so")]
    [InlineData("i have time", "you've time")]
    [InlineData("i've eaten", "you've eaten")]
    [InlineData("i will go", "you'll go")]
    [InlineData("i'll go", "you'll go")]
    [InlineData("you have time", "I've time")]
    [InlineData("you've eaten", "I've eaten")]
    [InlineData("you will win", "I'll win")]
    [InlineData("you'll win", "I'll win")]
    [InlineData("ur beat", "my beat")]
    public void EveryPronounOfTheSentenceIsTurnedRound(string sentence, string quoted) =>
        Assert.Equal("so " + quoted, Reply("so %1", sentence));

    [Theory]
    [InlineData("100%", "100%")]
    [InlineData("50% sure: %1", "50% sure: you're tired")]
    [InlineData("%1, 100%", "you're tired, 100%")]
    [InlineData("a % b % %1 %", "a % b % you're tired %")]
    public void APerCentSignWithoutADigitStaysAsWritten(string response, string reply) =>
        Assert.Equal(reply, Reply(response, "i'm tired"));
}
