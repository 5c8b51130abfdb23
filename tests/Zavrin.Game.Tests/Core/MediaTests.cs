/*
 * Follows pictures and sounds from an address to a usable object: MediaFetch requests the bytes,
 * caches on disk keep them and the Utils helpers decode them. Saving pictures, the WAV format and
 * recordings chosen by language are covered too. Serve puts a FakeServer behind MediaFetch, and
 * its request list tells whether a result needed the network. Host.Run drives an asynchronous call
 * to its end before the test goes on. The file counts rely on a cache folder that starts empty for
 * each test.
 */
using System.Buffers.Binary;
using System.Net;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Audio;

namespace Zavrin.Game.Tests.Core;

public class MediaTests : GameTest
{
    /// <summary>
    /// Decodes to a picture of 1 by 1 pixel, as the first test checks.
    /// </summary>
    private static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// Answers each request with status 200 and the same body, whatever the address, so a test can
    /// tell addresses apart only by the request list.
    /// </summary>
    private sealed class FakeServer(byte[] body) : HttpMessageHandler
    {
        public readonly List<string> Requests = new();
        /// <summary>
        /// When set before the requests start, it holds back each reply until the test completes
        /// it; when null, replies come at once.
        /// </summary>
        public TaskCompletionSource? Gate;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Requests may arrive on several threads. The tests read the list without the lock,
            // after Host.Run has returned.
            lock (Requests)
                Requests.Add(request.RequestUri!.ToString());
            if (Gate is not null)
                await Gate.Task;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
        }
    }

    private static FakeServer Serve(byte[] body)
    {
        var server = new FakeServer(body);
        // The factory returns this one instance each time, so the whole test's requests land in
        // one list.
        MediaFetch.Use(() => server);
        return server;
    }

    public override void Dispose()
    {
        // Back to the check every other test starts from.
        MediaFetch.Use(HttpHandlers.Standard);
        base.Dispose();
    }

    [Fact]
    public void A_picture_is_fetched_once_per_address_and_files_of_one_name_elsewhere_are_their_own()
    {
        var server = Serve(Png);

        var first = Host.Run(() => Utils.DownloadPNGImage("https://cdn.test/img/banner_01.png?v=2", true));
        var again = Host.Run(() => Utils.DownloadPNGImage("https://cdn.test/img/banner_01.png?v=2", true));
        var elsewhere = Host.Run(() => Utils.DownloadPNGImage("https://cdn.test/other/banner_01.png", true));

        Assert.NotNull(first);
        Assert.Equal(new Vector2Like(1, 1), new Vector2Like(again!.Texture.Width, again.Texture.Height));
        Assert.NotNull(elsewhere);
        // Three calls but two requests: the repeated address was served from the cache, while the
        // same file name under another path was fetched and stored separately.
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(2, Directory.GetFiles(ImageDownloader.ImageDirectory, "*.png").Length);
        Assert.NotEqual(MediaCache.NameFromUrl("https://cdn.test/img/banner_01.png?v=2"), MediaCache.NameFromUrl("https://cdn.test/other/banner_01.png"));
    }

    /// <summary>
    /// A record struct compares by value, so one assertion covers width and height.
    /// </summary>
    private readonly record struct Vector2Like(int X, int Y);

    [Fact]
    public void A_download_larger_than_the_cap_is_refused()
    {
        // One byte over the limit, the smallest body that must be refused.
        var server = Serve(new byte[MediaFetch.MaxBytes + 1]);

        Assert.Null(Host.Run(() => MediaFetch.FetchAsync("https://cdn.test/huge.wav")));
        // The refusal comes back as null, and the download is not tried a second time.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_cached_picture_that_does_not_decode_is_downloaded_again()
    {
        var server = Serve(Png);
        var cache = ImageDownloader.Cache;
        Directory.CreateDirectory(cache.Folder);
        var name = MediaCache.NameFromUrl("https://cdn.test/broken.png")!;
        // Planted under the name the cache derives from the address, so the helper finds this file
        // first and fails to decode it.
        File.WriteAllBytes(cache.PathOf(name, ".png"), [1, 2, 3]);

        var sprite = Host.Run(() => Utils.DownloadPNGImage("https://cdn.test/broken.png", true));

        Assert.NotNull(sprite);
        Assert.Single(server.Requests);
        // The file on disk must have been replaced as well; otherwise each later call would
        // download again.
        var cached = Zavrin.Engine.Rendering.Texture2D.FromEncoded(File.ReadAllBytes(cache.PathOf(name, ".png")));
        Assert.Equal(sprite!.Texture.GetPixel(0, 0), cached.GetPixel(0, 0));
    }

    [Fact]
    public void A_picture_asked_for_as_jpg_is_cached_re_encoded_as_jpeg_and_read_back_without_a_request()
    {
        var server = Serve(Png);

        // Here the caller names the cache entry, and the file is news_1.jpg although the address
        // ends in one.png.
        var first = Host.Run(() => Utils.DownloadJPGImage("https://cdn.test/news/one.png", "news_1"));
        var second = Host.Run(() => Utils.DownloadJPGImage("https://cdn.test/news/one.png", "news_1"));

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Single(server.Requests);
        var file = File.ReadAllBytes(Path.Combine(ImageDownloader.ImageDirectory, "news_1.jpg"));
        // A JPEG file starts with these two bytes, which shows that the PNG body was re-encoded
        // and not just stored under another extension.
        Assert.Equal([0xFF, 0xD8], file[..2]);
    }

    [Theory]
    [InlineData("PNG", new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData("JPG", new byte[] { 0xFF, 0xD8, 0xFF })]
    public void SaveImage_writes_the_format_asked_for(string format, byte[] magic)
    {
        // Width and height differ, so a mix-up of the two would show when the file is read back.
        var picture = Zavrin.Engine.Rendering.Texture2D.Solid(4, 3, Zavrin.Engine.Core.Color.Red);
        var path = Path.Combine(DataFolderPath, "saved." + format.ToLowerInvariant());

        Assert.Equal(path, Host.Run(() => ImageUtilties.FileUtils.SaveImage(picture, path, format)));

        var bytes = File.ReadAllBytes(path);
        Assert.Equal(magic, bytes[..magic.Length]);
        var back = Zavrin.Engine.Rendering.Texture2D.FromEncoded(bytes);
        Assert.Equal((4, 3), (back.Width, back.Height));
        // JPEG is lossy, so the red pixel is checked against thresholds instead of for equality.
        Assert.True(back.GetPixel(1, 1).R > 0.9f && back.GetPixel(1, 1).G < 0.1f);
    }

    /// <summary>
    /// Format names are case-sensitive: lower-case png is refused just like a format that is not
    /// supported.
    /// </summary>
    [Theory]
    [InlineData("png")]
    [InlineData("GIF")]
    public void SaveImage_of_another_format_fails_and_writes_nothing(string format)
    {
        var path = Path.Combine(DataFolderPath, "saved.x");
        var picture = Zavrin.Engine.Rendering.Texture2D.Solid(1, 1, Zavrin.Engine.Core.Color.Red);
        Assert.Throws<ArgumentException>(() => Host.Run(() => ImageUtilties.FileUtils.SaveImage(picture, path, format)));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Bytes_that_are_not_a_picture_are_not_cached()
    {
        // The reply has status 200, so only the attempt to decode the body can reveal that it is
        // no picture.
        Serve("<html>not found</html>"u8.ToArray());

        Assert.Null(Host.Run(() => Utils.DownloadPNGImage("https://cdn.test/missing.png", true)));
        Assert.False(ImageDownloader.Cache.Exists("missing", ".png"));
    }

    /// <summary>
    /// Two addresses have a scheme other than http or https, one has no extension and one is not an
    /// absolute address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd.png")]
    [InlineData("ftp://cdn.test/a.png")]
    [InlineData("https://cdn.test/no-extension")]
    [InlineData("not a url.png")]
    public void Only_http_addresses_with_a_file_name_are_fetched(string url)
    {
        var server = Serve(Png);

        Assert.Null(Host.Run(() => Utils.DownloadPNGImage(url, true)));
        // The address is turned down before anything is sent.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_name_from_a_url_cannot_leave_the_cache_folder()
    {
        var server = Serve(Png);

        // %2F is an encoded slash. Decoded and used as a path, this name would climb three folders
        // up.
        Host.Run(() => Utils.DownloadPNGImage("https://cdn.test/a/..%2F..%2F..%2Fevil.png", true));

        var files = Directory.GetFiles(ImageDownloader.ImageDirectory);
        // The download still succeeds, and its one file lies directly in the cache folder.
        Assert.Single(files);
        Assert.StartsWith(ImageDownloader.ImageDirectory, files[0]);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void One_download_runs_per_address_at_a_time()
    {
        var server = Serve(Png);
        // Holds the first reply open so that the second call surely begins while the first is
        // still running. Without it the first could finish early and the two would not overlap.
        server.Gate = new TaskCompletionSource();

        var results = Host.Run(async () =>
        {
            var a = MediaFetch.FetchAsync("https://cdn.test/same.png");
            var b = MediaFetch.FetchAsync("https://cdn.test/same.png");
            server.Gate.SetResult();
            return await Task.WhenAll(a, b);
        });

        Assert.Single(server.Requests);
        Assert.Equal(Png, results[0]);
        // Both callers get the same array object, so one that changed its bytes would change the
        // other's.
        Assert.Same(results[0], results[1]);
        // Sharing ends with the download: a later call sends a new request, because MediaFetch
        // itself keeps no results.
        Host.Run(() => MediaFetch.FetchAsync("https://cdn.test/same.png"));
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void The_wav_header_follows_the_format()
    {
        // 1000 frames of two channels, with the samples of a frame side by side.
        var samples = new float[2 * 1000];
        samples[0] = 1f;
        samples[1] = -1f;
        samples[2] = 0.5f;
        samples[3] = 1.5f;

        var wav = WavFile.Encode(samples, 2, 44_100);

        // A header of 44 bytes plus 2000 samples of two bytes each.
        Assert.Equal(4_044, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first eight bytes, its own tag and the size field: 4044 - 8
        // = 4036.
        Assert.Equal(4_036, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        // Format 1 is uncompressed PCM.
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal((short)2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(44_100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 44,100 frames * 2 channels * 2 bytes. The next field is the size of
        // one frame, 2 * 2 = 4.
        Assert.Equal(176_400, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal((short)4, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(4_000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        // Samples are multiplied by 32767 and cut towards zero, so 0.5 gives 16383. There is no
        // clamping: 1.5 gives 49150, which wraps round in 16 bits to 49150 - 65536 = -16386.
        Assert.Equal([32767, -32767, 16383, -16386], new[] { Sample(0), Sample(1), Sample(2), Sample(3) }.Select(s => (int)s));
    }

    [Fact]
    public void A_written_wav_reads_back_within_one_step()
    {
        var samples = Enumerable.Range(0, 300).Select(i => MathF.Sin(i / 10f)).ToArray();

        var (read, channels, frequency) = WavFile.Decode(WavFile.Encode(samples, 1, 16_000));

        Assert.Equal((1, 16_000, samples.Length), (channels, frequency, read.Length));
        // Cutting off the fraction loses less than one step of 1 / 32767; the small extra allows
        // for float rounding.
        Assert.All(samples.Zip(read), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0, 1 / 32767f + 1e-6f));
        // Ten bytes are too few even for the header.
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(new byte[10]));
    }

    [Fact]
    public void A_clip_becomes_a_wav_file_of_its_samples()
    {
        // The length counts frames, so two channels need the 2000 floats set below.
        var clip = AudioClip.Create("c", 1000, 2, 44_100);
        var samples = new float[2000];
        samples[0] = 0.5f;
        clip.SetData(samples);

        var wav = clip.ToWav();

        Assert.Equal(4_044, wav.Length);
        Assert.Equal(176_400, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal((short)16383, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
    }

    [Fact]
    public void A_sound_is_downloaded_once_into_the_data_folder_and_a_broken_cached_one_again()
    {
        var samples = Enumerable.Range(0, 800).Select(i => MathF.Sin(i / 8f) * 0.5f).ToArray();
        var server = Serve(WavFile.Encode(samples, 1, 8_000));

        const string url = "https://cdn.test/sounds/apple.wav?v=1";
        var first = Host.Run(() => Utils.DownloadAudioAsync(url));
        var second = Host.Run(() => Utils.DownloadAudioAsync(url));

        Assert.Equal((800, 1, 8_000), (first!.Samples, first.Channels, first.Frequency));
        Assert.Equal(("wav", 800), (second!.Name, second.Samples));
        // The second call was served from the sound cache.
        Assert.Single(server.Requests);
        var cached = Utils.SoundCache.PathOf(MediaCache.NameFromUrl(url)!, ".wav");
        Assert.True(File.Exists(cached));

        // Spoils the cached file, so the next call has to notice that it does not decode and fetch
        // the sound again.
        File.WriteAllBytes(cached, [1, 2, 3]);
        Assert.NotNull(Host.Run(() => Utils.DownloadAudioAsync(url)));
        Assert.Equal(2, server.Requests.Count);
        // As with pictures, an address without a file extension gives null.
        Assert.Null(Host.Run(() => Utils.DownloadAudioAsync("https://cdn.test/sounds/noext")));
    }

    [Fact]
    public void A_transition_sound_is_the_recording_of_the_current_language_and_a_bad_one_gives_none()
    {
        var folder = Path.Combine(DataFolderPath, "terms");
        Directory.CreateDirectory(folder);
        // The helper looks up SOUND_ plus the name it is given, and the term's text is a file name
        // relative to this folder.
        File.WriteAllText(Path.Combine(folder, "en.json"), """{"code":"en","name":"English","terms":{"SOUND_hello":"hello_en.wav","SOUND_escape":"../outside.wav"}}""");
        File.WriteAllText(Path.Combine(folder, "vi.json"), """{"code":"vi","name":"Tiếng Việt","terms":{"SOUND_hello":"hello_vi.wav"}}""");
        // Each recording has its own length, so the sample count alone tells which file was
        // loaded.
        File.WriteAllBytes(Path.Combine(folder, "hello_en.wav"), WavFile.Encode(new float[300], 1, 8_000));
        File.WriteAllBytes(Path.Combine(folder, "hello_vi.wav"), WavFile.Encode(new float[500], 1, 8_000));
        // A valid recording one level above the folder, so a null for it comes from where it lies,
        // not from a missing or broken file.
        File.WriteAllBytes(Path.Combine(DataFolderPath, "outside.wav"), WavFile.Encode(new float[100], 1, 8_000));
        var localizer = Zavrin.Engine.Localization.Localizer.Current;
        localizer.LoadFolder(folder);

        localizer.SetLanguage("vi");
        Assert.Equal(500, Utils.GetAudioClipTransition("hello")!.Samples);
        localizer.SetLanguage("en");
        Assert.Equal(300, Utils.GetAudioClipTransition("hello")!.Samples);

        // Capturing starts after the successful lookups, so the error asserted below comes from
        // the failing ones.
        using var log = new LogCapture();
        Assert.Null(Utils.GetAudioClipTransition("missing"));
        Assert.Null(Utils.GetAudioClipTransition("escape"));
        Assert.Contains(log.Snapshot(), line => line.Level == Microsoft.Extensions.Logging.LogLevel.Error);
    }
}
