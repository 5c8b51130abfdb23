/*
 * Drives the start-up path from the loading screen to the Login scene against a pack served from
 * memory and a recording server. A test first prepares the pack and any failure, then calls Start,
 * and Until runs frames while the content kinds are checked or downloaded, the configuration is
 * fetched and Login loads. Download reports collect in _progress from the constructor on. The
 * failure tests stop at a popup and press its buttons to see whether the path continues, quits or
 * stays where it is.
 */
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Hosting;
using Zavrin.Game.Tests.Net.Rest.Support;

namespace Zavrin.Game.Tests.Shell;

public sealed class StartUpTests : ShellTest
{
    private readonly List<DownloadStatus> _progress = new();

    public StartUpTests()
    {
        EventManager.Instance.AddEvent(EventName.DownloadAssetsProgressEvent, OnProgress);
    }

    private void OnProgress(DownloadStatus status) => _progress.Add(status);

    /// <summary>
    /// Call it after UsePack and after setting up any failure. The loading screen is touched before
    /// the content controller, so it is there when the controller's work begins to report to it.
    /// </summary>
    private ContentController Start()
    {
        _ = LoadingProcess.Instance;
        var content = ContentController.Instance;
        Host.Step();
        return content;
    }

    [Fact]
    public void An_empty_cache_downloads_every_kind_with_progress_then_fetches_the_configuration_and_loads_Login()
    {
        var pack = UsePack();
        // Only paths under /files/ are held; the catalogue still gets through, so a Downloading
        // report with a known total can arrive while no file has. The gate opens only once that
        // report has been seen.
        pack.HoldFiles();

        Start();
        Until(() => _progress.Any(s => s.State == DownloadState.Downloading && s.TotalBytes > 0), "the download's progress");
        pack.ReleaseFiles();
        Until(() => LoginLoaded, "Login");

        Assert.Equal(ProbeKeys.Length, pack.FilesServed);
        Assert.Contains(_progress, s => s.State == DownloadState.Succeeded && s.DownloadedBytes == s.TotalBytes && s.TotalBytes > 0);
        // The bar is told sizes only once they are known.
        Assert.DoesNotContain(_progress, s => s.TotalBytes == 0);
        Assert.Contains(Server.Requests, r => r.Target == ContentController.ConfigsUrl);
        Assert.Equal(["LoadingStart", "FirstLoadingStart", "LoadingEnd", "FirstLoadingEnd"], AnalyticsManager.Instance.Sent.Select(e => e.EventName));
        Assert.Equal([SceneNameConfig.LOGIN], SceneGameManager.Instance.Scenes);
        Assert.False(LoadingProcess.Instance.GameObject.ActiveSelf);
        // These two numbers come from ConfigJson, so they show that the reply was stored and not
        // merely requested.
        Assert.Equal([30, 90], Master.dataManager!.MobileNotificationSO.AndroidNoticeOfflinePeriod);
    }

    [Fact]
    public async Task The_game_s_start_asks_for_the_catalogue_before_its_first_frame_and_the_content_check_takes_that_answer()
    {
        var pack = UsePack();
        var terms = Path.Combine(DataFolderPath, "terms");
        Directory.CreateDirectory(terms);
        try
        {
            // The pack's handler answers in process and looks only at the path, so the host name
            // in the address is never contacted.
            GameComposition.Start(Host.Runtime, new GameShellOptions
            {
                ContentBaseUrl = new Uri("https://content.test/"),
                HandlerFactory = () => pack,
                ActivityLogBaseUrl = Server.BaseUrl,
                TermsFolder = terms,
            });
            // Waits without stepping the host, so the request can only come from the start call
            // itself.
            await Eventually.Until(() => pack.CataloguesServed == 1, "the catalogue asked with no frame run");
            Until(() => LoginLoaded, "Login");

            // Still one after Login: the content check used the early answer instead of asking
            // again.
            Assert.Equal(1, pack.CataloguesServed);
            Assert.Equal(ProbeKeys.Length, pack.FilesServed);
        }
        finally
        {
            // Stops the game even when an assertion above fails, so it does not keep running into
            // the next test.
            GameShell.Stop();
        }
    }

    [Fact]
    public void The_loading_screen_stays_up_while_Login_loads_and_goes_once_it_has()
    {
        UsePack();
        Start();
        var shown = false;
        var uncovered = 0;
        Until(() =>
        {
            var up = LoadingProcess.Instance.GameObject.ActiveSelf;
            shown |= up;
            // Frames before the screen first appears do not count; after that, each check with the
            // screen down and Login not loaded is one uncovered frame.
            if (shown && !up && !LoginLoaded)
                uncovered++;
            return LoginLoaded;
        }, "Login");

        // Without this, a screen that never came up would pass with zero uncovered frames.
        Assert.True(shown);
        Assert.Equal(0, uncovered);
        Until(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
    }

    [Fact]
    public void With_every_kind_on_the_device_nothing_downloads_and_the_bar_sweeps_once_over_all_kinds()
    {
        UsePack();
        // Fills the cache through the same catalogue the start will use. The catalogue is
        // initialised before the downloads, and the files served so far become the baseline for
        // the comparison after the start.
        Host.Run(async () =>
        {
            await ContentController.Catalogue!.InitializeAsync();
            foreach (var key in ProbeKeys)
                await ContentController.Catalogue!.DownloadAsync(key);
        });
        var served = Pack!.FilesServed;

        var bar = new List<float>();
        Start();
        Until(() =>
        {
            // The condition doubles as a sampler: the bar is recorded at every check until Login
            // is loaded.
            bar.Add(LoadingProcess.Instance.Value);
            return LoginLoaded;
        }, "Login");
        // The screen's hiding at the end puts the bar back to 0.
        while (bar.Count > 0 && bar[^1] == 0)
            bar.RemoveAt(bar.Count - 1);

        Assert.Equal(served, Pack.FilesServed);
        Assert.DoesNotContain(_progress, s => s.State == DownloadState.Downloading);
        // One climb to the end: no kind starts the bar again from 0.
        Assert.Equal(1f, bar.Max(), 3);
        // Compares each sample with the next one; 0.2, 0.5, 0.4 would fail at the step from 0.5 to
        // 0.4.
        Assert.All(bar.Zip(bar.Skip(1)), step => Assert.True(step.Second >= step.First, $"the bar fell from {step.First} to {step.Second}"));
    }

    /// <summary>
    /// The first, middle and last of the nine keys, so the gap is tried with present kinds after
    /// it, on both sides and before it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void Only_the_kind_missing_from_the_device_downloads_and_the_kinds_around_it_pass(int missing)
    {
        UsePack();
        Host.Run(async () =>
        {
            await ContentController.Catalogue!.InitializeAsync();
            foreach (var key in ProbeKeys.Where((_, i) => i != missing))
                await ContentController.Catalogue!.DownloadAsync(key);
        });
        var served = Pack!.FilesServed;

        var shown = new List<(float Bar, string Text)>();
        Start();
        Until(() =>
        {
            shown.Add((LoadingProcess.Instance.Value, LoadingProcess.Instance.ProgressText));
            return LoginLoaded;
        }, "Login");

        // Eight files were served while filling the cache, so the start may add exactly one.
        Assert.Equal(served + 1, Pack.FilesServed);
        Assert.Single(_progress, s => s.State == DownloadState.Succeeded);
        // The label tells what the bar shows: never a filled bar beside "0%".
        Assert.DoesNotContain(shown, s => s.Text == "0%" && s.Bar > 0.05f);
    }

    [Fact]
    public void A_failing_download_shows_the_retry_popup_and_a_retry_after_the_pause_reaches_Login()
    {
        var pack = UsePack();
        // Only files are refused; the catalogue still loads, so the failure falls in the download
        // step.
        pack.FailFiles = true;
        var content = Start();
        var retry = LoadingProcess.Instance.RetryPopup;
        Until(() => retry.IsShown, "the retry popup");

        Assert.False(LoginLoaded);
        Assert.Equal("ERROR_unstable_connection", retry.Content);
        Assert.Equal("COMMON_try_again", retry.ConfirmText);

        pack.FailFiles = false;
        retry.ClickRetry();
        Assert.Equal(3000, content.WaitTime);
        Pass(2.5);
        // The retry waits 3000 ms, so 2.5 s of game time is too early for a file. Refused requests
        // are not in this count either, as the handler counts only files it delivers.
        Assert.Equal(0, pack.FilesServed);
        Until(() => LoginLoaded, "Login after the retry");
    }

    [Fact]
    public void Closing_the_retry_popup_quits_the_app()
    {
        UsePack().FailFiles = true;
        Start();
        var retry = LoadingProcess.Instance.RetryPopup;
        Until(() => retry.IsShown, "the retry popup");
        // Taken just before the click, so that only the difference matters and earlier quit
        // requests do not.
        var quits = AppQuit.Requests;

        retry.ClickClose();

        Assert.Equal(quits + 1, AppQuit.Requests);
        Assert.False(retry.IsShown);
    }

    [Fact]
    public void Closing_the_retry_of_an_in_game_download_leaves_the_child_where_they_were()
    {
        const string town = "MapSeaside.scene";
        // The town is an extra key beyond the nine that start-up needs, so it is still to be
        // downloaded when the files begin to fail.
        var pack = UsePack(ProbeKeys.Append(town));
        var content = Start();
        Until(() => LoginLoaded, "Login");
        pack.FailFiles = true;
        var quits = AppQuit.Requests;
        var arrived = false;
        LoadingProcess.Instance.SetActive(true);
        // Not awaited, because the download cannot finish while the popup is open; the frames run
        // by Until carry it there.
        _ = content.DownloadAssetsAsync(1, (ContentController.AssetType.MapCity, town), true, () => arrived = true);
        var retry = LoadingProcess.Instance.RetryPopup;
        Until(() => retry.IsShown, "the retry popup");

        retry.ClickClose();

        Assert.Equal(quits, AppQuit.Requests);
        Assert.False(retry.IsShown);
        Assert.False(LoadingProcess.Instance.GameObject.ActiveSelf);
        // Closing the popup must not run the completion callback, or the game would go on to a
        // town it does not have.
        Assert.False(arrived);
        Assert.Equal([SceneNameConfig.LOGIN], SceneGameManager.Instance.Scenes);
    }

    [Fact]
    public void A_kind_the_catalogue_does_not_know_offers_the_retry_instead_of_stopping_silently()
    {
        // The catalogue itself loads well but lacks the fifth key, so this failure is an unknown
        // key and not a refused file.
        UsePack(ProbeKeys.Where(k => k != ProbeKeys[4]));

        Start();
        Until(() => LoadingProcess.Instance.RetryPopup.IsShown, "the retry popup");

        Assert.False(LoginLoaded);
    }

    [Fact]
    public void A_failing_configuration_shows_the_retry_popup_and_a_retry_reaches_Login()
    {
        UsePack();
        // Queued ahead of the default reply: the first configuration request gets the 500 and the
        // retry gets ConfigJson.
        Server.Then(new Reply(500, "{\"Message\":\"BROKEN\"}"));
        Start();
        var retry = LoadingProcess.Instance.RetryPopup;
        Until(() => retry.IsShown, "the retry popup");
        Assert.False(LoginLoaded);

        retry.ClickRetry();

        Until(() => LoginLoaded, "Login after the retry");
        Assert.Equal(2, Server.Requests.Count(r => r.Target == ContentController.ConfigsUrl));
    }

    [Fact]
    public void An_offline_start_shows_the_no_connection_notice_whose_button_quits_and_still_loads_Login()
    {
        UsePack();
        GameManager.Instance.SetInternet(false);

        Start();
        Until(() => LoginLoaded, "Login");

        var notice = Assert.Single(Notices("ERROR_check_connection"));
        // Offline, the configuration step is skipped altogether, which is how Login can load
        // behind the notice.
        Assert.DoesNotContain(Server.Requests, r => r.Target == ContentController.ConfigsUrl);
        var quits = AppQuit.Requests;
        notice.OnConfirm!();
        Assert.Equal(quits + 1, AppQuit.Requests);
    }

    [Fact]
    public void A_maintenance_reply_to_the_configuration_shows_the_maintenance_popup_whose_button_goes_to_Login()
    {
        UsePack();
        // Message is itself a JSON document held in a string, hence the double escaping; the
        // maintenance details have to be parsed out of it a second time.
        Server.Then(new Reply(406, "{\"Message\":\"{\\\"IsMaintain\\\":true,\\\"Title\\\":\\\"Fixing\\\",\\\"Descr\\\":\\\"Back soon\\\",\\\"DateTime\\\":\\\"10:00\\\"}\",\"StatusCode\":406}"));
        Start();
        Until(() => PopupManager.Instance.Shown.Any(p => p.Kind == PopupKind.Maintenance), "the maintenance popup");
        Assert.False(LoginLoaded);

        PopupManager.Instance.Shown.First(p => p.Kind == PopupKind.Maintenance).OnConfirm!();

        Until(() => LoginLoaded, "Login");
    }
}
