using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.MyHouse;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// The road from quick play on, played with the platform's own pointer and keys only (<see cref="RealInput"/>), each
/// element pressed where it shows on screen: the city walked with the keys, the map and a place gone to, a
/// drag-and-drop lesson finished, Duduz Ezuri grown by a held pointer and a held Space, basketball left mid-match and
/// after its result, the house and the settings, every screen left by its own way out, and the house tutorial of a
/// second child with each "Tiếp tục" tapped twice quickly. Photographed on the way;
/// a screen that cannot be left or a press that does nothing ends the run naming the step. Meant for a fresh data
/// folder, at the window size of the settings.
/// </summary>
internal static class RoadPlayRun
{
    public const string Title = "Zavrin road play";

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<RoadPlayDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 60_000, Title = Title },
            "road play");

    /// <summary>Only the screens of the looks: the bubbles over the child, the plates by two NPCs, the decoration panel.</summary>
    public static int RunLooks(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<RoadPlayDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 30_000, Title = Title },
            "looks play", director => director.LooksOnly = true);
}

internal sealed partial class RoadPlayDirector : ShotScript
{
    private static UIGlobalScreen Hud => UIGlobalScreen.Instance!;

    private static bool InCity => CitySetup.Current is { IsDestroyed: false } && !LoadingProcess.Instance.GameObject.ActiveSelf
        && UIGlobalScreen.Instance is { GameObject.ActiveInHierarchy: true };

    private static Transform Player => CitySetup.Current!.Player.Transform;

    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static PopupDialog? Dialog => FindObjectsByType<PopupDialog>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && d.Buttons.Count > 0);

    private static ExchangeEventPopupReward? EventNotice => ShotWaits.EventNotice;

    private int _shots;
    private int _stuck;

    /// <summary>Only the way into the city, then the screens of <see cref="Looks"/>.</summary>
    public bool LooksOnly { get; set; }

    protected override void Start()
    {
        IntoTheCity();
        if (LooksOnly)
        {
            Looks();
            End();
            return;
        }
        WalkWithKeys("city");
        MapAndPlace();
        Lesson();
        WalkWithKeys("city-after-the-lesson");
        Stick();
        WelcomeNewsIfShown(8);
        Basketball();
        House();
        Settings();
        Wait(30);
        Picture("city-at-the-end");
        HouseTutorialRoad();
        // Last, the parts other mends make whole: the daily-login event's reward and the sick dog's notice.
        DailyLoginClaim();
        PetSwapToTheSickDog();
        Wait(30);
        Picture("the-end");
        // Last, a second client of the same child: the other login's notice and its way back to login.
        OtherLogin(TutorialChild);
        End();
    }

    /// <summary>
    /// From the login to the city, each double tap acting once (one login, one character), through the first start's
    /// newbie tutorial where the world gives it.
    /// </summary>
    private void IntoTheCity()
    {
        Do(() => RealInput.Focus(RoadPlayRun.Title));
        // Each double tap acts once: one login, one character, the news closed with nothing opened under it.
        DoubleTap(() => Login.Screen.BtnQuickLoginAll, "\"Chơi ngay\"", 50);
        Until(() => Login.Creation.IsShown);
        Wait(60);
        Do(() => Refuse(Notice is { } n ? "the notice \"" + n.txtContent?.Value + "\"" : null, "the second tap on \"Chơi ngay\""));
        Tap(() => Login.Creation.AgeUser.btnAge[3], "an age");
        Tap(() => Login.Creation.AgeUser.btnComplete, "the age's confirmation");
        Wait(30);
        Picture("character");
        DoubleTap(() => Login.Creation.SkinUser.btnComplete, "the character's \"Xong\"", 60);
        Watched(() => FirstNewbieManager.Current is not null || TutorialManager.Current is not null || InCity, 3000, "the intro after a double tap on \"Xong\"",
            () => "the character still shown: " + (FindFirstObjectByType<Zavrin.Login.LoginPresenter>() is { Creation.IsShown: true }));
        // The looks play's child starts past the tutorials, so its news comes on arriving in the city.
        if (LooksOnly)
        {
            WelcomeNewsIfShown(60);
            return;
        }
        NewbieTutorial();
        // The news a child's first start queued waits while the tutorial runs, and comes once a minigame is left.
        WelcomeNewsIfShown(8);
    }

    private bool _newsClosed;

    /// <summary>
    /// The welcome news, when it shows within <paramref name="seconds"/> and was not closed before, photographed and its
    /// close button double tapped: the news closes and nothing under it opens.
    /// </summary>
    private void WelcomeNewsIfShown(double seconds)
    {
        Func<bool>? waited = null;
        Until(() => _newsClosed || News is { Loading.IsCompleted: true } || (waited ??= ShotWaits.After(seconds))());
        Do(() =>
        {
            if (!_newsClosed && News is null)
                Debugger.Log("Road play: no welcome news within " + seconds + " s", Zavrin.Common.LogLevel.NORMAL);
        });
        var shown = false;
        Do(() => shown = !_newsClosed && News is not null);
        Wait(30);
        var picture = Numbered("city-welcome");
        Do(() => _ = shown && Snap(picture));
        DoubleTap(() => News?.btnCloses[0], "the welcome news's close button", 60, () => shown);
        Until(() => !shown || News is null, "the welcome news to close");
        Wait(60);
        Do(() =>
        {
            if (!shown)
                return;
            _newsClosed = true;
            Refuse(Host.Runtime.Scenes.IsLoaded(Zavrin.MailBox.MailBoxPresenter.SceneName) ? "the mailbox opened" : null, "the second tap on the news's close button");
        });
    }

    /// <summary>A screenshot numbered in the order of the road.</summary>
    private void Picture(string name) => Shot(Numbered(name));

    private string Numbered(string name) => (++_shots).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-" + name;

    /// <summary>
    /// Waits until a press at the element's centre would meet it, then presses there with the real pointer: onto the
    /// point, down, and up a few frames later, as a finger taps.
    /// </summary>
    private void Tap(Func<Component?> target, string what)
    {
        var at = Vector2.Zero;
        Until(Reached(target, what, p => at = p), "the pointer to reach " + what);
        Do(() => RealInput.MoveTo(at));
        Wait(2);
        Do(RealInput.Down);
        Wait(3);
        Do(RealInput.Up);
    }

    /// <summary>A condition true once the element can be pressed; while it cannot, the log and a picture say once what stands in the way.</summary>
    private Func<bool> Reached(Func<Component?> target, string what, Action<Vector2> found)
    {
        var stuck = Stuck(what);
        var steady = new Steady();
        return () =>
        {
            var point = RealInput.Reach(target(), out var blocked);
            if (steady.Settled(point) is { } at)
            {
                found(at);
                return true;
            }
            stuck(point is null ? blocked : "still moving");
            return false;
        };
    }

    /// <summary>A wait that, when it lasts, logs and photographs what the child sees.</summary>
    private void Watched(Func<bool> condition, int frames, string what, Func<string> detail)
    {
        var stuck = Stuck(what);
        Until(() =>
        {
            if (condition())
                return true;
            stuck(detail());
            return false;
        }, frames, what);
    }

    /// <summary>
    /// Called each frame a step waits: after fifteen seconds it logs once what the step waits on and photographs the
    /// screen, so a run that ends on the step shows what the child saw.
    /// </summary>
    private Action<string> Stuck(string what)
    {
        var since = new System.Diagnostics.Stopwatch();
        var told = false;
        return detail =>
        {
            since.Start();
            if (told || since.Elapsed.TotalSeconds < 15)
                return;
            told = true;
            Debugger.Log("Road play: still waiting on " + what + ": " + detail, Zavrin.Common.LogLevel.WARNING);
            Host.ScreenshotAsync(Path.Combine(Folder, "stuck-" + (++_stuck).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".png"));
        };
    }

    /// <summary>
    /// The dialog of the person the child was sent to, its last button tapped until <paramref name="done"/>. When the
    /// child has arrived and stands still with no dialog open, the child taps the person in the world, as a child
    /// would; the log says so, since the arrival should have opened it.
    /// </summary>
    private void TalkUntil(ENPCType npc, Func<bool> done, string what)
    {
        var last = Vector3.Zero;
        var still = 0;
        var told = false;
        TapPointUntil((out string blocked) =>
        {
            if (Dialog is { } dialog)
                return RealInput.Reach(dialog.Buttons[^1], out blocked);
            blocked = "no dialog";
            if (CitySetup.Current is null || !InCity)
                return null;
            still = Vector3.Distance(last, Player.Position) < 0.001f ? still + 1 : 0;
            last = Player.Position;
            if (still < 120 || FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.NpcType == npc) is not { } person || Camera.Main is not { } camera)
                return null;
            if (!told)
            {
                told = true;
                Debugger.Log("Road play: the child stands by " + npc + " with no dialog open: tapped in the world", Zavrin.Common.LogLevel.WARNING);
            }
            // The head, else the body, else the feet: whichever no part of the interface covers.
            foreach (var height in new[] { 1.2f, 0.7f, 0.2f })
            {
                var at = camera.WorldToScreenPoint(person.Transform.Position + new Vector3(0, height, 0));
                if (Utils.GetEventSystemRaycastResults(at).Count == 0)
                    return new Vector2(at.X, at.Y);
            }
            blocked = "no dialog, and the interface covers " + npc;
            return null;
        }, done, what, 3600);
    }

    private delegate Vector2? PointFinder(out string blocked);

    /// <summary>Taps the point the finder gives, a second apart, until <paramref name="done"/>.</summary>
    private void TapPointUntil(PointFinder point, Func<bool> done, string what, int frames)
    {
        var frame = -1;
        var stuck = Stuck(what);
        var steady = new Steady();
        Until(() =>
        {
            if (done())
            {
                if (frame is >= 2 and < 5)
                    RealInput.Up();
                return true;
            }
            if (frame < 0)
            {
                var found = point(out var blocked);
                if (steady.Settled(found) is not { } at)
                {
                    stuck(found is null ? blocked : "still moving");
                    return false;
                }
                stuck("tapped, nothing came");
                RealInput.MoveTo(at);
            }
            frame++;
            if (frame == 2)
                RealInput.Down();
            else if (frame == 5)
                RealInput.Up();
            else if (frame == 60)
                frame = -1;
            return false;
        }, frames, "taps on " + what + " to lead on");
    }

    /// <summary>A key held for <paramref name="frames"/> frames, then lifted.</summary>
    private void HoldKey(string key, int frames)
    {
        Do(() => RealInput.KeyDown(key));
        Wait(frames);
        Do(() => RealInput.KeyUp(key));
    }

    /// <summary>The event's notice of resources won, when the world sends one, closed by its button with the pointer.</summary>
    private void CloseResourceNotice(double seconds)
    {
        Func<bool>? waited = null;
        Until(() => EventNotice is not null || (waited ??= ShotWaits.After(seconds))());
        TapIf(() => EventNotice?.btnClose, "the event notice's close button");
    }

    /// <summary>
    /// Taps the element when it shows as the step comes, once it stands still, as <see cref="Tap"/> does; nothing when
    /// it does not show, or goes before it can be pressed.
    /// </summary>
    private void TapIf(Func<Component?> target, string what)
    {
        var shown = false;
        Do(() => shown = target() is { GameObject.ActiveInHierarchy: true });
        var at = Vector2.Zero;
        var reached = Reached(target, what, p => at = p);
        Until(() => !shown || (shown = target() is { GameObject.ActiveInHierarchy: true }) == false || reached(), "the pointer to reach " + what);
        Do(() =>
        {
            if (shown)
                RealInput.MoveTo(at);
        });
        Wait(2);
        Do(() =>
        {
            if (shown)
                RealInput.Down();
        });
        Wait(3);
        Do(() =>
        {
            if (shown)
                RealInput.Up();
        });
    }

    /// <summary>
    /// A point a child would press only once it stands still: a popup growing in or a list sliding moves its buttons,
    /// and a press where a button was a moment ago meets its neighbour.
    /// </summary>
    private sealed class Steady
    {
        private const int Frames = 8;
        private Vector2? _last;
        private int _still;

        public Vector2? Settled(Vector2? point)
        {
            _still = point is { } p && _last is { } last && Vector2.Distance(p, last) < 1 ? _still + 1 : 0;
            _last = point;
            return _still >= Frames ? point : null;
        }
    }
}
