using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Popups;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI;
using Zavrin.ExchangeEvent;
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
        Do(() =>
        {
            var item = Shown!;
            // Beside the book, a little to its left, so that its bubble stands clear of the quest summary on a small screen.
            CitySetup.Current!.Player.PlaceAt(item.Transform.Position + new System.Numerics.Vector3(-1.8f, 0, 2.2f));
        });
        Until(() => Shown?.popupCollectionItemPickUp?.IsLit == true, 300);
        Wait(40);
        Shot("sessional-item-city");
        Do(() => Pointer(Shown!.popupCollectionItemPickUp!.Transform.Position, "mousemove"));
        Wait(20);
        Do(() => Pointer(Shown!.popupCollectionItemPickUp!.Transform.Position, "mousedown"));
        Wait(6);
        Do(() => Pointer(Shown!.popupCollectionItemPickUp!.Transform.Position, "mouseup"));
        Until(() => Question is not null, 240);
        Wait(40);
        Shot("sessional-question");
        Do(() => Question!.Answers.First(a => a.Data?.isCorrect == true).ClickButton());
        Wait(30);
        Shot("sessional-answered-right");
        // A moment on, a sweet flies from the opening book to the Events button. The flight lasts 0.7 s and every step
        // is followed by a third of a second's settle, so the step that sees the sweet on its way takes the picture.
        Until(() => SweetOnItsWay() && Snap("sessional-sweets-flight"), 300);
        Until(() => FindObjectsByType<RewardPopup>().Any(p => p.GameObject.ActiveInHierarchy), 400);
        Wait(40);
        Shot("sessional-reward");
        Do(() => FindObjectsByType<RewardPopup>().First(p => p.GameObject.ActiveInHierarchy).GameObject.SetActive(false));
        Wait(20);

        Do(() => _lesson = PassLesson());
        Until(() => _lesson is { IsCompleted: true } && FindObjectsByType<ExchangeEventPopupReward>().Any(p => p.GameObject.ActiveInHierarchy), 900);
        Wait(60);
        Shot("exchange-resource-notice");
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

    private bool Snap(string name)
    {
        if (!ScreenBench.Active)
            _ = Host.ScreenshotAsync(Path.Combine(Folder, name + ".png"));
        return true;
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

    /// <summary>The real pointer, through the X server the window is shown on: moved onto a world point, or its button pressed or let go there.</summary>
    private static void Pointer(System.Numerics.Vector3 world, string what)
    {
        if (Camera.Main is not { } camera)
            return;
        var at = camera.WorldToScreenPoint(world);
        var x = ((int)at.X).ToString(CultureInfo.InvariantCulture);
        var y = ((int)at.Y).ToString(CultureInfo.InvariantCulture);
        string[] args = what is "mousedown" or "mouseup" ? [what, "1"] : ["search", "--sync", "--name", TradeShotsRun.Title, "windowfocus", "--sync", "mousemove", "--window", "%1", x, y];
        using var pointer = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false });
        pointer?.WaitForExit(5000);
    }
}
