using Engine.Painting;
using Engine.Storage;
using Vorlane;

/// <summary>
/// Stores paint masks as base64 PNG texts without holding up the frame: the texels are copied on
/// the main thread, encoded on a worker, and the text is stored on the main thread once it is ready
/// (<see cref="StoreFinished"/>) or at once when the game must not wait for a later frame (<see cref="Finish"/>).
/// A newer save of the same key replaces one still being encoded.
/// </summary>
public sealed class MaskWriter
{
    private readonly List<(string Key, Task<string> Text)> _pending = [];

    public bool IsBusy => _pending.Count > 0;

    /// <summary>Whether <paramref name="key"/> is stored or on its way to the store.</summary>
    public bool Holds(string key) => Preferences.HasKey(key) || _pending.Exists(p => p.Key == key);

    public void Queue(string key, PaintableTexture texture)
    {
        var pixels = texture.Pixels.ToArray();
        var width = texture.Width;
        var height = texture.Height;
        _pending.RemoveAll(p => p.Key == key);
        _pending.Add((key, Task.Run(() => Convert.ToBase64String(PngCodec.Encode(pixels, width, height)))));
    }

    /// <summary>Stores the masks whose encoding is done; the others wait for a later call.</summary>
    public void StoreFinished()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (!_pending[i].Text.IsCompleted)
                continue;
            var (key, text) = _pending[i];
            _pending.RemoveAt(i);
            PrefsManager.SetString(key, text.Result);
        }
    }

    /// <summary>Waits for every mask still being encoded and stores it.</summary>
    public void Finish()
    {
        foreach (var (_, text) in _pending)
            text.Wait();
        StoreFinished();
    }

    /// <summary>Forgets the masks still being encoded: the progress they belong to is gone.</summary>
    public void Drop() => _pending.Clear();
}
