/*
 * Runs LoadImageFromUrl against an HTTP handler that answers from memory. Serve installs the
 * handler through MediaFetch.Use, Load runs the slot's routine until its callback comes, and the
 * tests then read the texture, the number of requests and the log. The handler choice is shared by
 * the whole process, so Dispose puts the standard one back. In the failure cases the callback
 * still comes and the slot shows its default texture.
 */
using System.Net;
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class PictureFromUrlTests : GameTest
{
    private const string Png400x200 = "iVBORw0KGgoAAAANSUhEUgAAAZAAAADICAIAAABJdyC1AAACAklEQVR42u3UsQkAAAzDsJzez5srOhQEusCDsxOAFyQADAvAsADDAjAsAMMCDAvAsAAMCzAsAMMCMCzAsAAMC8CwAMMCMCwAwwIMC8CwAAwLMCwAwwIwLMCwAAwLwLAAwwIwLMCwJAAMC8CwAMMCMCwAwwIMC8CwAAwLMCwAwwIwLMCwAAwLwLAAwwIwLADDAgwLwLAADAswLADDAjAswLAADAvAsADDAjAswLBUAAwLwLAAwwIwLADDAgwLwLAADAswLADDAjAswLAADAvAsADDAjAsAMMCDAvAsAAMCzAsAMMCMCzAsAAMC8CwAMMCMCzAsAAMC8CwAMMCMCwAwwIMC8CwAAwLMCwAwwIwLMCwAAwLwLAAwwIwLADDAgwLwLAADAswLADDAjAswLAADAvAsADDAjAswLAADAvAsADDAjAsAMMCDAvAsAAMCzAsAMMCMCzAsAAMC8CwAMMCMCwAwwIMC8CwAAwLMCwAwwIwLMCwAAwLwLAAwwIwLMCwAAwLwLAAwwIwLADDAgwLwLAADAswLADDAjAswLAADAvAsADDAjAsAMMCDAvAsAAMCzAsAMMCMCzAsAAMC8CwAMMCMCzAsAAMC8CwAMMCMCwAwwIMC8CwAAwLMCwAwwIwLMCwAAwLwLAAwwIwLADDAgwLwLAADAswLADDAjAswLAADhVKOqLeo5G5IwAAAABJRU5ErkJggg==";

    /// <summary>
    /// Counts each request before answering it, which lets a test prove that an address was turned
    /// down without anything being sent.
    /// </summary>
    private sealed class Answer(Func<HttpRequestMessage, HttpResponseMessage> respond) : HttpMessageHandler
    {
        public int Requests;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Task.FromResult(respond(request));
        }
    }

    private Answer _server = new(_ => new HttpResponseMessage(HttpStatusCode.NotFound));
    private readonly LoadImageFromUrl _slot;
    /// <summary>
    /// Kept in a field so that tests can ask for this very object with Assert.Same, not just for a
    /// picture that looks like it.
    /// </summary>
    private readonly Texture2D _default = Texture2D.Solid(4, 4, Color.White);

    public PictureFromUrlTests()
    {
        var canvas = UiKit.UiFactory.Canvas("Pictures");
        var go = GameObject.CreateUI("Slot", canvas.Transform);
        go.RectTransform!.SizeDelta = new Vector2(300, 300);
        _slot = go.AddComponent<LoadImageFromUrl>();
        _slot.imageTexture = go.AddComponent<RawImage>();
        _slot.sprite = _default;
        _slot.typeFillImage = ETypeFillImage.KeepWidthTemplate;
    }

    public override void Dispose()
    {
        // Back to the check every other test starts from.
        MediaFetch.Use(HttpHandlers.Standard);
        base.Dispose();
    }

    private void Serve(Func<HttpRequestMessage, HttpResponseMessage> respond)
    {
        _server = new Answer(respond);
        // The lambda reads the field when it is called, so requests go to the handler set last,
        // and the tests read their count from that same object.
        MediaFetch.Use(() => _server);
    }

    private static HttpResponseMessage Bytes(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };

    /// <summary>
    /// The result says only that the callback came, not that a picture was loaded: refused
    /// addresses and failed downloads return true as well.
    /// </summary>
    private bool Load(string? url)
    {
        var done = false;
        Host.Runtime.Routines.Start(_slot.LoadImage(url, () => done = true));
        // The download and the decoding run off the frame loop: give them real time.
        FramesUntil(() => done, "the picture");
        return done;
    }

    [Fact]
    public void A_picture_fits_the_slot_width_and_keeps_its_shape()
    {
        Serve(_ => Bytes(Convert.FromBase64String(Png400x200)));

        Assert.True(Load("https://pictures.example/game.png"));

        Assert.Equal(400, _slot.ImageTexture!.Texture!.Width);
        // The slot is 300 wide and keeps that width, so a 400 by 200 picture gets a height of 300
        // * 200 / 400 = 150.
        Assert.Equal(150, _slot.ImageTexture.RectTransform.Size.Y, 3);
        Assert.True(_slot.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_address_shows_the_default_picture_at_once_without_a_request()
    {
        Serve(_ => Bytes([]));

        Assert.True(Load(""));

        Assert.Same(_default, _slot.ImageTexture!.Texture);
        Assert.Equal(0, _server.Requests);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://pictures.example/a.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    public void Addresses_other_than_http_and_https_are_never_fetched(string url)
    {
        // The handler would answer with a good picture, so the default texture and a count of zero
        // show that the address was refused before a request was made.
        Serve(_ => Bytes(Convert.FromBase64String(Png400x200)));
        using var log = new LogCapture();

        Assert.True(Load(url));

        Assert.Equal(0, _server.Requests);
        Assert.Same(_default, _slot.ImageTexture!.Texture);
        Assert.Single(log.Lines, l => l.Level == Microsoft.Extensions.Logging.LogLevel.Error);
    }

    /// <summary>
    /// Each case is a function, so the response is built only when a request asks for it. The two
    /// size cases differ: one declares MaxBytes + 1 in its header over a body of 3 bytes, the other
    /// really carries MaxBytes + 10 bytes.
    /// </summary>
    public static TheoryData<string, Func<HttpResponseMessage>> Failures => new()
    {
        { "not a picture", () => Bytes("<html>nope</html>"u8.ToArray()) },
        { "missing", () => new HttpResponseMessage(HttpStatusCode.NotFound) },
        { "declared too large", () => { var r = Bytes([1, 2, 3]); r.Content.Headers.ContentLength = PictureFetch.MaxBytes + 1L; return r; } },
        { "streams too much", () => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new MemoryStream(new byte[PictureFetch.MaxBytes + 10])) } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_picture_that_cannot_be_had_shows_the_default_picture_and_logs_one_error(string why, Func<HttpResponseMessage> answer)
    {
        Serve(_ => answer());
        using var log = new LogCapture();

        // Spaces become hyphens so that the address is well formed and the failure comes from the
        // answer, not from the address.
        Assert.True(Load("https://pictures.example/" + why.Replace(' ', '-')));

        Assert.Same(_default, _slot.ImageTexture!.Texture);
        Assert.Single(log.Lines, l => l.Level == Microsoft.Extensions.Logging.LogLevel.Error);
    }
}
