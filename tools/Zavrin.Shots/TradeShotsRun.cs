using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.ExchangeEvent;
using Zavrin.Popups;
using Zavrin.SessionalEvent;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the sessional and exchange events with the real scenes and the local world: a book the world
/// dropped near the player in the city, tapped with the real pointer, its question and the answer's result; a
/// lesson passed through the game's own client and the resources the world pushes for it; and the exchange
/// information popup. Meant for a fresh data folder.
/// </summary>
internal static class TradeShotsRun
{
    public const string Title = "Zavrin trade events";

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<TradeShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = 20000, Title = Title },
            "trade event screenshots");
}

internal sealed class TradeShotDirector : ShotScript
{
    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static SessionalEventItemSpawner? Spawner => FindObjectsByType<SessionalEventItemSpawner>().FirstOrDefault();

    private static SessionalEventItem? Shown => Spawner?.poolerSessionalEventItem.Dictionary.Values.FirstOrDefault(i => i.GameObject.ActiveInHierarchy);

    private static EventController? Screen => FindObjectsByType<EventController>().FirstOrDefault(c => c.GameObject.ActiveInHierarchy);

    private static EventItem? Row(EventType type) => Screen?.Rows.FirstOrDefault(r => r.Model?.Type == type);

    private static PopupQuestion? Question => PopupManager.Instance.popupQuestionSessionalEvent.Cache is { } q && q.IsAlive() && q.GameObject.ActiveInHierarchy ? q : null;

    private Task? _lesson;

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        Until(() => News is { Loading.IsCompleted: true });
        Do(() => News!.OnClickClose());
        // As the city's event objects do once they stand: the running events, then the sessional ones registered.
        Do(() => Register().Forget("Sessional registration"));
        Until(() => Shown is not null, 5000);
        Do(() => StandBy(Shown!, 0));
        Until(() => Shown?.popupCollectionItemPickUp?.IsLit == true, 300);
        var at = Vector2.Zero;
        Until(BookInReach(p => at = p), 1200);
        Wait(40);
        Shot("sessional-item-city");
        Until(BookInReach(p => at = p), 300);
        TapAt(() => at);
        Until(() => Question is not null, 240);
        Wait(40);
        Shot("sessional-question");
        Do(() => Question!.Answers.First(a => a.Data?.isCorrect == true).ClickButton());
        Wait(30);
        Shot("sessional-answered-right");
        // A moment on, a sweet flies from the opening book to the Events button. The flight lasts 0.7 s and every step
        // is followed by a third of a second's settle, so the step that sees the sweet on its way takes the picture.
        Until(() => SweetOnItsWay() && Snap("sessional-sweets-flight"), 300);
        // The rewards show after the popup's reveal, with its close button.
        Until(() => FindObjectsByType<EventRewardPopup>().Any(p => p.GameObject.ActiveInHierarchy && p.btnClose!.GameObject.ActiveInHierarchy), 400);
        Wait(20);
        Shot("sessional-reward");
        Do(() => FindObjectsByType<EventRewardPopup>().First(p => p.GameObject.ActiveInHierarchy).GameObject.SetActive(false));
        Wait(20);

        Do(() => _lesson = PassLesson());
        Until(() => _lesson is { IsCompleted: true } && FindObjectsByType<ExchangeEventPopupReward>().Any(p => p.GameObject.ActiveInHierarchy), 900);
        Wait(60);
        Shot("exchange-resource-notice", typeof(ExchangeEventPopupReward));
        Do(() => FindObjectsByType<ExchangeEventPopupReward>().First(p => p.GameObject.ActiveInHierarchy).ClickClose());
        Wait(20);

        // The event screen from the head-up display's Events button: the sessional panel, a gift bought with the points.
        Do(() => UIGlobalScreen.Instance!.btnEvent!.OnClick.Invoke());
        Until(() => Screen is { } screen && screen.Rows.Count > 0, 600);
        Do(() => Row(EventType.Sessional)!.OnClickSelectEvent());
        Until(() => Screen?.CurrentEventDetail is PopupSessionalEvent { } shown && shown.GameObject.ActiveInHierarchy, 300);
        Wait(120);
        Shot("sessional-panel-gifts-ranking");
        Do(() => FindObjectsByType<ItemSessionalRewardView>().First(c => c.Data?.ItemId == "food-fish" && c.GameObject.ActiveInHierarchy).ClickItem());
        Until(() => FindObjectsByType<PopupExchangeGifts>().Any(p => p.GameObject.ActiveInHierarchy), 300);
        Wait(40);
        Shot("sessional-gift-exchange");
        Do(() => FindObjectsByType<PopupExchangeGifts>().First(p => p.GameObject.ActiveInHierarchy).ClickExchangeGifts().Forget("Gift"));
        Until(() => FindObjectsByType<ItemSessionalRewardView>().Any(c => c.Data is { ItemId: "food-fish", IsOwned: true } && c.GameObject.ActiveInHierarchy), 300);
        Wait(60);
        Shot("sessional-gift-bought");
        // The gift selection over the panel, with one gift chosen.
        Do(() =>
        {
            var panel = (PopupSessionalEvent)Screen!.CurrentEventDetail!;
            PopupManager.Instance.ShowPopupSelectReward(panel.Dto!.SessionalEvent!.sessionalRewardUserDto!, panel.Dto.Id!);
        });
        Wait(10);
        Do(() => PopupManager.Instance.popupSelectReward.Cache!.Cells.First(c => c.Data?.IsOwned == false).btn!.OnClick.Invoke());
        Wait(60);
        Shot("sessional-select-reward");
        Do(() => PopupManager.Instance.popupSelectReward.Cache!.ClickClose());
        Wait(20);

        // The exchange panel, its information popup, and one exchange made with the star the lesson brought.
        Do(() => Row(EventType.ExchangeEvent)!.OnClickSelectEvent());
        Until(() => Screen?.CurrentEventDetail is ExchangeEventDetail { } shown && shown.GameObject.ActiveInHierarchy, 300);
        Wait(150);
        Shot("exchange-detail");
        Do(() => ((ExchangeEventDetail)Screen!.CurrentEventDetail!).btnInformation!.OnClick.Invoke());
        Until(() => FindObjectsByType<ExchangeEventPopupInfomation>().Any(p => p.GameObject.ActiveInHierarchy), 300);
        Wait(80);
        Shot("exchange-information");
        End();
    }

    private Vector2? _sweetStart;

    // A sweet in the air that has left its start by a tenth of the way to the Events button, not yet landed.
    private bool SweetOnItsWay()
    {
        var hud = UIGlobalScreen.Instance!;
        if (hud.PopupEffectObjectMove!.Transform.Children.FirstOrDefault(c => c.GameObject.ActiveSelf) is not RectTransform sweet)
            return false;
        var at = sweet.WorldRect.Center;
        _sweetStart ??= at;
        var button = hud.BtnEvent!.GameObject.RectTransform!.WorldRect.Center;
        var way = Vector2.Distance(_sweetStart.Value, button);
        return Vector2.Distance(_sweetStart.Value, at) >= way * 0.1f && Vector2.Distance(at, button) >= 30;
    }

    private static async Task Register()
    {
        await EventApi.Instance.GetListEventItemModelFromApi(true);
        await EventApi.Instance.GetNumberQuestionInDaySessionalEvent();
    }

    // A lesson of the learning area, answered right through the game's own client: the world grants the lesson and
    // pushes the exchange event's resources for it.
    private static async Task PassLesson()
    {
        await APIMasterCall.PostStartActivityNoLoading("m1u2a6");
        await APIMasterCall.PostSubmitQuiz(new LearningQuizSubmitModelRequest
        {
            activityId = "m1u2a6",
            results = [Pick("m1u2a6q1", "m1u2a6q1b"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a"), Pick("m1u2a6q3", "m1u2a6q3b")],
        });
    }

    private static LearningQuizModel Pick(string question, string answer) =>
        new() { id = question + answer, questionId = question, answers = [new LearningQuizSubmitAnswerModel { id = answer, questionId = question }] };

    /// <summary>
    /// Stands the player beside the book, a little to its left, with the camera turned <paramref name="turn"/> degrees
    /// from where it looks now: the book stands in front, and its bubble clear of the quest summary on a small screen.
    /// </summary>
    private static void StandBy(SessionalEventItem item, float turn)
    {
        if (FindFirstObjectByType<FollowCamera>() is not { } rig)
            return;
        rig.Yaw += turn;
        rig.Snap();
        rig.Place();
        var (forward, right) = (rig.FlatForward, rig.Right with { Y = 0 });
        CitySetup.Current!.Player.PlaceAt(item.Transform.Position - forward * 2.2f - right * 1.8f);
        rig.Snap();
    }

    /// <summary>
    /// True once the bubble stands still where a child's tap meets it: no part of the interface over it and nothing
    /// in front of it. A book dropped by a wall may hide behind it, or the camera rise over the wall until the bubble
    /// leaves the window: while it cannot be reached, the child turns the camera a quarter round every second and
    /// steps to the book's new near side, as a child walks round to see it.
    /// </summary>
    private static Func<bool> BookInReach(Action<Vector2> found)
    {
        Vector2? last = null;
        var still = 0;
        var frames = 0;
        var told = "";
        return () =>
        {
            var point = BookTapPoint(out var blocked);
            still = point is { } p && last is { } was && Vector2.Distance(p, was) < 1 ? still + 1 : 0;
            last = point;
            if (point is { } at && still >= 8)
            {
                found(at);
                return true;
            }
            if (blocked.Length > 0 && blocked != told)
                Debugger.Log("Trade shots: the book's bubble cannot be tapped yet: " + (told = blocked), Common.LogLevel.WARNING);
            if (point is null && ++frames % 60 == 0 && Shown is { } item)
                StandBy(item, 90);
            return false;
        };
    }

    /// <summary>
    /// A tap with the real pointer. The press is let go only once the game has seen it, so that on a slow frame the
    /// press and the release never fall into one frame and the tap is never lost.
    /// </summary>
    private void TapAt(Func<Vector2> at)
    {
        Do(() => RealInput.Focus(TradeShotsRun.Title));
        Do(() => RealInput.MoveTo(at()));
        Until(() => Vector2.Distance(EngineRuntime.Current.Input.PointerPosition, at()) < 2);
        Do(RealInput.Down);
        Until(() => EngineRuntime.Current.Input.GetButton(0));
        Do(RealInput.Up);
    }

    /// <summary>About half the bubble's width on the screen, in window pixels.</summary>
    private const float BubbleRadius = 28;

    /// <summary>The screen point of the lit bubble where a tap meets it, or null with what stands in the way.</summary>
    private static Vector2? BookTapPoint(out string blocked)
    {
        blocked = "";
        if (Shown?.popupCollectionItemPickUp is not { IsLit: true } bubble || Camera.Main is not { } camera)
        {
            blocked = "no lit bubble";
            return null;
        }
        var screen = camera.WorldToScreenPoint(bubble.Transform.Position);
        var at = new Vector2(screen.X, screen.Y);
        if (screen.Z <= 0 || at.X < 0 || at.Y < 0 || at.X >= Engine.Runtime.Screen.Width || at.Y >= Engine.Runtime.Screen.Height)
        {
            blocked = "off the window at " + at;
            return null;
        }
        // The whole bubble in sight, not only the point tapped: a child sees what it taps.
        foreach (var edge in new[] { Vector2.Zero, new(BubbleRadius, 0), new(-BubbleRadius, 0), new(0, BubbleRadius), new(0, -BubbleRadius) })
        {
            if (Utils.GetEventSystemRaycastResults(new Vector3(at + edge, 0)) is { Count: > 0 } covers)
            {
                blocked = "covered by " + covers[0].GameObject.Name;
                return null;
            }
        }
        var mask = FindFirstObjectByType<InputManager>()?.detectNearestObjectByRaycast.layerMaskDetect ?? ~0;
        var first = NearestWorldHit(camera, at, mask)?.Collider;
        if (first?.GetComponentInParent<PopupCollectionItemPickUp>() != bubble)
        {
            blocked = "in front of it: " + (first?.GameObject.Name ?? "nothing");
            return null;
        }
        return at;
    }
}
