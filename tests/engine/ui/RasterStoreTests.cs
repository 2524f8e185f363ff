/*
 * Checks that RasterStore keeps pictures as files in its Folder, finds them again by description
 * and size, and rejects damaged ones. Painters count or synchronise their own runs, which shows
 * whether a picture was drawn or read back. Files appear some time after the call that keeps them,
 * so the tests poll with WaitForKeptFiles or WaitUntil before they touch a file. Folder is static,
 * so each test sets it back to null before it deletes its temporary directory.
 */
using SkiaSharp;
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public class RasterStoreTests : FrameTest
{
    static readonly Vector2 Size = new(40, 30);

    [Fact]
    public void A_drawing_kept_at_one_start_comes_back_with_its_pixels_and_a_damaged_file_is_drawn_again()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        var painted = 0;
        Painter paint = (canvas, size) =>
        {
            // Painters can run on several threads at once, so the count needs an atomic step.
            Interlocked.Increment(ref painted);
            using var ink = new SKPaint { Color = new SKColor(200, 40, 90, 160), IsAntialias = true };
            canvas.DrawCircle(size.Width / 3, size.Height / 2, size.Height / 3, ink);
        };
        try
        {
            // Without a data folder nothing is kept.
            RasterStore.Rasterise("circle", Size, paint);
            RasterStore.Folder = Path.Combine(folder, "pictures");
            var first = RasterStore.Rasterise("circle", Size, paint);
            var kept = Assert.Single(WaitForKeptFiles(folder, 1));

            var again = RasterStore.Rasterise("circle", Size, paint).Bitmap.Bytes;
            // The two runs are the call without a folder and the first call with one; the third
            // call read the file.
            Assert.Equal(2, painted);
            Assert.Equal(first.Bitmap.Bytes, again);

            // Rasterise can return before its painter has finished, so Bitmap is read to have the
            // pixels before the count is compared. Another size or another name is a separate
            // picture, which makes two more runs.
            _ = RasterStore.Rasterise("circle", Size + Vector2.One, paint).Bitmap;
            _ = RasterStore.Rasterise("square", Size, paint).Bitmap;
            Assert.Equal(4, painted);

            File.WriteAllBytes(kept, [1, 2, 3]);
            Assert.Equal(first.Bitmap.Bytes, RasterStore.Rasterise("circle", Size, paint).Bitmap.Bytes);
            Assert.Equal(5, painted);
            // The damaged file has three bytes and the wait asks for more than three in each, so
            // this also waits until the redrawn circle has replaced it.
            WaitForKeptFiles(folder, 3);
        }
        finally
        {
            RasterStore.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_drawings_that_a_frame_meets_are_drawn_side_by_side()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        using var together = new Barrier(2);
        // Each painter waits for the other, which only two painters at once can both get past.
        Painter paint = (canvas, _) =>
        {
            if (!together.SignalAndWait(TimeSpan.FromMinutes(1)))
                throw new TimeoutException("The drawings were drawn one after the other.");
            canvas.Clear(SKColors.Teal);
        };
        try
        {
            RasterStore.Folder = Path.Combine(folder, "pictures");
            // Both drawings must be asked for before either Bitmap is read: reading the first one
            // alone would wait for a partner that has not been started.
            var rasters = new[]
            {
                RasterStore.Rasterise("left", Size, paint),
                RasterStore.Rasterise("right", Size, paint),
            };

            Assert.All(rasters, raster => Assert.Equal(SKColors.Teal, raster.Bitmap.GetPixel(0, 0)));
            WaitForKeptFiles(folder, 2);
        }
        finally
        {
            RasterStore.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Pixels_kept_under_a_description_come_back_only_under_the_same_description_and_length()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        byte[] pixels = [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 10))];
        try
        {
            RasterStore.Keep("photograph", pixels);
            RasterStore.Folder = Path.Combine(folder, "pictures");
            // The first Keep came while no folder was set, so it left nothing to find later.
            Assert.Null(RasterStore.Find("photograph", pixels.Length));

            RasterStore.Keep("photograph", pixels);
            WaitForKeptFiles(folder, 1);
            Assert.Equal(pixels, RasterStore.Find("photograph", pixels.Length));
            // Four more bytes is one pixel more, and a different length counts as not found.
            Assert.Null(RasterStore.Find("photograph", pixels.Length + 4));
            Assert.Null(RasterStore.Find("another photograph", pixels.Length));
        }
        finally
        {
            RasterStore.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_opaque_photograph_kept_encoded_comes_back_with_the_same_pixels_and_a_damaged_file_does_not()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        var (width, height) = (48, 20);
        // Every fourth byte is an alpha of 255, so premultiplying changes nothing and the PNG can
        // give back the exact bytes. The others wrap round at 256: index 37 gives 259, stored as
        // 3.
        byte[] pixels =
        [
            .. Enumerable.Range(0, width * height * 4).Select(i => i % 4 == 3 ? (byte)255 : (byte)(i * 7)),
        ];
        var png = new Texture(width, height, pixels) { IsPremultiplied = true }.EncodePng();
        try
        {
            RasterStore.Folder = Path.Combine(folder, "pictures");
            Assert.Null(RasterStore.FindEncoded("green"));
            RasterStore.KeepEncoded("green", png);
            var kept = Assert.Single(WaitForKeptFiles(folder, 1, "*.encoded"));

            Assert.Equal(pixels, Texture.Decode(RasterStore.FindEncoded("green")!)!.Pixels);
            Assert.Null(RasterStore.FindEncoded("another green"));
            // Raw and encoded pictures are kept apart, so the same description finds nothing here
            // even with the right length.
            Assert.Null(RasterStore.Find("green", png.Length));

            // An empty file, a PNG one byte short and a PNG one byte too long must each be
            // refused.
            foreach (
                var damaged in (byte[][])
                    [
                        [],
                        [.. png[..^1]],
                        [.. png, 0],
                    ]
            )
            {
                File.WriteAllBytes(kept, damaged);
                Assert.Null(RasterStore.FindEncoded("green"));
            }
        }
        finally
        {
            RasterStore.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Kept_pixels_overwritten_with_noise_of_their_size_are_drawn_again_and_old_ones_get_a_checksum()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        var painted = 0;
        Painter paint = (canvas, _) =>
        {
            painted++;
            canvas.Clear(new SKColor(10, 120, 60));
        };
        try
        {
            RasterStore.Folder = Path.Combine(folder, "pictures");
            var first = RasterStore.Rasterise("field", Size, paint).Bitmap.Bytes;
            var kept = Assert.Single(WaitForKeptFiles(folder, 1));
            var length = first.Length;
            Assert.Equal(length + Checksum.Length, new FileInfo(kept).Length);

            // The noise has exactly the length of a good file, so a check of the length alone
            // would accept it; the checksum has to tell.
            File.WriteAllBytes(
                kept,
                Random.Shared.GetItems<byte>(
                    Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(),
                    length + Checksum.Length
                )
            );
            Assert.Equal(first, RasterStore.Rasterise("field", Size, paint).Bitmap.Bytes);
            Assert.Equal(2, painted);

            // As an earlier version kept it: the pixels alone.
            WaitUntil(() =>
                new FileInfo(kept).Length == length + Checksum.Length
                && File.ReadAllBytes(kept)[..length].SequenceEqual(first)
            );
            // The redrawn picture must have reached the disk first, or its late write would
            // replace these bytes. The wait above compares the pixels as well, because the noise
            // already had the right length.
            File.WriteAllBytes(kept, first);
            Assert.Equal(first, RasterStore.Rasterise("field", Size, paint).Bitmap.Bytes);
            // Pixels without a checksum are accepted as they are, so the painter does not run
            // again, and the file is then rewritten with its checksum.
            Assert.Equal(2, painted);
            WaitUntil(() => new FileInfo(kept).Length == length + Checksum.Length);
        }
        finally
        {
            RasterStore.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    // A game of an earlier version kept pictures under descriptions that this one never asks for.
    [Fact]
    public void Pictures_that_this_start_has_not_asked_for_give_way_to_new_ones_when_the_folder_is_full()
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        var pictures = Path.Combine(folder, "pictures");
        byte[] pixels = [.. Enumerable.Range(0, 24).Select(i => (byte)i)];
        string Stale(string name, int daysAgo)
        {
            // Each stale file takes half the budget, so two of them and any small picture are over
            // it. The file is closed before its time is set, so that no later write can change the
            // time.
            var path = Path.Combine(pictures, $"{name}.rgba");
            using (var file = File.Create(path))
                file.SetLength(RasterStore.Budget / 2);
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddDays(-daysAgo));
            return path;
        }
        try
        {
            RasterStore.Folder = pictures;
            RasterStore.Keep("shown at every start", pixels);
            var shown = Assert.Single(WaitForKeptFiles(folder, 1));
            // This makes the shown picture the oldest of all, so age alone would remove it first;
            // being asked for after the restart is what saves it.
            File.SetLastWriteTimeUtc(shown, DateTime.UtcNow.AddDays(-30));
            var (older, newer) = (Stale("older", daysAgo: 20), Stale("newer", daysAgo: 10));

            // The next start reads one picture, and has another to keep.
            RasterStore.Folder = pictures;
            Assert.Equal(pixels, RasterStore.Find("shown at every start", pixels.Length));
            RasterStore.Keep("new", pixels);

            WaitUntil(() => RasterStore.Find("new", pixels.Length) is not null);
            // Removing the older file frees half the budget, which is enough for the new picture,
            // so the newer one stays.
            Assert.False(File.Exists(older));
            Assert.True(File.Exists(newer));
            Assert.True(File.Exists(shown));
        }
        finally
        {
            RasterStore.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Tries for about five seconds, then evaluates the condition once more for the assertion, so
    /// it must stay true once it has become true.
    /// </summary>
    static void WaitUntil(Func<bool> condition)
    {
        for (var tries = 0; tries < 200 && !condition(); tries++)
            Thread.Sleep(25);
        Assert.True(condition());
    }

    /// <summary>
    /// Waits for exactly this many files, so a surplus times out just as a shortage does. Files of
    /// three bytes or fewer count as not yet written.
    /// </summary>
    static string[] WaitForKeptFiles(string folder, int count, string pattern = "*.rgba")
    {
        var pictures = Path.Combine(folder, "pictures");
        for (var tries = 0; tries < 200; tries++)
        {
            if (Directory.Exists(pictures) && Directory.GetFiles(pictures, pattern) is { } files)
                if (files.Length == count && files.All(file => new FileInfo(file).Length > 3))
                    return files;
            Thread.Sleep(25);
        }
        throw new TimeoutException($"The drawings were never kept: {string.Join(", ", Directory.GetFiles(pictures))}");
    }
}
