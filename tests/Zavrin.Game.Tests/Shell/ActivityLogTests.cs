using Zavrin.Common;
using Zavrin.Engine.Storage;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Shell;

public sealed class ActivityLogTests : ShellTest
{
    private readonly SaveDataUserActivity _log;

    public ActivityLogTests()
    {
        _log = SaveDataUserActivity.Instance;
        _log.Api.SetBaseUrl(Server.BaseUrl);
        Host.Step();
    }

    private void Upload() => Host.Run(() => _log.SendAPIActivity());

    private RecordedRequest[] Uploads => Server.Requests.Where(r => r.Target == SaveDataUserActivity.UploadEndpoint).ToArray();

    private static string FileOf(string id) => Path.Combine(DataFolder.Path, SaveDataUserActivity.FolderName, id + ".csv");

    [Fact]
    public void Lines_stay_in_the_user_file_until_an_upload_succeeds_and_go_with_that_user_token()
    {
        LogIn("user-1");
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        Server.Then(new Reply(500, "{}"), new Reply(200, "true"));

        _log.AddActionCommon("First", "a \"quoted\" word");
        Upload();
        Assert.Single(File.ReadAllLines(FileOf("user-1")));

        _log.AddActionCommon("Second", null);
        Upload();

        var sent = Uploads;
        Assert.Equal(2, sent.Length);
        Assert.Equal("bearer token-1", sent[1].Header("Authorization"));
        Assert.Contains("First,\"a \"\"quoted\"\" word\"", sent[1].Body);
        Assert.Contains("Second,\"\"", sent[1].Body);
        Assert.False(File.Exists(FileOf("user-1")));
    }

    [Fact]
    public void An_upload_the_service_never_answered_keeps_the_lines_for_the_next_and_logs_no_error()
    {
        LogIn("user-1");
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        Server.Then(new Reply(200, "true"));
        var reach = _log.Api.HandlerFactory;
        _log.Api.HandlerFactory = () => new Unreachable();
        _log.AddActionCommon("Kept", "1");

        using (var log = new LogCapture())
        {
            Upload();
            var lines = log.Snapshot();
            Assert.DoesNotContain(lines, line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Error);
            Assert.Contains(lines, line => line.Level == Microsoft.Extensions.Logging.LogLevel.Warning && line.Message.StartsWith("Activity upload failed", StringComparison.Ordinal));
        }
        Assert.Contains("Kept", Assert.Single(File.ReadAllLines(FileOf("user-1"))));

        _log.Api.HandlerFactory = reach;
        Upload();
        Assert.Contains("Kept", Assert.Single(Uploads).Body);
        Assert.False(File.Exists(FileOf("user-1")));
    }

    /// <summary>A service that cannot be reached: each request fails as a refused connection does.</summary>
    private sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
            => Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused"));
    }

    [Fact]
    public void Lines_written_before_another_login_stay_with_the_user_who_wrote_them()
    {
        LogIn("user-1");
        _log.AddActionCommon("ByFirst", "1");
        // The first child logs out and a second logs in on the device before the buffer was written.
        LogIn("user-2");
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-2");
        Server.Then(new Reply(200, "true"));
        _log.AddActionCommon("BySecond", "2");

        Upload();

        Assert.Contains("ByFirst", Assert.Single(File.ReadAllLines(FileOf("user-1"))));
        var sent = Assert.Single(Uploads);
        Assert.Equal("bearer token-2", sent.Header("Authorization"));
        Assert.Contains("BySecond", sent.Body);
        Assert.DoesNotContain("ByFirst", sent.Body);
    }

    [Fact]
    public void Nothing_is_written_or_sent_while_no_one_is_logged_in()
    {
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        _log.AddActionCommon("Early", "1");

        Upload();

        Assert.Empty(Uploads);
        Assert.Single(_log.Pending);
    }

    [Theory]
    [InlineData("../other")]
    [InlineData("a/b")]
    [InlineData("id with space")]
    public void A_user_id_that_cannot_name_a_file_writes_nothing(string id)
    {
        LogIn(id);
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        _log.AddActionCommon("Action", "1");

        Upload();

        Assert.Empty(Uploads);
        Assert.False(Directory.Exists(Path.Combine(DataFolder.Path, SaveDataUserActivity.FolderName)) &&
                     Directory.EnumerateFiles(Path.Combine(DataFolder.Path, SaveDataUserActivity.FolderName), "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void Another_user_file_is_not_sent_under_the_new_login()
    {
        LogIn("user-1");
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        Server.Then(new Reply(500, "{}"));
        _log.AddActionCommon("Mine", "1");
        Upload();

        LogIn("user-2", "token-2");
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-2");
        Upload();

        Assert.Single(Uploads);
        Assert.True(File.Exists(FileOf("user-1")));
    }

    [Fact]
    public void A_timing_without_start_gives_zero_and_calls_nothing_and_a_cleared_one_is_gone()
    {
        var timing = _log.TrackingTime;
        var called = 0;
        Assert.Equal(0, timing.GetEndAndClear("never", DateTime.UtcNow, _ => called++));

        var start = new DateTime(2025, 1, 1, 8, 0, 0, DateTimeKind.Utc);
        timing.SetStart("load", start);
        Assert.Equal(75, timing.GetEndAndClear("load", start.AddSeconds(75.9), _ => called++));
        Assert.Equal(0, timing.GetEndAndClear("load", start.AddSeconds(80), _ => called++));
        Assert.Equal(1, called);
    }

    [Fact]
    public void Losing_the_focus_stamps_the_end_of_the_visit()
    {
        SaveSystem.Instance.SetInt(SaveDataUserActivity.TIME_END_GAME, 1);
        Host.SetFocus(false);
        Host.Step();
        var stamped = SaveSystem.Instance.GetInt(SaveDataUserActivity.TIME_END_GAME, 0);
        Assert.InRange(stamped, (int)Utils.ConvertTimeToSecond(DateTime.UtcNow) - 5, (int)Utils.ConvertTimeToSecond(DateTime.UtcNow));
    }

    [Fact]
    public void The_city_logs_how_long_it_took_to_come_after_leaving_the_house()
    {
        _log.TrackingTime.SetStart(KeyAction.TIME_LOADING_CITY_FROM_MYHOUSE, DateTime.UtcNow.AddSeconds(-4));
        new Zavrin.Engine.Core.GameObject("City").AddComponent<TrackingCityMap>();
        Host.Step();
        Assert.Equal(0, _log.TrackingTime.GetEndAndClear(KeyAction.TIME_LOADING_CITY_FROM_MYHOUSE, DateTime.UtcNow, null));
        Assert.Contains(_log.Pending, e => e.ActionContent == KeyAction.TIME_LOADING_CITY_FROM_MYHOUSE && e.Metadata!.Trim('"') is "4" or "5");
    }

    [Theory]
    [InlineData(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD, "ClickClothesShop")]
    [InlineData(ItemCategoryEnum.Clothes, ItemTypeEnum.COMBO, null)]
    [InlineData(ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_DECORATION, "ClickHouseShop")]
    [InlineData(ItemCategoryEnum.HouseWare, ItemTypeEnum.COMBO, null)]
    [InlineData(ItemCategoryEnum.Pet, ItemTypeEnum.PET, "ClickPetShop")]
    [InlineData(ItemCategoryEnum.Food, ItemTypeEnum.FOOD, null)]
    public void A_shop_choice_is_logged_by_its_category_and_combos_are_not(ItemCategoryEnum category, ItemTypeEnum type, string? action)
    {
        LogIn("user-1");
        TrackingShop.ClickItem(new ItemModel { ItemId = "item-7", CategoryType = category, ItemType = type });

        var logged = _log.Pending.Select(line => (line.ActionContent, line.Metadata)).ToList();
        // The metadata is kept quoted, as the log line carries it.
        Assert.Equal(action is null ? [] : [(action, "\"item-7\"")], logged);
    }
}
