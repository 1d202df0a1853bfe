/*
 * Builds hosts with a fixed seed and culture that rethrow hook exceptions, so a failing hook fails
 * its test.
 */
using System.Globalization;

namespace Engine.Tests.Core;

public static class TestHosts
{
    public static EngineHost Create(params SceneDefinition[] scenes)
    {
        Log.ToConsole = false;
        return new EngineHost(new EngineHostOptions
        {
            Scenes = scenes,
            RethrowHookExceptions = true,
            Seed = 1234,
            Culture = CultureInfo.InvariantCulture,
        });
    }
}
