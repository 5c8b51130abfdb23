using Zavrin.Engine.Content;

namespace Zavrin.ItemsGallery;

/// <summary>Downloadable content from the local world's content service, for the gallery's screens.</summary>
internal sealed class GalleryContent : ContentController
{
    public ContentService? Service { get; set; }

    public override async Task<T?> Get<T>(string key) where T : class
    {
        if (Service?.Locate(key) is null)
            return null;
        return await Service.LoadAsync<T>(key);
    }

    public override bool ContentResourceExists(string key) => Service?.Locate(key) is not null;
}
