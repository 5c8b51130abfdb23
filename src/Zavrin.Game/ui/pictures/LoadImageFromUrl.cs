using System.Collections;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;

namespace Commons.Scripts.Utilities;

/// <summary>How a downloaded picture is fitted into its slot.</summary>
public enum ETypeFillImage
{
    None = 0,
    KeepSizeTemplate = 1,
    KeepWidthTemplate = 2,
    UseTextureSize = 3,
}

/// <summary>
/// A picture slot that shows a picture named by address, with a loading indicator while it comes, and
/// the default picture when the address is empty or the picture cannot be had.
/// </summary>
public sealed class LoadImageFromUrl : Behaviour
{
    public RawImage? imageTexture;
    public Texture2D? sprite;
    public ETypeFillImage typeFillImage;
    public bool hasImageLoader;
    public GameObject? objLoader;
    private Texture2D? _downloaded;

    public RawImage? ImageTexture => imageTexture;

    /// <summary>Loads the picture into the slot; run it on a component of the caller's, as the slot hides while it loads.</summary>
    public IEnumerator LoadImage(string? imageUrl, Action? onDone)
    {
        HideAll();
        if (hasImageLoader)
            objLoader?.SetActive(true);
        if (string.IsNullOrEmpty(imageUrl))
        {
            Finish(sprite, onDone);
            yield break;
        }
        var load = PictureFetch.LoadAsync(imageUrl);
        while (!load.IsCompleted)
            yield return null;
        var texture = load.ResultOrDefault();
        // A picture that cannot be had shows the default picture; the reason is logged once by the fetch.
        if (texture is not null)
        {
            _downloaded?.Dispose();
            _downloaded = texture;
        }
        Finish(texture ?? sprite, onDone);
    }

    public void HideAll()
    {
        GameObject.SetActive(false);
        objLoader?.SetActive(false);
    }

    private void Finish(Texture2D? texture, Action? onDone)
    {
        objLoader?.SetActive(false);
        if (imageTexture is not null && texture is not null)
            SetImage(imageTexture, texture, typeFillImage);
        onDone?.Invoke();
        GameObject.SetActive(true);
        imageTexture?.GameObject.SetActive(true);
    }

    public static void SetImage(RawImage rawImage, Texture2D texture, ETypeFillImage type)
    {
        var rect = rawImage.RectTransform;
        switch (type)
        {
            case ETypeFillImage.UseTextureSize:
                rect.SetSizeWithCurrentAnchors(0, texture.Width);
                rect.SetSizeWithCurrentAnchors(1, texture.Height);
                break;
            case ETypeFillImage.KeepWidthTemplate:
                rect.SetSizeWithCurrentAnchors(1, HeightForWidth(rect.Size.X, texture));
                break;
        }
        rawImage.Texture = texture;
    }

    public static void SetImage(Image image, Texture2D texture, ETypeFillImage type)
    {
        if (type is not (ETypeFillImage.KeepSizeTemplate or ETypeFillImage.KeepWidthTemplate))
            return;
        var rect = image.RectTransform;
        rect.SetSizeWithCurrentAnchors(1, HeightForWidth(rect.Size.X, texture));
        image.Sprite = new Sprite(texture);
    }

    public static Task<Texture2D?> LoadAsync(string? url) => PictureFetch.LoadAsync(url);

    private static float HeightForWidth(float width, Texture2D texture) => width / ((float)texture.Width / texture.Height);
}

/// <summary>Downloads a picture and hands it to a callback; a failure calls nothing back.</summary>
public static class DownloadImageUtils
{
    public static IEnumerator DownloadImage(string url, Action<Texture2D>? actionCallback)
    {
        var load = PictureFetch.LoadAsync(url);
        while (!load.IsCompleted)
            yield return null;
        if (load.ResultOrDefault() is { } texture)
            actionCallback?.Invoke(texture);
    }
}
