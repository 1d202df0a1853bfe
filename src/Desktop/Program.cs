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

        var scenes = Demo.DemoScenes.IsDemo(options.Scene) ? Demo.DemoScenes.StartingWith(options.Scene!) : [];
        return new DesktopHost(options, scenes).Run();
    }
}
