namespace Bench;

/// <summary>A benchmark whose work did not happen measured nothing: its run fails instead of reporting a figure.</summary>
internal static class WorkCheck
{
    public static void Require(bool done, string work)
    {
        if (!done)
            throw new InvalidOperationException($"The benchmark's work did not happen: {work}.");
    }
}
