using BenchmarkDotNet.Running;

namespace Vornalink.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "season") return SeasonRun.Run(args);
        if (args.Length > 0 && args[0] == "coldstart") return ColdStart.Run(args);
        if (args.Length > 0 && args[0] == "fixture") return Fixture(args);
        if (args.Length > 0 && args[0] == "window") return WindowRun.Run(args);
        if (args.Length > 0 && args[0] == "chatbot") return ChatbotRun.Run(args);
        if (args.Length > 0 && args[0] == "chatbot-golden") return ChatbotGolden.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    // fixture SCREEN DATA-DIR SCRIPT [COMMAND...]: the save and input script of one measured screen,
    // with the given commands after the ones that reach it.
    private static int Fixture(string[] args)
    {
        if (args.Length < 4)
        {
            Console.Error.WriteLine("usage: fixture SCREEN DATA-DIR SCRIPT [COMMAND...]");
            return 2;
        }
        WindowScreens.Write(WindowScreens.Named(args[1]), args[2], args[3], DateTime.Now, args[4..]);
        return 0;
    }
}
