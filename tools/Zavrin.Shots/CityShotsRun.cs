using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the city's screens into a folder: the street with the controls, an NPC talking, a ride, the crowd, the
/// minimap and its NPC list, the map selection, the camera minimap, and the child with a house, a tree or a lamp post
/// between it and the camera, and beside the basketball court.
/// </summary>
internal static class CityShotsRun
{
    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log) =>
        Run<ShotDirector>(settings, folder, loggers, log, "Zavrin city", 1800, (_, showcase) =>
        {
            // The display's own avatar card draws its face and clothes from the game's content, as in the app.
            ContentController.UseCatalogue(showcase.Content);
            ContentController.RunsStartUp = false;
        });

    /// <summary>
    /// Loads the city against an in-app local world in a window of the settings' size, lets the director stage and photograph
    /// its screens into <paramref name="folder"/> until it quits, and gives 0 unless the director reported a failure.
    /// </summary>
    public static int Run<TDirector>(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log, string title, int maxFrames,
        Action<EngineRuntime, CityShowcase>? beforeCity) where TDirector : ShotDirectorBase, new()
    {
        Directory.CreateDirectory(folder);
        var showcase = CityShowcase.StartAsync(settings, loggers).GetAwaiter().GetResult();
        try
        {
            using var host = new WindowHost(ScreenBench.Window(new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, Title = title, MaxFrames = maxFrames }));
            ScreenBench.Prepare(host);
            RenderSettings.RenderScale = 1f;
            GameStart.LoadTerms("vi");
            beforeCity?.Invoke(host.Runtime, showcase);
            IconDrawings.LoadAsync(async key => showcase.Content.Locate(key) is null ? null : await showcase.Content.LoadAsync<Texture2D>(key))
                .Forget("The icons' drawings");
            showcase.LoadCity(host.Runtime);
            var director = new GameObject("Shots").AddComponent<TDirector>();
            director.Host = host;
            director.Folder = folder;
            host.Run();
            director.WriteRunFrameTimes();
            log.LogInformation("Screenshots in {Folder}", folder);
            // Every director quits at its script's end: a run cut off by the frame limit did not get there.
            if (host.ReachedFrameLimit)
                log.LogError("The run reached its limit of {Frames} frames before its end", maxFrames);
            else if (director.Failure is { } failure)
                log.LogError("The run failed: {Failure}", failure);
            return director.Failure is null && !host.ReachedFrameLimit ? 0 : 1;
        }
        finally
        {
            showcase.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}

/// <summary>A director of a screenshot run: stages screens frame by frame and photographs them into its folder.</summary>
internal abstract class ShotDirectorBase : Behaviour
{
    public WindowHost Host { get; set; } = null!;

    public string Folder { get; set; } = "";

    /// <summary>What went wrong in the run, when something did.</summary>
    public string? Failure { get; protected set; }

    private readonly ShotWaits _wholeRun = new() { Measuring = true };

    /// <summary>A picture of the screen; a popup the world pushed unasked over it fails the run instead (<see cref="UnaskedPopups"/>).</summary>
    protected void Shot(string name, params Type[] showing)
    {
        if (ScreenBench.Active)
            return;
        if (UnaskedPopups.Covering(showing) is { } popup)
        {
            Failure ??= "picture " + name + " is covered by a popup the run did not open: " + popup;
            return;
        }
        Host.ScreenshotAsync(Path.Combine(Folder, name + ".png"));
    }

    protected override void LateUpdate() => _wholeRun.Tick();

    /// <summary>The whole run's frame times, when the run wrote none of its own.</summary>
    public void WriteRunFrameTimes()
    {
        if (!File.Exists(Path.Combine(Folder, "frame-times.txt")))
            _wholeRun.Write(Folder, GetType().Name + " (the whole run)");
    }

    /// <summary>
    /// Waits for the state a step needs, at most <paramref name="seconds"/> of the clock on the wall; past it the run
    /// fails naming the step and the window closes, so a busy machine neither photographs the wrong moment nor waits
    /// for good.
    /// </summary>
    protected System.Collections.IEnumerator Until(Func<bool> condition, double seconds = 120,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string step = "")
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds * ScreenBench.Patience)
            {
                Failure ??= $"The step \"{step}\" did not come within {seconds:0} s";
                Zavrin.Common.Debugger.Log(GetType().Name + ": " + Failure, Zavrin.Common.LogLevel.ERROR);
                Host.Quit();
                // The script stops here: nothing after a missed step is what it says it is.
                while (true)
                    yield return null;
            }
            yield return null;
        }
    }
}

/// <summary>Stages each screen in turn and photographs it a few frames later.</summary>
internal sealed class ShotDirector : ShotDirectorBase
{
    private int _frame;

    protected override void Update()
    {
        _frame++;
        var city = CitySetup.Current;
        if (city is null)
            return;
        switch (_frame)
        {
            case 5:
                // The head-up display takes its city layout, as the game's entry into a map tells it to.
                Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.ON_HIDE_UI_MYHOUSE);
                break;
            case 60:
                // What a player sees on entering the city: the spawn point and the camera behind it, unstaged.
                Shot("spawn");
                break;
            case 65:
                city.Player.PlaceAt(new Vector3(9, 0, 4));
                city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, 200, 0);
                city.Camera.Yaw = 200;
                city.Camera.Pitch = 18;
                break;
            case 90:
                Shot("city");
                break;
            case 100:
                city.Player.PlaceAt(new Vector3(14.5f, 0, -5.5f));
                city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, -30, 0);
                city.Camera.Yaw = -20;
                city.Camera.Pitch = 14;
                break;
            case 104:
                // The nearest NPC waves, as its idles do now and then; its talk bubble faces the camera.
                FindObjectsByType<Zavrin.MyHouse.BaseNPC>().MinBy(n => Vector3.Distance(n.Transform.Position, city.Player.Transform.Position))?
                    .GetComponent<NPCAnimation>()?.animator?.SetTrigger(NpcIdles.Wave);
                break;
            case 136:
                Shot("npc-idle");
                break;
            case 140:
                NpcTalk.ShowPopupDialog(ENPCType.NPC_6_THO, () => { }, true);
                break;
            case 230:
                Shot("npc-dialog");
                break;
            case 240:
                foreach (var dialog in FindObjectsByType<PopupDialog>())
                    dialog.Hide();
                city.Player.PlaceAt(new Vector3(-6, 0, 8));
                city.Camera.Yaw = 130;
                city.Camera.Pitch = 15;
                city.Camera.Distance = 6;
                city.Player.vehicleManager?.SetVehicle("kart");
                break;
            case 320:
                Shot("vehicle");
                break;
            case 330:
                city.Player.vehicleManager?.SetVehicle(string.Empty);
                city.Camera.Distance = 11;
                city.Camera.Pitch = 30;
                var crowd = new GameObject("Crowd").AddComponent<Crowd>();
                crowd.Spawn(300, crowd.RandomWalkablePoint);
                break;
            case 600:
                Shot("crowd-300");
                break;
            case 610:
                Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.ShowMiniMap);
                break;
            case 660:
                Shot("minimap");
                break;
            case 670:
                if (city.MiniMap is { } map)
                {
                    map.uiMiniMapAreas.Initialized();
                    if (Zavrin.Common.MasterManager.DataManager?.LocationDataSO.GetNPCInCurrentMap().FirstOrDefault() is { } place)
                        map.ShowDetailArea(place);
                }
                break;
            case 700:
                Shot("minimap-list");
                break;
            case 710:
                city.MiniMap?.ClickBack();
                Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.ON_OPEN_SELECT_MAP);
                break;
            case 780:
                Shot("map-selection");
                break;
            case 790:
                city.MapSelection?.NextPage();
                break;
            case 830:
                Shot("map-selection-page-2");
                break;
            case 840:
                Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.ON_CLOSE_SELECT_MAP);
                city.Player.PlaceAt(new Vector3(9, 0, 4));
                break;
            case 880:
                Shot("camera-minimap-preview");
                break;
            case 890:
                city.CameraMinimap.previewView.btnOpenMap.OnClick.Invoke();
                break;
            case 940:
                Shot("camera-minimap-extended");
                break;
            case 950:
                // The first fixed NPC of the list: the player sets off towards it.
                city.CameraMinimap.Resolve<Zavrin.Minimap.MinimapPresenter>().SelectNpcPresenter.Items.FirstOrDefault()?.btnItem.OnClick.Invoke();
                break;
            case 1180:
                Shot("camera-minimap-walk");
                break;
            case 1190:
                city.CameraMinimap.extendMapView.btnClose.OnClick.Invoke();
                Zavrin.Common.EventManager.Instance.Notify(Zavrin.Common.EventName.StopMoveByInput);
                city.Player.PlaceAt(new Vector3(-36, 0, -12));
                city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, 90, 0);
                city.Camera.Yaw = 90;
                city.Camera.Pitch = 22;
                city.Camera.Distance = 11;
                break;
            case 1260:
                Shot("sports-park");
                break;
            case 1270:
                city.Player.PlaceAt(new Vector3(38, 0, 22));
                city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, -90, 0);
                city.Camera.Yaw = -90;
                break;
            case 1340:
                Shot("math-arena");
                break;
            // Scenery right between the camera and the child: a house the child stands at, a park tree, a street lamp,
            // and the spot beside the basketball court the child comes back to.
            case 1350:
                Behind(city, new Vector3(9, 0, 43.5f), 0);
                break;
            case 1400:
                Shot("behind-house");
                break;
            case 1410:
                Behind(city, new Vector3(-26, 0, 7), 0);
                break;
            case 1460:
                Shot("behind-tree");
                break;
            case 1470:
                Behind(city, new Vector3(12, 0, 1), 0);
                break;
            case 1520:
                Shot("behind-lamp");
                break;
            case 1530:
                Behind(city, new Vector3(-42, 0, 12), -90);
                break;
            case 1580:
                Shot("after-basketball");
                break;
            case 1590:
                Host.Quit();
                break;
        }
    }

    /// <summary>The child at <paramref name="at"/>, the camera at its usual distance and tilt looking from <paramref name="yaw"/>.</summary>
    private static void Behind(CitySetup city, Vector3 at, float yaw)
    {
        city.Player.PlaceAt(at);
        city.Player.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        city.Camera.Yaw = yaw;
        city.Camera.Pitch = 18;
        city.Camera.Distance = 9;
        city.Camera.Snap();
    }
}
