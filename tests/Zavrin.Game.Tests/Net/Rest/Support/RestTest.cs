using Zavrin.API;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.Model;

namespace Zavrin.Game.Tests.Net.Rest.Support;

/// <summary>A loaded game state, both REST services pointed at a fresh recording server, and the popups they asked for.</summary>
public abstract class RestTest : GameTest
{
    protected RestTest()
    {
        Master = LoadMaster();
        Server = Task.Run(RecordingServer.Start).GetAwaiter().GetResult();
        Seam(UseServicesForTestServers());
        ServicesManager.APIServices.SetBaseUrl(Server.BaseUrl);
        ServicesManager.APIMasterServices.SetBaseUrl(Server.BaseUrl);
        TextTerms.SetTranslations(new Dictionary<string, string>());
    }

    protected MasterManager Master { get; }

    protected RecordingServer Server { get; }

    protected static APIServices Core => ServicesManager.APIServices;

    protected static List<PopupRequest> Popups => PopupManager.Instance.Shown;

    protected void LogIn(string id, string token = "token-1")
    {
        Master.dataManager!.UserDataVariable.SetData(new UserModel { Id = id, DisplayName = "Ana", Age = 9 }, true);
        ServicesManager.SetBearerToken(token);
    }

    /// <summary>Runs the call on the main thread until it ends; its failure, if any, is returned.</summary>
    protected RestCallException? Fails(Func<Task> call)
    {
        RestCallException? failure = null;
        Host.Run(async () =>
        {
            try
            {
                await call();
            }
            catch (RestCallException e)
            {
                failure = e;
            }
        });
        return failure;
    }

    protected T Run<T>(Func<Task<T>> call) => Host.Run(call);

    public override void Dispose()
    {
        // The topic bus outlives the runtime: stop this run's offline queue from answering later runs' topics.
        if (GameManager.IsActive)
            GameManager.Instance.APIBackground.Enabled = false;
        Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        TextTerms.SetTranslations(new Dictionary<string, string>());
        base.Dispose();
    }
}
