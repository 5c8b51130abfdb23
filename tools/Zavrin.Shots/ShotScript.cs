using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Login;

namespace Zavrin.Shots;

/// <summary>
/// A list of steps run one per frame after a short settle: an action, a wait for a condition, a pause, or a
/// screenshot. Settles and pauses are measured in game time, so a slow machine photographs the same moment; a step
/// whose condition does not come true within its time on the wall clock ends the run, naming the step.
/// </summary>
internal abstract class ShotScript : Behaviour
{
    /// <summary>The world's seed in every shot run, so each run meets the same drops, bots and questions.</summary>
    public const int RandomSeed = 20260101;

    private const double SettleSeconds = 20 / 60.0;
    private const double PatienceSeconds = 120;

    private readonly List<Func<bool>> _steps = new();
    private readonly Dictionary<int, double> _patience = [];
    private readonly Dictionary<int, string> _names = [];
    private readonly ShotWaits _frames = new() { Measuring = true };
    private readonly System.Diagnostics.Stopwatch _waited = new();
    private Func<bool>? _settled;

    /// <summary>
    /// Starts the game with the local world in a window, runs a <typeparamref name="T"/> from the login scene's first
    /// frame, and reports whether every step ran.
    /// </summary>
    public static int RunGame<T>(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log, WindowOptions window, string what,
        Action<T>? configure = null, TimeProvider? worldTime = null)
        where T : ShotScript, new()
    {
        Directory.CreateDirectory(folder);
        var (world, options) = GameStart.PrepareAsync(settings, loggers, log, worldTime: worldTime).GetAwaiter().GetResult();
        try
        {
            using var host = new WindowHost(ScreenBench.Window(window));
            ScreenBench.Prepare(host);
            T? director = null;
            GameShell.LoginFirstFrame += _ =>
            {
                director = new GameObject(what).AddComponent<T>();
                director.Host = host;
                director.Folder = folder;
                director.World = world;
                configure?.Invoke(director);
                EngineObject.DontDestroyOnLoad(director.GameObject);
            };
            GameComposition.Start(host.Runtime, options);
            host.Run();
            director?.WriteRunFrameTimes();
            if (director is not { Finished: true })
            {
                log.LogError("The {What} did not finish (step {Step})", what, director?.Step ?? -1);
                return 1;
            }
            log.LogInformation("{What} in {Folder}", what, folder);
            return 0;
        }
        finally
        {
            GameStart.Stop(world);
        }
    }

    /// <summary>The same in a 1280x720 window whatever the settings say: the size the README's pictures are taken at.</summary>
    public static int RunGame<T>(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log, string title, int maxFrames, string what,
        Action<T>? configure = null, TimeProvider? worldTime = null)
        where T : ShotScript, new()
        => RunGame(settings, folder, loggers, log, new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = maxFrames, Title = title },
            what, configure, worldTime);

    protected static LoginPresenter Login => FindFirstObjectByType<LoginPresenter>()!;

    /// <summary>What a tap at the screen point meets first in the world, as the world's own tap takes it through <paramref name="mask"/>.</summary>
    protected static Engine.Physics.RaycastHit? NearestWorldHit(Engine.Rendering.Camera camera, System.Numerics.Vector2 at, int mask)
    {
        var hits = Engine.Physics.Physics.RaycastAll(camera.ScreenPointToRay(at), Zavrin.World.DetectNearestObjectByRaycast.MaxDistance, mask);
        var eye = camera.Transform.Position;
        return hits.Length == 0 ? null : hits.MinBy(h => System.Numerics.Vector3.Distance(eye, h.Point));
    }

    /// <summary>
    /// A point of the screen on the NPC where a tap meets it first in the world and no part of the interface covers
    /// it (the middle one of those on a grid over its body), or null when none is.
    /// </summary>
    protected static System.Numerics.Vector2? TapPointOn(Zavrin.MyHouse.BaseNPC npc)
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
            return null;
        var mask = new Zavrin.World.DetectNearestObjectByRaycast().layerMaskDetect;
        var points = Enumerable.Range(0, 9).SelectMany(y => Enumerable.Range(-3, 7).Select(x => (x, y)))
            .Select(p => camera.WorldToScreenPoint(npc.Transform.Position + new System.Numerics.Vector3(p.x * 0.12f, 0.3f + p.y * 0.2f, 0)))
            .Where(p => p.Z > 0 && p.X > 0 && p.Y > 0 && p.X < Engine.Runtime.Screen.Width && p.Y < Engine.Runtime.Screen.Height && !Utils.IsPointerOverUIElement(p)
                && NearestWorldHit(camera, new System.Numerics.Vector2(p.X, p.Y), mask)?.Collider.GetComponentInParent<Zavrin.MyHouse.BaseNPC>() == npc)
            .ToList();
        return points.Count == 0 ? null : new System.Numerics.Vector2(points[points.Count / 2].X, points[points.Count / 2].Y);
    }

    /// <summary>
    /// The keys held that steer the child towards the point, as seen from the camera, changed as the child turns;
    /// all let go once the child has <paramref name="arrived"/>. <paramref name="stuck"/> hears each frame how far
    /// the child still is.
    /// </summary>
    protected void WalkTo(Func<Transform?> child, Func<System.Numerics.Vector3?> target, Func<bool> arrived, string what, Action<string>? stuck = null)
    {
        var held = new HeldKeys();
        Until(() =>
        {
            if (target() is not { } point || child() is not { } player || Engine.Rendering.Camera.Main is not { } camera)
                return false;
            var to = point - player.Position;
            to.Y = 0;
            var wanted = new HashSet<string>(StringComparer.Ordinal);
            var away = to.Length();
            if (!arrived())
            {
                to = System.Numerics.Vector3.Normalize(to);
                var forward = Flat(camera.Transform.Forward);
                var right = Flat(camera.Transform.Right);
                var ahead = System.Numerics.Vector3.Dot(to, forward);
                var aside = System.Numerics.Vector3.Dot(to, right);
                if (ahead > 0.38f)
                    wanted.Add("w");
                else if (ahead < -0.38f)
                    wanted.Add("s");
                if (aside > 0.38f)
                    wanted.Add("d");
                else if (aside < -0.38f)
                    wanted.Add("a");
            }
            held.Hold(wanted);
            stuck?.Invoke("still " + away.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " m away");
            return wanted.Count == 0;
        }, 3600, "the child to walk to " + what + " on the keys");
    }

    private static System.Numerics.Vector3 Flat(System.Numerics.Vector3 v) =>
        v with { Y = 0 } is { } flat && flat.Length() > 0.001f ? System.Numerics.Vector3.Normalize(flat) : System.Numerics.Vector3.Zero;

    public WindowHost Host { get; set; } = null!;

    public string Folder { get; set; } = "";

    /// <summary>The local world the run plays in, when the run started one.</summary>
    public LocalServer.Hosting.LocalWorld? World { get; set; }

    public int Step { get; private set; }

    public bool Finished { get; private set; }

    protected override void Update()
    {
        // The game's start-up sets the frame rate of the player's settings; a benchmark phase keeps it unthrottled.
        if (ScreenBench.Active)
            Host.Runtime.Clock.TargetFrameRate = 0;
        if (Step >= _steps.Count)
            return;
        if (_settled?.Invoke() == false)
            return;
        if (!_waited.IsRunning)
            _waited.Restart();
        if (_steps[Step]())
        {
            Step++;
            _waited.Reset();
            _settled = ShotWaits.After(SettleSeconds);
        }
        else if (_waited.Elapsed.TotalSeconds > _patience.GetValueOrDefault(Step, PatienceSeconds) * ScreenBench.Patience)
        {
            Debugger.Log(GetType().Name + ": step " + Step + " (" + _names.GetValueOrDefault(Step, "?") + ") did not come within "
                + _patience.GetValueOrDefault(Step, PatienceSeconds).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " s", Zavrin.Common.LogLevel.ERROR);
            Host.Quit();
            Step = _steps.Count;
        }
    }

    protected override void LateUpdate() => _frames.Tick();

    /// <summary>The whole run's frame times, when the run wrote none of its own.</summary>
    public void WriteRunFrameTimes()
    {
        if (!File.Exists(Path.Combine(Folder, "frame-times.txt")))
            _frames.Write(Folder, GetType().Name + " (the whole run)");
    }

    protected void Do(Action action) => _steps.Add(() =>
    {
        action();
        return true;
    });

    protected void Until(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string step = "")
    {
        _names[_steps.Count] = step;
        _steps.Add(condition);
    }

    /// <summary>A step that may take longer than the others' patience: up to <paramref name="frames"/> frames at 60 a second, twice over.</summary>
    protected void Until(Func<bool> condition, int frames, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string step = "")
    {
        _patience[_steps.Count] = Math.Max(PatienceSeconds, frames / 30.0);
        Until(condition, step);
    }

    /// <summary>A pause of <paramref name="frames"/> frames at 60 a second, in game time.</summary>
    protected void Wait(int frames)
    {
        Func<bool>? done = null;
        _steps.Add(() => (done ??= ShotWaits.After(frames / 60.0))());
    }

    /// <summary>
    /// A fresh player's first steps: quick play, an age, the display name (the one suggested when null), and the
    /// character is made.
    /// </summary>
    protected void QuickPlay(string? displayName = null)
    {
        Do(() => Login.Screen.OnClickQuickLogin());
        Until(() => Login.Creation.IsShown);
        Do(() =>
        {
            Login.Creation.AgeUser.btnAge[3].OnClick.Invoke();
            Login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        });
        Wait(30);
        Do(() =>
        {
            if (displayName is not null)
                Login.Creation.SkinUser.ipfDisplayName.Text = displayName;
            Login.Creation.SkinUser.Complete().Forget("Character creation");
        });
    }

    private static NewsPopup? Welcome => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    /// <summary>The city's welcome card, waited for and closed by its close button, as a child closes it before going on.</summary>
    protected void CloseWelcome()
    {
        Until(() => Welcome is { Loading.IsCompleted: true });
        Do(() => Welcome!.btnCloses[0].OnClick.Invoke());
        Until(() => Welcome is null);
    }

    /// <summary>The event's notice of resources won (<see cref="ShotWaits.CloseEventNotice"/>) as steps of the script.</summary>
    protected void CloseEventNotice(double seconds)
    {
        Func<bool>? waited = null;
        Until(() => ShotWaits.EventNotice is not null || (waited ??= ShotWaits.After(seconds))());
        Do(() => ShotWaits.EventNotice?.btnClose!.OnClick.Invoke());
        Until(() => ShotWaits.EventNotice is null);
    }

    /// <summary>A picture of the screen; <paramref name="showing"/> names the unasked popups it means to show.</summary>
    protected void Shot(string name, params Type[] showing)
    {
        if (!ScreenBench.Active)
            Do(() => Picture(name, showing));
    }

    /// <summary>A picture taken at once, inside a step's condition, for a moment that a later step would miss; always true.</summary>
    protected bool Snap(string name)
    {
        if (!ScreenBench.Active)
            Picture(name);
        return true;
    }

    /// <summary>
    /// Every picture of the script is taken here. A popup the world pushes unasked that covers the screen spoils the
    /// picture, so the run ends there, failed, naming the picture and the popup, unless the picture means to show it.
    /// </summary>
    protected internal void Picture(string name, params Type[] showing)
    {
        if (UnaskedPopups.Covering(showing) is { } popup)
        {
            Debugger.Log(GetType().Name + ": picture " + name + " is covered by a popup the run did not open: " + popup, Zavrin.Common.LogLevel.ERROR);
            Host.Quit();
            Step = _steps.Count;
            return;
        }
        _ = Host.ScreenshotAsync(Path.Combine(Folder, name + ".png"));
    }

    /// <summary>Times the next <paramref name="frames"/> frames of the screen shown, into the folder's frame-times.txt and the log.</summary>
    protected void Measure(string what, int frames)
    {
        var timing = new ShotWaits { Measuring = true };
        var ticks = 0;
        Until(() =>
        {
            timing.Tick();
            if (ticks++ < frames)
                return false;
            if (timing.Write(Folder, what) is { } line)
                Debugger.Log("Frame times: " + line, Zavrin.Common.LogLevel.NORMAL);
            return true;
        });
    }

    /// <summary>The last step: the run is finished and the window closes.</summary>
    protected void End() => _steps.Add(() =>
    {
        Finished = true;
        Host.Quit();
        return true;
    });
}
