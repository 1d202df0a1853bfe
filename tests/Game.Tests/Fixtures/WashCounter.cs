using Engine;
using Engine.Painting;

namespace Game.Tests.Fixtures;

/// <summary>A coverage counter over a strip of 100 texels whose washed share the test sets.</summary>
internal sealed class WashCounter
{
    public const int Texels = 100;

    private readonly PaintableTexture _texture;

    public WashCounter()
    {
        var go = new GameObject("Wash");
        _texture = go.AddComponent<PaintableTexture>();
        _texture.Resize(Texels, 1);
        _texture.Fill(Color.Black);
        Counter = go.AddComponent<ChannelCounter>();
        Counter.Texture = _texture;
    }

    public ChannelCounter Counter { get; }

    /// <summary>Paints the first <paramref name="share"/> of the strip red (washed), the rest black.</summary>
    public void Wash(float share)
    {
        var washed = (int)MathF.Round(share * Texels);
        for (var x = 0; x < Texels; x++)
            _texture.SetPixel(x, 0, x < washed ? Color.Red : Color.Black);
    }
}
