namespace Desktop;

/// <summary>Process exit codes; scripts and the window tests rely on them.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected fault while running, or a screenshot that could not be written.</summary>
    public const int Failure = 1;

    /// <summary>A window was asked for but there is no display to open it on.</summary>
    public const int NoDisplay = 2;

    /// <summary>A benchmark's work was done, but one of its frames took more than three times the mean.</summary>
    public const int Hitch = 3;

    /// <summary>The command line could not be understood.</summary>
    public const int BadArguments = 64;

    /// <summary>The data folder is a file, or cannot be made or read.</summary>
    public const int DataFolderUnusable = 73;
}
