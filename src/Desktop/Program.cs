using Desktop.Demo;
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

        // A broken tuning file stops the game here, with the file and field named, not in a level.
        try
        {
            _ = StoreData.Shared;
        }
        catch (InvalidDataException ex)
        {
            Console.Error.WriteLine($"Tidyland: {ex.Message}");
            return ExitCodes.Failure;
        }

        // A debug scene named by --scene runs on its own instead of the game.
        var debugScenes = DemoScenes.ScenesFor(options.Scene) is { Count: > 0 } demo ? demo
            : UiCheckScene.ScenesFor(options.Scene) is { Count: > 0 } ui ? ui
            : DeveloperScenes.ScenesFor(options.Scene);
        return new DesktopHost(options, debugScenes.Count > 0 ? debugScenes : SceneCatalog.Scenes).Run();
    }
}
