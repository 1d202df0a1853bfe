/*
 * Checks that logging survives a log stream that stops accepting writes. The static Log is pointed
 * at an in-memory stream whose writes can be made to fail, and is closed again after the test so
 * that later tests do not write to it.
 */
using System.Text;

namespace Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly FillableStream _disk = new();

    public LogFileTests() => Log.OpenStream(_disk);

    public void Dispose() => Log.CloseFile();

    [Fact]
    public void A_full_disk_drops_lines_without_throwing_and_says_how_many_once_it_takes_lines_again()
    {
        Log.Info("before");
        _disk.Full = true;
        Log.Error("lost one");
        Log.Info("lost two");
        _disk.Full = false;
        Log.Info("after");
        Log.Info("later");

        var lines = _disk.Text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Of five messages two are lost, and the notice about them adds one, written ahead of the
        // first line that gets through.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith(" before", lines[0]);
        Assert.EndsWith(" [warn] 2 log lines were dropped: the log file could not be written.", lines[1]);
        Assert.EndsWith(" after", lines[2]);
        Assert.EndsWith(" later", lines[3]);
    }

    /// <summary>A log file on a disk that can be filled: writes throw as a full disk does.</summary>
    private sealed class FillableStream : MemoryStream
    {
        public bool Full { get; set; }

        public string Text => Encoding.UTF8.GetString(ToArray());

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Throws before the base call, so no part of a lost line reaches the text.
            if (Full)
                throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }
}
