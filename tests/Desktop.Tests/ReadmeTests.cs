/*
 * Keeps the README in step with the CI script by reading both from the repository and checking
 * that the play section names the script's window packages.
 */
using System.Text.RegularExpressions;

namespace Desktop.Tests;

public sealed partial class ReadmeTests
{
    private static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test assembly's folder until a folder holds the solution file; past
            // the drive's root Parent is null, which ends in the exception.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tidyland.sln")))
                dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("The repository root is not above the test assembly.");
        }
    }

    [Fact]
    public void The_play_section_names_every_package_the_ci_installs_for_the_window()
    {
        var ci = File.ReadAllText(Path.Combine(RepoRoot, ".ci", "run"));
        var readme = File.ReadAllText(Path.Combine(RepoRoot, "README.md"));
        // The slice needs "## Play" to come before "## Test"; a missing heading gives -1 and
        // throws.
        var play = readme[readme.IndexOf("## Play", StringComparison.Ordinal)..readme.IndexOf("## Test", StringComparison.Ordinal)];
        var list = PackageList().Match(ci);
        Assert.True(list.Success, "No package list in .ci/run.");

        var packages = list.Groups[1].Value.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

        Assert.Contains("X display", play);
        Assert.All(packages.Where(p => p is not "xvfb" and not "xauth"), p => Assert.Contains(p, play));
        Assert.Contains("`--level 6` opens \"Level 7\"", readme);
    }

    /// <summary>
    /// Group 1 is everything between the parentheses, line breaks included, hence the split on both
    /// spaces and newlines.
    /// </summary>
    [GeneratedRegex(@"packages=\(\s*([^)]*)\)")]
    private static partial Regex PackageList();
}
