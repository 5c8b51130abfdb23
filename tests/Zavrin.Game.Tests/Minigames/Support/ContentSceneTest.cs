using Zavrin.Engine.Content;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Rest.Support;

namespace Zavrin.Game.Tests.Minigames.Support;

/// <summary>
/// A game played in its own content scene: the local world serves the built content, the game's catalogue reads it
/// and the game's scene component is registered in it, as the composition root registers it.
/// </summary>
public abstract class ContentSceneTest : LocalWorldClientTest
{
    protected ContentSceneTest(Action<ContentService> register) : base(withContent: true)
    {
        var content = new ContentService(new ContentOptions
        {
            BaseUrl = Endpoints.ContentBaseUrl,
            CacheFolder = Path.Combine(DataFolderPath, "content-cache"),
        }, new HttpClient(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler()));
        Seam(ContentController.UseCatalogue(content));
        Host.Run(() => content.InitializeAsync());
        register(content);
        GameManager.Instance.SetInternet(true);
    }

    protected ContentService Content => ContentController.Catalogue!;
}
