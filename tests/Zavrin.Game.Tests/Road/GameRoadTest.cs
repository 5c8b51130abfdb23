using System.Security.Authentication;
using Zavrin.API;
using Zavrin.Engine.Security;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Accounts;
using Zavrin.MyHouse;
using Zavrin.SslSocket;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// The game against a local world on a fresh data folder with the scenes registered as the app registers them
/// (the real head-up display, settings, profile and maps): what a child meets from quick play on.
/// </summary>
// A road walks the city and a few screens, each with waits of their own that stretch on a busy machine: the whole
// test's guard against a hang is a few of those waits, not one.
[TimeLimit(240)]
public abstract class GameRoadTest : AccountsTest
{
    /// <summary>The achievement popup shown now, if any.</summary>
    private protected static RewardPopupAchievement? Achievement =>
        EngineObject.FindObjectsByType<RewardPopupAchievement>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    protected GameRoadTest()
    {
        ServeMaps();
        GameComposition.RegisterScenes(Host.Runtime, ContentController.Catalogue!);
        // What the game's start-up sets up for the realtime side: the main-thread queue and trust in the world's authority.
        EngineObject.DontDestroyOnLoad(new GameObject(nameof(MainThreadQueue)).AddComponent<MainThreadQueue>().GameObject);
        Seam(RealtimeSettings.Use(new RealtimeSettings { TrustedAuthority = Endpoints.CertificateAuthority, Protocols = SslProtocols.Tls12 | SslProtocols.Tls13 }));
        // Pictures named by address (news, lessons) come from the world with the same trust.
        MediaFetch.Use(new PinnedAuthority(Endpoints.CertificateAuthority).CreateHandler);
        // Every term table of the game, in the start-up language, as the app loads them.
        Localizer.Current.LoadFolder(Path.Combine(BuiltContent.Sources, "terms"));
        Localizer.Current.SetLanguage("vi");
        // The game configuration, as start-up fetches it: the maps, the play-time rules, the blocked words.
        Run(ContentController.Instance.GetConfigs);
    }

    /// <summary>
    /// A fresh device: quick play, the character, and straight into the city with its NPCs; the child closes the
    /// world's welcome news, which would otherwise hold the popups queued after it.
    /// </summary>
    protected CitySetup EnterCity(string name = "Bé Thỏ", bool closeNews = true)
    {
        var login = OpenLogin();
        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => login.Creation.IsShown, "character creation");
        login.Creation.AgeUser.btnAge[3].OnClick.Invoke();
        login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        login.Creation.SkinUser.ipfDisplayName.Text = name;
        login.Creation.SkinUser.Complete().Forget("Character creation");
        WaitFor(() => CitySetup.Current is { } city && city.GameObject.Scene.Name == SceneNameConfig.MapCityNew, "the city");
        // The town's NPCs load side by side, each from its model; a busy machine brings them in one by one.
        WaitFor(() => NPCFactory.Instance is { IsDestroyed: false, IsInitialized: true } && EngineObject.FindObjectsByType<BaseNPC>().Count > 0,
            "the NPCs of the login data");
        WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        if (closeNews)
        {
            WaitFor(() => ShownNews() is not null, "the welcome news");
            ShownNews()!.OnClickClose();
        }
        return CitySetup.Current!;
    }

    /// <summary>Opens the login scene and logs in with its form, as a child with an account does.</summary>
    protected void LogInWithForm(string username, string password)
    {
        var form = OpenLogin().Screen.PopupLogin;
        form.Show();
        form.usernameInput.Text = username;
        form.passwordInput.Text = password;
        form.loginBtn.OnClick.Invoke();
    }

    /// <summary>
    /// Waits until a pointer at the target's centre would meet the target: a popup the world sends late (a notice, a
    /// reward) can stand over it for a while, and a child would tap only once it is gone.
    /// </summary>
    protected void WaitUntilOnTop(Zavrin.Engine.UI.Controls.Selectable target, string what) => WaitUntilOnTop(target, what, () => false);

    /// <summary>
    /// Waits until the target is on top, as <see cref="WaitUntilOnTop(Zavrin.Engine.UI.Controls.Selectable, string)"/>,
    /// or until <paramref name="instead"/> holds; true when it was the target.
    /// </summary>
    protected bool WaitUntilOnTop(Zavrin.Engine.UI.Controls.Selectable target, string what, Func<bool> instead)
    {
        // Where the target stands now, and whether it stood there at the last look too: a popup grows in, and a press
        // aimed at a button still moving lands beside it.
        System.Numerics.Vector2? last = null;
        System.Numerics.Vector2 Centre() => target.GameObject.RectTransform!.WorldRect.Center;
        string Top() => Utils.GetEventSystemRaycastResults(new System.Numerics.Vector3(Centre(), 0)).FirstOrDefault() is { } hit ? hit.GameObject.Name : "nothing";
        bool Reached()
        {
            var centre = Centre();
            var still = last == centre;
            last = centre;
            return still && Utils.GetEventSystemRaycastResults(new System.Numerics.Vector3(centre, 0)).FirstOrDefault() is { } hit
                && (hit.GameObject == target.GameObject || hit.GameObject.Transform.IsChildOf(target.GameObject.Transform));
        }
        var reached = false;
        try
        {
            WaitFor(() => instead() || (reached = Reached()), what + " uncovered");
            return reached;
        }
        catch (TimeoutException failure)
        {
            throw new TimeoutException(failure.Message + " On top of it: " + Top() + ".", failure);
        }
    }

    /// <summary>Taps a target through the engine's pointer once nothing stands over it, and lets the press land.</summary>
    protected void TapOnScreen(Zavrin.Engine.UI.Controls.Selectable target, string what)
    {
        // A press read within two frames of the target coming on screen is ignored, as a stray touch would be.
        Host.Step(3);
        WaitUntilOnTop(target, what);
        Host.Input.Click(target.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(4);
    }

    /// <summary>
    /// Two quick taps on the button's centre, each a press and release inside one frame as a real finger's arrive,
    /// the second <paramref name="apartMilliseconds"/> after the first (two frames unless told).
    /// </summary>
    protected void DoubleTapOnScreen(Zavrin.Engine.UI.Controls.Selectable target, string what, int apartMilliseconds = 33)
    {
        Host.Step(3);
        WaitUntilOnTop(target, what);
        var at = target.GameObject.RectTransform!.WorldRect.Center;
        Host.Input.QuickClick(at);
        Host.StepSeconds(apartMilliseconds / 1000.0);
        Host.Input.QuickClick(at);
        Host.Step(8);
    }

    /// <summary>
    /// Whether a tab wears the chosen look: not pressable again, yet in its own colours (not greyed as a disabled button)
    /// and on its ring, which stands behind it as a sibling drawn first, so the tab's face and caption stay on top.
    /// </summary>
    protected static bool ShowsChosen(Zavrin.Engine.UI.Controls.Button tab) =>
        !tab.Interactable && tab.TargetGraphic!.TintColor == Color.White && tab.FadedWhenDisabled.All(caption => caption.TintColor == Color.White)
        && RingOn(tab);

    /// <summary>Whether a tab's chosen ring shows behind it, round the place where the tab stands.</summary>
    protected static bool RingOn(Zavrin.Engine.UI.Controls.Button tab) =>
        tab.GetComponent<Zavrin.UiKit.ChosenTab>()?.Ring is { ActiveInHierarchy: true } ring
        && ring.Transform.GetSiblingIndex() < tab.GameObject.Transform.GetSiblingIndex()
        && ring.RectTransform!.WorldRect.Contains(tab.GameObject.RectTransform!.WorldRect.Min)
        && ring.RectTransform.WorldRect.Contains(tab.GameObject.RectTransform.WorldRect.Max);

    /// <summary>A child's tap with the pointer at the target's centre, once nothing covers it.</summary>
    protected void PointerTap(Zavrin.Engine.UI.Controls.Selectable target) => TapOnScreen(target, target.GameObject.Name);

    protected static NoticePopup? ShownNotice() => EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => n.IsAlive() && n.GameObject.ActiveInHierarchy);

    protected static NewsPopup? ShownNews() => EngineObject.FindObjectsByType<NewsPopup>().SingleOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsDestroyed);

    /// <summary>Waits, stepping frames, for a task of the test's own (a second player's call) and gives its result.</summary>
    protected T Await<T>(Task<T> task)
    {
        WaitFor(() => task.IsCompleted, "the second player's call");
        return task.GetAwaiter().GetResult();
    }

    protected void Await(Task task) => WaitFor(() => task.IsCompleted, "the second player's call");

    public override void Dispose()
    {
        MediaFetch.Use(HttpHandlers.Standard);
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
