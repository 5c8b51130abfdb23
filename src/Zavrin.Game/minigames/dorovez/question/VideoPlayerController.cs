using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Video;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// The video of a question: downloaded from the content host into a local file, opened, played with a progress
/// slider, and offered again by a replay button once it ends. Its handlers are bound once while it is enabled.
/// </summary>
public sealed class VideoPlayerController : Behaviour
{
    public const string FolderName = "dorovez-videos";
    public const float PrepareWait = 5;

    public Button? btnReplay;
    public Slider? sliderTime;
    public RawImage? rawImage;
    public VideoPlayer? videoPlayer;
    public float _oldVolume;

    private Tween? _slide;
    private string? _url;
    private bool _wantsPlay;

    /// <summary>How many times playing was started; a replay adds one.</summary>
    public int Plays { get; private set; }

    private bool _bound;

    protected override void OnEnable() => Bind();

    /// <summary>Binds the replay button and the player's events once, however many questions the part shows.</summary>
    private void Bind()
    {
        if (_bound || videoPlayer is null)
            return;
        btnReplay?.OnClick.AddListener(StartPlay);
        videoPlayer.Finished += OnVideoEnd;
        videoPlayer.Prepared += ShowPicture;
        _bound = true;
    }

    protected override void OnDisable()
    {
        if (_bound && videoPlayer is not null)
        {
            btnReplay?.OnClick.RemoveListener(StartPlay);
            videoPlayer.Finished -= OnVideoEnd;
            videoPlayer.Prepared -= ShowPicture;
        }
        _bound = false;
        _slide?.Kill();
    }

    public void Init(string url, Action? onDone)
    {
        if (videoPlayer is null)
        {
            onDone?.Invoke();
            return;
        }
        Bind();
        _url = url;
        _wantsPlay = false;
        videoPlayer.Stop();
        rawImage?.GameObject.SetActive(false);
        DisableAll();
        if (sliderTime is not null)
            sliderTime.Value = 0;
        videoPlayer.Volume = 1;
        Open(url).Forget("Opening a Dorovez video");
        // The wait belongs to the whole game, so that the question still starts when the panel is switched about.
        GameManager.Instance.StartRoutine(Utils.IEWaitVideoPlayerPrepared(videoPlayer, () =>
        {
            if (_url != url || IsDestroyed)
                return;
            rawImage?.GameObject.SetActive(true);
            _oldVolume = 1;
            StartPlay();
            onDone?.Invoke();
        }, PrepareWait));
    }

    /// <summary>Downloads the video (once per link) and opens it.</summary>
    private async Task Open(string url)
    {
        var path = Path.Combine(DataFolder.EnsureDirectory(Path.Combine(DataFolder.Path, FolderName)), (MediaCache.NameFromUrl(url) ?? "video") + ".mp4");
        if (!File.Exists(path))
        {
            if (!MiniGameData.IsContentLink(url) || await MediaFetch.FetchAsync(url) is not { } bytes)
            {
                Debugger.Log("The question's video could not be downloaded.", LogLevel.WARNING);
                return;
            }
            AtomicFile.WriteAllBytes(path, bytes);
        }
        // The download may end on a worker thread; the player is opened in the next frame.
        Volatile.Write(ref _downloaded, new Download(url, path));
    }

    private sealed record Download(string Url, string Path);

    private Download? _downloaded;

    protected override void Update()
    {
        if (Interlocked.Exchange(ref _downloaded, null) is not { } done || done.Url != _url || videoPlayer is null)
            return;
        videoPlayer.Url = done.Path;
        if (_wantsPlay)
            videoPlayer.Play();
        else
            videoPlayer.Prepare();
    }

    private void ShowPicture(VideoPlayer player)
    {
        if (rawImage is not null)
            rawImage.Texture = player.Texture;
    }

    public void StartPlay()
    {
        _slide?.Kill();
        Plays++;
        _wantsPlay = true;
        if (sliderTime is { } slider)
        {
            slider.Value = 0;
            var length = (float)(videoPlayer?.Length ?? 0);
            if (length > 0)
                _slide = Tweens.To(() => slider.Value, v => slider.Value = v, 1, length).SetEase(Ease.Linear);
        }
        if (!string.IsNullOrEmpty(videoPlayer?.Url))
            videoPlayer.Play();
        btnReplay?.GameObject.SetActive(false);
    }

    public void OnVideoEnd(VideoPlayer player)
    {
        _slide?.Kill();
        if (sliderTime is not null)
            sliderTime.Value = 1;
        ShowBtnRepLay();
    }

    public void ShowBtnRepLay()
    {
        if (btnReplay is null)
            return;
        btnReplay.GameObject.SetActive(true);
        btnReplay.Interactable = true;
    }

    public void DisableAll()
    {
        if (btnReplay is null)
            return;
        btnReplay.GameObject.SetActive(false);
        btnReplay.Interactable = false;
    }

    public void Clear()
    {
        _slide?.Kill();
        _url = null;
        _wantsPlay = false;
        if (sliderTime is not null)
            sliderTime.Value = 1;
        videoPlayer?.Stop();
        DisableAll();
    }
}
