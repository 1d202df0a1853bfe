using System.Reflection;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The <c>--filter</c> globs of the command line, as the benchmark runner reads them, so the plain timed
/// runs of this project answer to the same patterns as its benchmark classes.
/// </summary>
public sealed class BenchFilter
{
    private readonly List<Regex> _globs = [];

    public BenchFilter(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] != "--filter")
                continue;
            for (i++; i < args.Length && !args[i].StartsWith('-'); i++)
                _globs.Add(Glob(args[i]));
            i--;
        }
    }

    public bool Given => _globs.Count > 0;

    /// <summary>Whether <paramref name="fullName"/> is picked; without any filter nothing is.</summary>
    public bool Picks(string fullName)
    {
        foreach (var glob in _globs)
        {
            if (glob.IsMatch(fullName))
                return true;
        }
        return false;
    }

    /// <summary>Whether the runner has anything to run: no filter (its own choice), or a filter that picks one of its benchmarks.</summary>
    public bool PicksAnyBenchmark(Assembly assembly)
    {
        if (!Given)
            return true;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods())
            {
                if (method.GetCustomAttribute<BenchmarkAttribute>() is not null && Picks($"{type.FullName}.{method.Name}"))
                    return true;
            }
        }
        return false;
    }

    private static Regex Glob(string pattern)
        => new("^" + Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".") + "$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
