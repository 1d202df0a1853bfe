using System.Globalization;
using System.Text;
using Engine;

/// <summary>Dumps the scraper's active tuning table to a text file, one value a line and a blank line after each row.</summary>
public class Test1 : Behaviour
{
    public const string DumpPath = "Assets/0. TestH/TestH.txt";

    /// <summary>A designer's text asset; nothing reads it.</summary>
    public string? text;
    public StoreData? data;

    /// <summary>Writes the dump; nothing when its folder does not exist.</summary>
    public void GetData()
    {
        var table = data ?? throw new InvalidOperationException($"{Name}: {nameof(data)} is not set.");
        if (!IO.IsDirExists(Path.GetDirectoryName(DumpPath)!))
            return;
        var dump = new StringBuilder();
        foreach (var row in table.scrape.GetFloat())
        {
            foreach (var value in row.floaValues)
                dump.Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
            dump.Append('\n');
        }
        IO.CrtFile(DumpPath, dump.ToString());
    }
}
