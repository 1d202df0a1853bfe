using Desktop.Interface;

namespace Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
        }
        catch (DesktopOptionsException ex)
        {
            Console.Error.WriteLine($"Tidyland: {ex.Message} Run with --help to see the options.");
            return ExitCodes.BadArguments;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptions.HelpText);
            return ExitCodes.Ok;
        }

        return new DesktopHost(options, UiCheckScene.ScenesFor(options.Scene)).Run();
    }
}
