using Zavrin.Engine.Content;
using Zavrin.Engine.Security;
using Zavrin.Game.Tests.Rest.Support;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>
/// A game's own content scene, loaded as the game loads it, against a local world that serves the built content
/// (scenes, pictures, word sounds) and the runs.
/// </summary>
public abstract class MinigameContentTest : LocalWorldClientTest
{
    protected MinigameContentTest() : base(withContent: true)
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

    protected ContentService Content => ContentController.Catalogue!;
}
