using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Login;

namespace Zavrin.App;

/// <summary>
/// A list of steps run one per frame after a short settle: an action, a wait for a condition, a pause, or a
/// screenshot. A step whose condition never comes true within the patience ends the run.
/// </summary>
internal abstract class ShotScript : Behaviour
{
    private const int Settle = 20;
    private const int Patience = 900;

    private readonly List<Func<bool>> _steps = new();
    private readonly Dictionary<int, int> _patience = [];
    private int _wait;
    private int _waited;

    /// <summary>
    /// Starts the game with the local world in a window, runs a <typeparamref name="T"/> from the login scene's first
    /// frame, and reports whether every step ran.
    /// </summary>
    public static int RunGame<T>(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log, WindowOptions window, string what,
        Action<T>? configure = null)
        where T : ShotScript, new()
    {
        Directory.CreateDirectory(folder);
        var (world, options) = GameStart.PrepareAsync(settings, loggers, log).GetAwaiter().GetResult();
        try
        {
            using var host = new WindowHost(window);
            T? director = null;
            GameShell.LoginFirstFrame += _ =>
            {
                director = new GameObject(what).AddComponent<T>();
                director.Host = host;
                director.Folder = folder;
                configure?.Invoke(director);
                EngineObject.DontDestroyOnLoad(director.GameObject);
            };
            GameComposition.Start(host.Runtime, options);
            host.Run();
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
        Action<T>? configure = null)
        where T : ShotScript, new()
        => RunGame(settings, folder, loggers, log, new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = maxFrames, Title = title },
            what, configure);

    protected static LoginPresenter Login => FindFirstObjectByType<LoginPresenter>()!;

    public WindowHost Host { get; set; } = null!;

    public string Folder { get; set; } = "";

    public int Step { get; private set; }

    public bool Finished { get; private set; }

    protected override void Update()
    {
        if (Step >= _steps.Count)
            return;
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (_steps[Step]())
        {
            Step++;
            _waited = 0;
            _wait = Settle;
        }
        else if (++_waited > _patience.GetValueOrDefault(Step, Patience))
        {
            Debugger.Log(GetType().Name + ": step " + Step + " never answered", Zavrin.Common.LogLevel.ERROR);
            Host.Quit();
            Step = _steps.Count;
        }
    }

    protected void Do(Action action) => _steps.Add(() =>
    {
        action();
        return true;
    });

    protected void Until(Func<bool> condition) => _steps.Add(condition);

    /// <summary>A step that may take longer than the others' patience: up to <paramref name="frames"/> frames.</summary>
    protected void Until(Func<bool> condition, int frames)
    {
        _patience[_steps.Count] = frames;
        _steps.Add(condition);
    }

    protected void Wait(int frames)
    {
        var left = frames;
        _steps.Add(() => --left <= 0);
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

    protected void Shot(string name) => Do(() => Host.ScreenshotAsync(Path.Combine(Folder, name + ".png")));

    /// <summary>The last step: the run is finished and the window closes.</summary>
    protected void End() => _steps.Add(() =>
    {
        Finished = true;
        Host.Quit();
        return true;
    });
}
