/*
 * Pins down when the client may send a request again after a failure without a usable reply. A
 * read may be repeated after a timeout or an unreadable reply, but a POST only if it surely never
 * left, since the server may already have acted on it. The stub server counts what arrived, and a
 * handler that refuses its first connection covers the case where nothing did. The arguments after
 * the two callbacks are the retry switch, the number of tries and a callback for when the client
 * gives up.
 */
using System.Net.Sockets;
using Zavrin.API;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

public class RetryTests : RestTest
{
    private readonly List<APIException> _errors = new();

    public RetryTests()
    {
        // Short, so the tests that wait for the client to give up are quick, yet room for a reply on a busy machine:
        // the replies it must give up on never come.
        Core.RequestTimeout = MachineLoad.Stretched(TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void A_read_that_times_out_is_tried_again_and_the_caller_gets_the_later_reply()
    {
        Server.Then(new Reply(Delay: Reply.Never), new Reply(Body: """{"TotalPages":4}"""));
        var page = Run(() => Core.GetAsync<Commons.Scripts.DataModels.PagedModel>("/page", _errors.Add, null, true, 3, null));
        Assert.Equal(4, page.TotalPages);
        Assert.Equal(2, Server.Requests.Count);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_purchase_that_times_out_after_sending_is_never_repeated()
    {
        // Set as the default reply, so that a wrongly repeated purchase would be met the same way
        // and show up in the request count.
        Server.Default = new Reply(Body: "1", Delay: Reply.Never);
        var retryFailed = 0;
        var failure = Fails(() => Core.PostAsync<int>("/item/buy", new { listItem = new[] { new { MarketPlaceId = "m1", Amount = 1 } } }, _errors.Add, null, true, 3, () => retryFailed++));

        Assert.Equal(RestFailureKind.TimedOut, failure!.Kind);
        // A failure with a server reply carries its record as JSON in the message; here there was
        // no reply, so the message must not look like one.
        Assert.False(failure.Message.TrimStart().StartsWith('{'));
        Assert.Single(Server.Requests);
        Assert.Empty(_errors);
        // The give-up callback runs once even though no second try was made.
        Assert.Equal(1, retryFailed);
    }

    [Fact]
    public void A_success_reply_that_cannot_be_read_is_not_repeated_for_a_post_but_is_for_a_get()
    {
        // An empty body with a success status cannot be read as a bool, yet it shows that the
        // server handled the request.
        Server.Default = new Reply(Body: "");
        Assert.Equal(RestFailureKind.UnreadableReply, Fails(() => Core.PostAsync<bool>("/item/buy", null, _errors.Add, null, true, 3, null))!.Kind);
        Assert.Single(Server.Requests);

        Assert.Equal(RestFailureKind.UnreadableReply, Fails(() => Core.GetAsync<bool>("/flag", _errors.Add, null, true, 3, null))!.Kind);
        // One POST plus three GETs makes 4, so the 3 passed in counts all tries, the first
        // included.
        Assert.Equal(4, Server.Requests.Count);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_post_that_never_left_is_tried_again_with_the_same_idempotency_key()
    {
        var attempts = new List<string?>();
        // The list lives outside the handler, so the count of tries carries on if the factory is
        // asked for a new handler.
        Core.HandlerFactory = () => new FailFirstHandler(attempts);
        Server.Then(new Reply(Body: "3"));

        var result = Run(() => Core.PostAsync<int>("/item/buy", new { listItem = Array.Empty<object>() }, _errors.Add, null, true, 3, null));

        Assert.Equal(3, result);
        Assert.Equal(2, attempts.Count);
        Assert.Equal(attempts[0], attempts[1]);
        // Only the second try reaches the server, and it must bear the key of the refused one.
        Assert.Equal(attempts[0], Server.OnlyRequest().Header(APIRequest.IdempotencyHeader));
    }

    [Fact]
    public void With_retries_off_a_failure_without_reply_reaches_on_error_with_an_empty_record()
    {
        Server.Default = new Reply(Body: "");
        Fails(() => Core.GetAsync<bool>("/flag", _errors.Add, null, false, 3, null));
        var error = Assert.Single(_errors);
        // With no reply to describe, the record has empty texts and status 0. With retries on, as
        // in the test of unreadable replies, the callback is not called at all.
        Assert.Equal((string.Empty, string.Empty, 0), (error.Message, error.Content, (int)error.StatusCode));
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void An_unusable_base_url_fails_without_reply()
    {
        Core.SetBaseUrl("not a url");
        Assert.Equal(RestFailureKind.NotSent, Fails(() => Core.GetAsync<bool>("/flag", _errors.Add, null, true, 3, null))!.Kind);
    }

    /// <summary>The first try fails as a refused connection, before anything is sent; later tries go out.</summary>
    private sealed class FailFirstHandler(List<string?> attempts) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            attempts.Add(request.Headers.TryGetValues(APIRequest.IdempotencyHeader, out var values) ? values.Single() : null);
            // The try was added just above, so a count of 1 means the first. A refused connection
            // tells the client that nothing was sent, which is what makes repeating a POST
            // allowed.
            if (attempts.Count == 1)
                throw new HttpRequestException(HttpRequestError.ConnectionError, "refused", new SocketException((int)SocketError.ConnectionRefused));
            return base.SendAsync(request, cancellationToken);
        }
    }
}
