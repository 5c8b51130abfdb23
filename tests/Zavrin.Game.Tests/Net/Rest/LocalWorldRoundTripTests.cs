/*
 * Plays the calls of a player's session against the running world, with Host.Run driving each
 * request to its end so that the steps happen strictly in order. The tests that need an account
 * register a new one, log in, and hand the access token to ServicesManager before they refresh
 * user data or buy. A failed call comes out of Host.Run as a RestCallException, which the tests of
 * refusals catch with Record.Exception. The last test swaps the HTTP handler, so that the same
 * kind of call fails before it is sent.
 */
using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Net.Rest;

/// <summary>The REST client against the real local world over HTTPS, trusting only the world's own authority.</summary>
public sealed class LocalWorldRoundTripTests : LocalWorldClientTest
{
    public LocalWorldRoundTripTests() : base(passwordIterations: 100_000)
    {
    }

    private static APIServices Core => ServicesManager.APIServices;

    [Fact]
    public void Start_up_configuration_then_login_then_the_user_record()
    {
        var config = Host.Run(() => Core.GetAsync<JsonElement>(ZavrinEndPoint.GET_CONFIGS, null, null, true, 3, null));
        Assert.Equal(JsonValueKind.Object, config.ValueKind);
        var features = Host.Run(() => Core.GetAsync<JsonElement>(ZavrinEndPoint.FEATURE_STATUS, null, null, true, 3, null));
        // Undefined is the kind of a default JsonElement, so this only asks that some JSON value
        // was read, where the configuration above must be an object.
        Assert.NotEqual(JsonValueKind.Undefined, features.ValueKind);

        // Ten hex digits of a new GUID keep the name from clashing with an account registered by
        // another test or run.
        var name = "rest_" + Guid.NewGuid().ToString("N")[..10];
        const string password = "correct horse 7";
        Host.Run(() => Core.PostAsync<JsonElement>(ZavrinEndPoint.REGISTER, new { Username = name, Password = password }, null, null, true, 3, null));
        var login = Host.Run(() => Core.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = name, Password = password }, null, null, true, 3, null));
        Assert.False(string.IsNullOrEmpty(login.AccessToken));
        // The token must be in place before the refresh below: the world answers a read of the
        // user without one with 401, as a later test shows.
        ServicesManager.SetBearerToken(login.AccessToken!);

        var user = Master.dataManager!.UserDataVariable;
        Host.Run(user.Refresh);
        Assert.Equal(login.Id, user.Value!.Id);
        // A new account may have no display name; GetDisplayName must then give an empty string
        // and not null.
        Assert.Equal(user.Value.DisplayName ?? string.Empty, user.GetDisplayName());

        Host.Run(() => Core.GetAsync<JsonElement>(ZavrinEndPoint.GET_LOGIN_DATA, null, null, true, 3, null));
        var servers = Host.Run(() => APIMasterCall.GetConnect(DeviceType.PC));
        // Compares references: GetConnect must store the very object it returns, and an equal copy
        // would fail here.
        Assert.Same(servers, GameManager.Instance.dataStorage.ConnectMasterResponseModel);
    }

    [Fact]
    public void The_user_and_presence_calls_are_answered()
    {
        var name = "users_" + Guid.NewGuid().ToString("N")[..10];
        Host.Run(() => Core.PostAsync<JsonElement>(ZavrinEndPoint.REGISTER, new { Username = name, Password = "correct horse 7" }, null, null, true, 3, null));
        var login = Host.Run(() => Core.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = name, Password = "correct horse 7" }, null, null, true, 3, null));
        ServicesManager.SetBearerToken(login.AccessToken!);
        // One list gathers the errors of all the calls below that take a callback, so a single
        // check at the end covers them.
        var errors = new List<APIException>();

        var users = Host.Run(() => APIMasterCall.GetUsers([login.Id!], errors.Add));
        Assert.Equal(login.Id, Assert.Single(users).Id);
        Host.Run(() => APIMasterCall.GetAllUserOnline(errors.Add, null, 1, 20));
        Host.Run(() => APIMasterCall.GetUserIdsHasRelationship(errors.Add));
        Host.Run(() => APIMasterCall.GetUserHistory(login.Id!, 1, 100, errors.Add));
        Host.Run(() => APIMasterCall.GetAchievements(login.Id!, errors.Add));
        Host.Run(() => APIMasterCall.GetAchievementList(errors.Add));
        Host.Run(() => APIMasterCall.GetAvatarFrame(errors.Add));
        // This call takes no error callback, so a failure would show as an exception from Host.Run
        // or in the popup checks below.
        Host.Run(() => APIMasterCall.DotNoticeReadRedDot(FeatureEnum.FRIEND, login.Id!));

        Assert.Empty(errors);
        Assert.Empty(PopupManager.Instance.Shown);
        Assert.False(PopupManager.Instance.IsLoadingShown);
    }

    [Fact]
    public void A_request_without_token_gets_the_logout_notice_and_a_purchase_is_charged_once()
    {
        var errors = new List<APIException>();
        // Has to run before the login below, while this test has not yet set a bearer token.
        var failure = Record.Exception(() => Host.Run(() => Core.GetAsync<JsonElement>(ZavrinEndPoint.GET_USER_INFO, errors.Add, null, true, 3, null)));
        Assert.Equal(HttpCode.Unauthorized, Assert.IsType<RestCallException>(failure).Record!.StatusCode);
        Assert.Equal(PopupKind.FirstOrderNotice, Assert.Single(PopupManager.Instance.Shown).Kind);
        // The client deals with a 401 itself by showing the notice, so the caller's error callback
        // is left out.
        Assert.Empty(errors);

        var name = "buyer_" + Guid.NewGuid().ToString("N")[..10];
        Host.Run(() => Core.PostAsync<JsonElement>(ZavrinEndPoint.REGISTER, new { Username = name, Password = "correct horse 7" }, null, null, true, 3, null));
        var login = Host.Run(() => Core.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = name, Password = "correct horse 7" }, null, null, true, 3, null));
        ServicesManager.SetBearerToken(login.AccessToken!);
        var user = Master.dataManager!.UserDataVariable;
        Host.Run(user.Refresh);
        // The balance is copied before the purchase, because the next refresh brings in the new
        // one.
        var gold = user.Value!.TotalGold;

        Host.Run(() => APIMasterCall.BuyItem("offer-chair-wood", 1));
        Host.Run(user.Refresh);

        // One chair costs 300, so a purchase sent and charged twice would leave the balance at
        // gold - 600.
        Assert.Equal(gold - 300, user.Value!.TotalGold);
        Assert.False(PopupManager.Instance.IsLoadingShown);
    }

    [Fact]
    public void Standard_validation_refuses_the_local_authority()
    {
        // Must come before the call. The standard handler checks certificates against the
        // machine's trusted roots, which do not include the world's own authority, so the TLS
        // handshake fails and the request itself never goes out: hence NotSent.
        ServicesManager.SetHandlerFactory(HttpHandlers.Standard);
        var failure = Record.Exception(() => Host.Run(() => Core.GetAsync<JsonElement>(ZavrinEndPoint.FEATURE_STATUS, null, null, true, 1, null)));
        Assert.Equal(RestFailureKind.NotSent, Assert.IsType<RestCallException>(failure).Kind);
    }
}
