/*
 * Serves a JSON array of 30,001 elements from the stub server, once well formed and once with a
 * string as its last element, so the parser must get to the very end before it can succeed or
 * fail.
 */
using Zavrin.API;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

/// <summary>Replies big enough to be parsed off the frame loop arrive whole, and a broken one fails as unreadable.</summary>
public class LargeReplyTests : RestTest
{
    private readonly List<APIException> _errors = new();

    /// <summary>
    /// The last element is raw JSON text, so it may be of another type: Numbers(3, "3") gives
    /// [0,1,2,3], and a quoted x gives [0,1,2,"x"].
    /// </summary>
    private static string Numbers(int count, string last) => "[" + string.Join(',', Enumerable.Range(0, count)) + "," + last + "]";

    [Fact]
    public void A_large_reply_is_read_whole()
    {
        Server.Default = new Reply(Body: Numbers(30_000, "30000"));

        var numbers = Run(() => Core.GetAsync<List<int>>("/catalogue", _errors.Add, null, false, 0, null));

        Assert.Equal(Enumerable.Range(0, 30_001), numbers);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_large_reply_that_is_not_the_model_fails_as_unreadable()
    {
        Server.Default = new Reply(Body: Numbers(30_000, "\"thirty thousand\""));

        Assert.Equal(RestFailureKind.UnreadableReply, Fails(() => Core.GetAsync<List<int>>("/catalogue", _errors.Add, null, false, 0, null))!.Kind);
    }
}
