/*
 * Checks how SocketDataManager fills its user records, caches them and groups its lookups. Each
 * test first scripts the fake Directory (online pages, relations, known users, late or failing
 * answers), then drives the manager inside Run, and last reads the records and the requests the
 * Directory noted. The scripting has to come before Run, because the manager asks for the data
 * while Run is going. Request lists are compared whole, so one request too many fails a test just
 * as a missing one does.
 */
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class UserDirectoryTests : RealtimeTest
{
    private readonly SocketDataManager _users;

    /// <summary>
    /// The constructor body runs after RealtimeTest's constructor, while a field initializer would
    /// read the singleton before it.
    /// </summary>
    public UserDirectoryTests() => _users = SocketDataManager.Instance;

    /// <summary>
    /// Scripts a single online page and the relations, then runs the full load. Users passed in
    /// online are the page; ids named only in relations have to be found another way.
    /// </summary>
    private void Fill(GetChatFriendIdsModel relations, params UserModel[] online)
    {
        Directory.OnlinePages.Add([.. online]);
        Directory.Relations = relations;
        Run(_users.GetAllUser);
    }

    [Fact]
    public void Filling_marks_online_users_and_applies_every_relation()
    {
        // These three ids are in the relations but not on the online page, so the Directory must
        // know them for their records to be found.
        foreach (var id in new[] { "friend-off", "asked-me", "gift-both" })
        {
            Directory.Add(id, id);
        }
        Fill(new GetChatFriendIdsModel
        {
            FriendIds = ["friend-on", "friend-off", "gift-both"],
            RequestMeIds = ["asked-me"],
            RequestFriendIds = ["friend-on"],
            FriendWaitMessageIds = ["friend-on", "nobody"],
            FriendNotReceiveGiftIds = ["gift-both"],
            NotReceiveGiftIds = ["gift-both"],
        },
            new UserModel { UserId = "friend-on", Status = UserStatusEnum.ON_MAP },
            new UserModel { UserId = "gone", Status = UserStatusEnum.QUIT });

        // This id is in both FriendIds and RequestFriendIds: the request is applied after the
        // friendship, so the status ends as REQUESTED and not ACCEPTED.
        var on = _users.GetImmediately("friend-on")!;
        Assert.Equal((true, EFriendStatus.REQUESTED, true, true), (on.IsOnline, on.FriendStatus, on.IsMyRequest, on.HasNotifyNew));
        var off = _users.GetImmediately("friend-off")!;
        Assert.Equal((false, UserStatusEnum.QUIT, EFriendStatus.ACCEPTED), (off.IsOnline, off.Status, off.FriendStatus));
        var asked = _users.GetImmediately("asked-me")!;
        Assert.Equal((EFriendStatus.REQUESTED, false), (asked.FriendStatus, asked.IsMyRequest));
        var gift = _users.GetImmediately("gift-both")!;
        Assert.Equal((true, FriendGiftTakeEnum.NOT_RECEIVED), (gift.IsSent, gift.TakeStatus));
        // A user on the online page whose status is QUIT gets no record.
        Assert.Null(_users.GetImmediately("gone"));
        // The minimap's friends are those accepted when the friend list came, before the requests were applied.
        Assert.Equal(["friend-off", "friend-on", "gift-both"], Zavrin.Common.MasterManager.DataManager!.myFriend.DictionaryFriends.Keys.Order());
    }

    [Fact]
    public void Online_pages_are_requested_one_after_another_and_known_records_are_kept()
    {
        // The first page brings the same id with another name; the record already held must win,
        // as the same instance and not as an updated copy.
        var kept = new UserModel { UserId = "a", DisplayName = "kept" };
        _users.Users["a"] = kept;
        Directory.OnlinePages.Add([new UserModel { UserId = "a", DisplayName = "new" }]);
        Directory.OnlinePages.Add([new UserModel { UserId = "b" }]);
        Directory.OnlinePages.Add([new UserModel { UserId = "c" }]);

        Run(_users.GetAllUserOnline);

        Assert.Equal([0, 1, 2], Directory.PageRequests);
        Assert.Same(kept, _users.GetImmediately("a"));
        Assert.True(_users.GetImmediately("c")!.IsOnline);
    }

    [Fact]
    public void A_lookup_caches_what_the_server_knows_and_asks_again_for_what_it_does_not()
    {
        Directory.Add("known", "Known");

        UserModel? known = null, first = null, second = null;
        Run(async () =>
        {
            // An empty id gives null without a request, which is why the request list below starts
            // with "known".
            Assert.Null(await _users.TryGetUser(""));
            known = await _users.TryGetUser("known");
            await _users.TryGetUser("known");
            first = await _users.TryGetUser("stranger");
            second = await _users.TryGetUser("stranger");
        });

        Assert.Equal("Known", known!.DisplayName);
        Assert.Equal(("stranger", null), (first!.UserId, first.DisplayName));
        // An unknown id still gives a record holding just the id. Two different instances show
        // that the second lookup did not come from a cache.
        Assert.NotSame(first, second);
        Assert.Equal([["known"], ["stranger"], ["stranger"]], Directory.UserRequests);
    }

    [Fact]
    public void A_burst_of_lookups_shares_requests_and_asks_for_each_id_once()
    {
        Directory.Add("known", "Known");
        // Holding the answer back keeps the first request open while the other four lookups
        // arrive, so they have something to queue behind.
        Directory.AnswerLater = true;

        UserModel?[] found = [];
        Run(async () =>
        {
            // A crowd set up in one frame: every character asks, some twice (its name and its title).
            var asks = new[] { "known", "stranger", "known", "stranger", "other" }.Select(_users.TryGetUser).ToList();
            found = await Task.WhenAll(asks);
        });

        // The first goes at once; the rest of the burst, while it is on its way, goes as one.
        Assert.Equal([["known"], ["stranger", "other"]], Directory.UserRequests);
        // Both lookups of one id get the same instance, and it is the one now cached.
        Assert.Same(found[0], found[2]);
        Assert.Same(_users.GetImmediately("known"), found[0]);
        Assert.Equal(("stranger", null), (found[1]!.UserId, found[1]!.DisplayName));
        Assert.Null(_users.GetImmediately("other"));

        // Answered lookups are done with: a stranger asked later is asked for again, a known user is not.
        Run(async () =>
        {
            await _users.TryGetUser("stranger");
            await _users.TryGetUser("known");
        });
        // The list runs on from the burst: the stranger adds a third request, the known user adds
        // none.
        Assert.Equal([["known"], ["stranger", "other"], ["stranger"]], Directory.UserRequests);
    }

    [Fact]
    public void A_failed_shared_request_fails_every_lookup_that_waited_for_it()
    {
        Directory.AnswerLater = true;
        Directory.FailUsers = true;

        var failures = 0;
        Run(async () =>
        {
            // ToList starts all four lookups before the first await. Without it, Select would
            // start each one only after the previous had failed, and nothing would be shared.
            foreach (var ask in new[] { "a", "b", "c", "b" }.Select(_users.TryGetUser).ToList())
            {
                try
                {
                    await ask;
                }
                catch (HttpRequestException)
                {
                    failures++;
                }
            }
        });

        // Four failures from two requests: "a" alone, then "b", "c" and the second "b", which
        // fails too although its id was sent once.
        Assert.Equal(4, failures);
        Assert.Equal([["a"], ["b", "c"]], Directory.UserRequests);
    }

    [Fact]
    public void A_list_lookup_gives_cached_records_first_and_does_not_cache_the_fetched_ones()
    {
        _users.Users["c1"] = new UserModel { UserId = "c1" };
        Directory.Add("f1", "F1");

        List<UserModel> result = [];
        Run(async () => result = await _users.TryGetListUser(["f1", "", "c1"]));

        // The input order is f1, empty, c1; the result puts the cached c1 first, then the fetched
        // f1, and drops the empty id.
        Assert.Equal(["c1", "f1"], result.Select(user => user.UserId));
        Assert.False(_users.Users.ContainsKey("f1"));
    }
}
