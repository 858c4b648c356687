using BenchmarkDotNet.Attributes;
using Vornalink.Chatbot;

namespace Vornalink.Bench;

/// <summary>
/// An opening of the chatbot (the rule table and an engine with its 191 compiled patterns), and
/// replies to the sentences that stalled the backtracking matcher, through the real rule table.
/// The distribution over many sentences is the custom runner's (<see cref="ChatbotRun"/>).
/// </summary>
[MemoryDiagnoser]
public class ChatbotBenchmarks
{
    private ChatUtil chatbot = null!;

    [GlobalSetup]
    public void Setup() => chatbot = OpenChatbot();

    [Benchmark]
    public ChatUtil OpenChatbot() =>
        new(ChatbotTables.Rules(ChatbotGolden.Member, ChatbotGolden.Today), ChatbotTables.Reflections(), _ => { }, () => 0);

    [Benchmark]
    [Arguments(0)]
    [Arguments(2)]
    [Arguments(3)]
    [Arguments(4)]
    public string Stalling(int sentence) => chatbot.Respond(ChatbotSentences.Pathological[sentence]);
}
