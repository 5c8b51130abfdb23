/*
 * Checks speech synthesis over HTTP: the sound format, the effect of pitch and rate, the need for
 * a valid token, the refusals, and the answer when the synthesiser cannot be found. Each test runs
 * in its own world from InitializeAsync, and the last one starts a second world with a different
 * program path. Tests that need the sound use Synthesize, which insists on an OK reply and decodes
 * it; the refusal tests send their requests directly to see the status and term.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class SpeechTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("vi-VN-Standard-C", "Xin chào các bạn nhỏ, hôm nay chúng ta học đếm.")]
    [InlineData("en-GB-Standard-D", "Hello children, today we count apples.")]
    public async Task A_line_comes_back_as_mono_16_bit_speech_at_24000_hertz(string voice, string text)
    {
        var player = await _world.NewPlayer();

        var wave = await Synthesize(player, voice, text);

        // The fixed offsets follow the plain 44-byte WAV header: format 1 (PCM) at 20, channels at
        // 22, sample rate at 24, bytes a second at 28, bits a sample at 34 and data length at 40.
        // The byte rate is 24,000 samples x 1 channel x 2 bytes = 48,000.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wave, 0, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(22)));
        Assert.Equal(24_000, BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(24)));
        Assert.Equal(48_000, BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(34)));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(40));
        // The header must state the true data length, which is all that follows its 44 bytes.
        Assert.Equal(wave.Length - 44, dataBytes);
        // A sentence of several words lasts well over a second, and is not silence.
        Assert.InRange(dataBytes / 48_000.0, 1.0, 15.0);
        var loudest = 0;
        // Steps two bytes at a time, one 16-bit sample each. The cast to int comes before Abs
        // because the lowest short, -32,768, has no positive counterpart in a short and would
        // throw.
        for (var at = 44; at < wave.Length; at += 2)
            loudest = Math.Max(loudest, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wave.AsSpan(at))));
        Assert.True(loudest > 3000, $"loudest sample {loudest}");
    }

    [Fact]
    public async Task A_higher_voice_type_and_a_slower_rate_change_the_speech()
    {
        var player = await _world.NewPlayer();
        const string text = "One two three four five.";

        var normal = await Synthesize(player, "en-GB-Standard-D", text);
        var slow = await Synthesize(player, "en-GB-Standard-D", text, speakingRate: 0.6);
        var high = await Synthesize(player, "en-GB-Standard-D", text, pitch: 5);

        // At a rate of 0.6 the speech should last about 1 / 0.6 = 1.67 times as long. The bound of
        // 1.3 leaves room for parts that do not stretch evenly.
        Assert.True(slow.Length > normal.Length * 1.3, $"slow {slow.Length} against {normal.Length}");
        // The arrays are compared by content, so the pitch must change the bytes themselves.
        Assert.NotEqual(normal, high);
    }

    [Fact]
    public async Task The_voice_list_and_synthesis_need_the_players_own_token()
    {
        var player = await _world.NewPlayer();
        var body = new { Text = "Xin chào", VoiceName = "vi-VN-Standard-C", Pitch = 0.0, SpeakingRate = 1.0 };

        // Two requests carry no token, and the third has one whose last four characters are
        // replaced. The with expression makes a copy, so player keeps the valid token for the call
        // below.
        foreach (var request in new[]
        {
            new HttpRequestMessage(HttpMethod.Get, "/speech/voices?languageCode=vi-VN"),
            new HttpRequestMessage(HttpMethod.Post, "/speech/synthesize") { Content = JsonContent.Create(body) },
            (player with { Token = player.Token[..^4] + "AAAA" }).Request(HttpMethod.Post, "/speech/synthesize", body),
        })
        {
            using var reply = await _world.Core.SendAsync(request);
            Assert.Equal(HttpStatusCode.Unauthorized, reply.StatusCode);
        }

        using var voices = await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/speech/voices?languageCode=vi-VN"));
        var names = JsonDocument.Parse(await voices.Content.ReadAsStringAsync()).RootElement.GetProperty("Voices")
            .EnumerateArray().Select(v => v.GetProperty("Name").GetString()!).ToArray();
        // Exactly these two names in this order: the language code must keep the English voices
        // out.
        Assert.Equal(new[] { "vi-VN-Standard-C", "vi-VN-Standard-D" }, names);
    }

    [Theory]
    [InlineData("not-a-voice", "Hello", "INVALID_VOICE")]
    [InlineData("en-GB-Standard-C", null, "INVALID_REQUEST")]
    // Slow speech makes each character longer: a long line at a quarter of the rate is more than one clip.
    [InlineData("en-GB-Standard-C", "long", "TEXT_TOO_LONG", 0.25)]
    [InlineData("en-GB-Standard-C", "Hello", "INVALID_SPEAKING_RATE", 0.01)]
    [InlineData("en-GB-Standard-C", "Hello", "INVALID_SPEAKING_RATE", -1)]
    [InlineData("en-GB-Standard-C", "Hello", "INVALID_SPEAKING_RATE", 50)]
    public async Task An_unknown_voice_an_overlong_text_or_a_rate_out_of_range_is_refused(string voice, string? text, string term, double rate = 1)
    {
        var player = await _world.NewPlayer();
        // Attribute arguments must be constants, so the long texts are made here. Null stands for
        // 2,001 characters, refused as INVALID_REQUEST at the normal rate. "long" gives 400 x 4
        // letters + 399 spaces = 1,999 characters, a shorter text that is refused with
        // TEXT_TOO_LONG at a rate of 0.25.
        text = text switch
        {
            null => new string('a', 2_001),
            "long" => string.Join(' ', Enumerable.Repeat("word", 400)),
            _ => text,
        };

        using var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/speech/synthesize",
            new { Text = text, VoiceName = voice, Pitch = 0.0, SpeakingRate = rate }));

        await AccountTests.AssertRefused(reply, HttpStatusCode.BadRequest, term);
    }

    [Fact]
    public async Task Without_the_synthesiser_the_call_answers_that_speech_is_unavailable()
    {
        // A path with no program behind it. The world must still start and serve accounts, since
        // the player is made in it; only the speech call answers 503.
        await using var world = await TestWorld.Start(speechProgram: "/nonexistent/espeak-ng");
        var player = await world.NewPlayer();

        using var reply = await world.Core.SendAsync(player.Request(HttpMethod.Post, "/speech/synthesize",
            new { Text = "Xin chào", VoiceName = "vi-VN-Standard-C", Pitch = 0.0, SpeakingRate = 1.0 }));

        await AccountTests.AssertRefused(reply, HttpStatusCode.ServiceUnavailable, "TTS_UNAVAILABLE");
    }

    private async Task<byte[]> Synthesize(Player player, string voice, string text, double pitch = 0, double speakingRate = 1)
    {
        using var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/speech/synthesize",
            new { Text = text, VoiceName = voice, Pitch = pitch, SpeakingRate = speakingRate }));
        // Checked before the body is read, so a refused request fails here with its status and not
        // later as a missing property.
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // The sound travels as base64 text inside the JSON; decoded, it is the whole WAV file,
        // header included.
        var content = JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.GetProperty("AudioContent").GetString();
        return Convert.FromBase64String(content!);
    }
}
