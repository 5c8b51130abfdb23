using Zavrin.Engine.Content;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Rest.Support;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>A minigame's own content scene, loaded as the game loads it, against a local world that serves the built content and the runs.</summary>
public abstract class MinigameSceneTest : LocalWorldClientTest
{
    protected MinigameSceneTest() : base(withContent: true)
    {
        var content = new ContentService(new ContentOptions
        {
            BaseUrl = Endpoints.ContentBaseUrl,
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        }, new HttpClient(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()));
        Seam(ContentController.UseCatalogue(content));
        Host.Run(() => content.InitializeAsync());
        GameManager.Instance.SetInternet(true);
    }

    protected static ContentService Content => ContentController.Catalogue!;
}
