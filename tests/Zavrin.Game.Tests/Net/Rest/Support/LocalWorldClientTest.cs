using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Core;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.Game.Tests.Net.Rest.Support;

/// <summary>A game runtime talking to a real local world over HTTPS, with players who log in on demand.</summary>
public abstract class LocalWorldClientTest : GameTest
{
    private readonly string _folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zavrin-world-client-" + Guid.NewGuid().ToString("N"));
    private readonly LocalWorld _world;

    // withContent: the world serves the built content (maps, pictures, sounds) instead of none; newAccountTutorials: a new
    // account starts at the newbie tutorial's first step instead of past it.
    protected LocalWorldClientTest(TimeProvider? time = null, int passwordIterations = 1_000, bool withContent = false, bool newAccountTutorials = false)
    {
        Master = LoadMaster();
        if (withContent)
            BuiltContent.CopyInto(_folder);
        _world = new LocalWorld(new LocalWorldOptions { DataFolder = _folder, PasswordIterations = passwordIterations, NewAccountTutorials = newAccountTutorials },
            time: time ?? new GameClockTime(Host.Runtime.Clock));
        Endpoints = Task.Run(() => _world.StartAsync()).GetAwaiter().GetResult();
        Seam(UseServicesForTestServers());
        ServicesManager.APIServices.SetBaseUrl(Endpoints.CoreBaseUrl.ToString().TrimEnd('/'));
        ServicesManager.APIMasterServices.SetBaseUrl(Endpoints.MasterBaseUrl.ToString().TrimEnd('/'));
        ServicesManager.SetHandlerFactory(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler);
        // Pictures and sounds come from the world's content host too.
        if (withContent)
            MediaFetch.Use(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler);
        _withContent = withContent;
    }

    private readonly bool _withContent;

    protected MasterManager Master { get; }

    protected LocalWorldEndpoints Endpoints { get; }

    protected UserDataVariable User => Master.dataManager!.UserDataVariable;

    /// <summary>The game's content comes from the world's content host, as in the app (needs the built content).</summary>
    protected Zavrin.Engine.Content.ContentService UseWorldContent()
    {
        var content = new Zavrin.Engine.Content.ContentService(new Zavrin.Engine.Content.ContentOptions
        {
            BaseUrl = Endpoints.ContentBaseUrl,
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        }, new HttpClient(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()));
        Seam(ContentController.UseCatalogue(content));
        Host.Run(() => content.InitializeAsync());
        return content;
    }

    /// <summary>
    /// Registers and logs in a new player, who becomes the one the client speaks for; returns the user id. Unless
    /// <paramref name="firstRunsSeen"/> is false the player has done every first-time activity, so no game starts with
    /// its guided first run.
    /// </summary>
    protected string LogIn(string name, bool firstRunsSeen = true)
    {
        var username = (name + "_" + Guid.NewGuid().ToString("N"))[..18];
        const string password = "correct horse 7";
        var core = ServicesManager.APIServices;
        Host.Run(() => core.PostAsync<JsonElement>(ZavrinEndPoint.REGISTER, new { Username = username, Password = password }, null, null, true, 3, null));
        var login = Host.Run(() => core.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = username, Password = password }, null, null, true, 3, null));
        ServicesManager.SetBearerToken(login.AccessToken!);
        if (firstRunsSeen)
            SeeFirstRuns();
        Host.Run(User.Refresh);
        return login.Id!;
    }

    /// <summary>The world records every first-time activity of the logged-in player as done.</summary>
    protected void SeeFirstRuns()
    {
        foreach (var activity in Enum.GetValues<FirstTimeUserActivityTrackingEnum>())
            Host.Run(() => ServicesManager.APIServices.PostAsync<JsonElement>(ZavrinEndPoint.FEATURE_TUTORIAL_SKIP_TUTORIAL, new { action = (int)activity },
                null, null, true, 3, null));
    }

    public override void Dispose()
    {
        if (GameManager.IsActive)
            GameManager.Instance.APIBackground.Enabled = false;
        if (_withContent)
            MediaFetch.Use(HttpHandlers.Standard);
        Task.Run(() => _world.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        base.Dispose();
        WorldFolder.Remove(_folder);
    }
}
