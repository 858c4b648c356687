using BenchmarkDotNet.Running;

namespace Vornalink.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "season") return SeasonRun.Run(args);
        if (args.Length > 0 && args[0] == "coldstart") return ColdStart.Run(args);
        if (args.Length > 0 && args[0] == "chatbot") return ChatbotRun.Run(args);
        if (args.Length > 0 && args[0] == "chatbot-golden") return ChatbotGolden.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
