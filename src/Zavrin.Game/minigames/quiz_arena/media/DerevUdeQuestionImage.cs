using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;

namespace Zavrin.DerevUde;

/// <summary>
/// The picture of a question, or a series of pictures each due at its own second of the question: waits for the
/// question's own pictures (fetching them again when what was prefetched belongs to another question), shows them, then
/// starts fetching the next question's media. A picture that never comes ends in the empty look.
/// </summary>
public sealed class DerevUdeQuestionImage : Behaviour
{
    /// <summary>How long the view waits for its pictures before it shows that it has none.</summary>
    public const float PictureTimeoutSeconds = 10f;

    public RawImage? rawImage;
    public RectTransform? rectTransform;
    public GameObject? noData;

    private Routine? _routine;

    public void Begin(DerevUdeGamePlay gamePlay, string currentQuestionId, List<string>? imageUrls, string imageUrl, string voiceUrl, List<string>? listNext,
        string? timeConfig, int timeTotal)
    {
        StopRoutine(_routine);
        GameObject.SetActive(true);
        _routine = StartRoutine(Init(gamePlay, currentQuestionId, imageUrls, imageUrl, voiceUrl, listNext, timeConfig, timeTotal));
    }

    public IEnumerator Init(DerevUdeGamePlay gamePlay, string currentQuestionId, List<string>? imageUrls, string imageUrl, string voiceUrl,
        List<string>? listNext, string? timeConfig, int timeTotal)
    {
        SetScale(0);
        rawImage?.GameObject.SetActive(false);
        noData?.SetActive(false);
        if (DerevUdeController.Instance is not { Adapter: { } adapter } arena)
            yield break;
        var withSound = voiceUrl.Length > 0;
        var urls = imageUrls ?? [];
        var expected = withSound ? imageUrl : urls.LastOrDefault() ?? string.Empty;
        if (adapter.LastUrlImageDownload.Length > 0 && adapter.LastUrlImageDownload != expected)
        {
            foreach (var download in adapter.DownloadImagesRoutines)
                download.Stop();
            adapter.DownloadImagesRoutines.Clear();
            adapter.LastUrlImageDownload = DerevudeAdapter.Temp;
            adapter.CacheImages.Clear();
            arena.DownloadMediaResources(imageUrls, timeConfig);
        }
        var wanted = withSound ? 1 : urls.Count;
        var waited = 0f;
        while (adapter.CacheImages.Count < wanted)
        {
            waited += Zavrin.Engine.Runtime.Time.DeltaTime;
            if (waited >= PictureTimeoutSeconds)
            {
                noData?.SetActive(true);
                yield break;
            }
            yield return null;
        }
        foreach (var reveal in adapter.ShowImagesRoutines)
            reveal.Stop();
        adapter.ShowImagesRoutines.Clear();
        var cached = adapter.CacheImages.OrderBy(pair => pair.Key).Select(pair => pair.Value).ToList();
        if (cached.Count > 1)
        {
            ShowImages(gamePlay, cached, timeConfig, timeTotal);
        }
        else if (cached.Count == 1)
        {
            Reveal(cached[0].texture);
        }
        adapter.LastUrlImageDownload = DerevudeAdapter.Temp;
        if (!withSound)
            arena.DownloadMediaResources(listNext, string.Empty);
        GameObject.SetActive(true);
        noData?.SetActive(false);
        rawImage?.GameObject.SetActive(true);
    }

    /// <summary>The seconds of a picture series, one per picture; a missing or unreadable entry counts as 0.</summary>
    public static List<float> Times(string? timeConfig) => string.IsNullOrWhiteSpace(timeConfig)
        ? []
        : timeConfig.Trim().Split(',').Select(entry => float.TryParse(entry.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var t) ? t : 0f)
            .ToList();

    /// <summary>
    /// Which pictures of a series show and after how long, for a player <paramref name="elapsed"/> seconds into the
    /// question: a picture whose successor is already due is skipped, the one due now shows at once.
    /// </summary>
    public static List<(int Picture, float Delay)> Schedule(int pictures, string? timeConfig, float elapsed)
    {
        var times = Times(timeConfig);
        var n = timeConfig is { Length: > 0 } && times.Count < pictures ? times.Count : pictures;
        float TimeOf(int k) => k < times.Count ? times[k] : 0f;
        var plan = new List<(int, float)>();
        for (var k = 0; k < n; k++)
        {
            if (elapsed > TimeOf(k) && k < n - 1 && TimeOf(k + 1) < elapsed)
                continue;
            plan.Add((k, Math.Clamp(TimeOf(k) - elapsed, 0, TimeOf(k))));
        }
        return plan;
    }

    public void ShowImages(DerevUdeGamePlay gamePlay, List<DerevUdeImageCache> adapterCacheImages, string? timeConfig, int timeTotal)
    {
        if (DerevUdeController.Instance?.Adapter is not { } adapter)
            return;
        var elapsed = timeTotal / 1000 - (gamePlay.Timer?.TimeLeft ?? 0);
        var plan = Schedule(adapterCacheImages.Count, timeConfig, elapsed);
        var total = timeConfig is { Length: > 0 } && Times(timeConfig).Count < adapterCacheImages.Count ? Times(timeConfig).Count : adapterCacheImages.Count;
        foreach (var (picture, delay) in plan)
            adapter.ShowImagesRoutines.Add(StartRoutine(IEShowImage(gamePlay, delay, adapterCacheImages[picture].texture, picture + 1, total)));
    }

    public IEnumerator IEShowImage(DerevUdeGamePlay gamePlay, float delay, Texture2D texture, int current, int total)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
        gamePlay.SetHint(total > 1, current, total);
        Reveal(texture);
    }

    private void Reveal(Texture2D texture)
    {
        if (rawImage is null)
            return;
        SetScale(0);
        rawImage.Texture = texture;
        rawImage.GameObject.SetActive(true);
        rawImage.Transform.ScaleTo(1f, 0.5f);
        if (rectTransform is not null)
            Utils.RawImageResizeRawImageKeepWidth(rawImage, texture, rectTransform);
    }

    private void SetScale(float scale)
    {
        if (rawImage is null)
            return;
        rawImage.Transform.KillTweens();
        rawImage.Transform.LocalScale = new Vector3(scale);
    }

    public void Clear()
    {
        StopRoutine(_routine);
        _routine = null;
        if (DerevUdeController.Instance?.Adapter is { } adapter)
        {
            foreach (var reveal in adapter.ShowImagesRoutines)
                reveal.Stop();
            adapter.ShowImagesRoutines.Clear();
        }
        SetScale(0);
    }
}
