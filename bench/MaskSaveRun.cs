using System.Diagnostics;
using Engine;
using Engine.Painting;
using Engine.Storage;

namespace Bench;

/// <summary>
/// The main thread's share of saving a level whose washing mask is 1024 x 1024 and painted: the
/// level's save (texels copied, the PNG handed to a worker) and, once the worker is done, the frame
/// that stores the text and starts the save file's write (the writing itself goes on off the main
/// thread). A plain timed run: each save is a single call.
/// </summary>
public static class MaskSaveRun
{
    public const string FullName = "Bench.MaskSaveRun";

    public const int Size = 1024;
    public const double AimMs = 20;
    private const int Warmup = 3;
    private const int Saves = 20;

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("tidyland-mask-bench").FullName;
        try
        {
            var store = new FilePreferenceStore(folder);
            using var host = new EngineHost(new EngineHostOptions { Seed = 1, Store = store });
            var mask = new GameObject("Dirt").AddComponent<PaintableTexture>();
            mask.Resize(Size, Size);
            mask.SetPixels(DirtGround.Pattern(Size, Size, seed: 7));
            var record = new ProgressData { progressName = "Bench_Water", tool = ToolType.Water, texture = mask };
            var saver = new ProgressSaver { data = [record] };

            var save = new List<double>();
            var stores = new List<double>();
            for (var i = 0; i < Warmup + Saves; i++)
            {
                // Wash a stripe, so every save has a changed mask to encode.
                for (var x = 0; x < Size; x++)
                    mask.SetPixel(x, i * 7 % Size, Color.Red);
                var watch = Stopwatch.StartNew();
                saver.Save();
                var saved = watch.Elapsed.TotalMilliseconds;
                while (saver.Masks.IsBusy)
                {
                    Thread.Sleep(1);
                    watch.Restart();
                    saver.Masks.StoreFinished();
                    if (!saver.Masks.IsBusy)
                        store.SaveSoon();
                }
                var stored = watch.Elapsed.TotalMilliseconds;
                if (i >= Warmup)
                {
                    save.Add(saved);
                    stores.Add(stored);
                }
            }

            var png = ProgressData.LoadBytes(record.progressName + ProgressData.WaterData);
            var image = PngCodec.Decode(png);
            var intact = image.Width == Size && image.Height == Size && image.Pixels.AsSpan().SequenceEqual(mask.Pixels);
            Console.WriteLine($"Saving a level with a painted {Size} x {Size} mask, {Saves} saves, main thread:");
            Console.WriteLine($"  the level's save: mean {save.Average():F2} ms, max {save.Max():F2} ms");
            Console.WriteLine($"  the frame that stores the text and hands the save file ({new FileInfo(store.FilePath).Length / 1024} KB) to its writer: mean {stores.Average():F2} ms, max {stores.Max():F2} ms");
            store.Save();
            Console.WriteLine($"  the stored mask reads back as the texture: {intact}; aim: each under {AimMs} ms on average");
            return intact && save.Average() < AimMs && stores.Average() < AimMs;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
