/*
 * Fills a minigame's list entry and opens its scene on a tap. SetData stores the model, shows the
 * gift and quest marks and binds the tap to SetItemAction. That method turns the game type into a
 * scene name through SetSceneGame, checks that the content catalogue has the scene, and loads it
 * on top of the learning area under a loading overlay. When the load completes, the overlay is
 * removed, the area is handed to LessonGameCover and an event carries the activity id to its
 * listeners.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Learning;

/// <summary>A minigame of the open unit: a tap opens the game's scene over the learning area, in study mode.</summary>
public sealed class LearningGameItem : LearningItem
{
    public const string LoadingKey = "CallGetData";
    private const float LoadingTimeOut = 30;

    public LearningActivityModel? learningActivity;
    public Button? btnGiftEnable;
    public GameObject? iconQuest;

    protected override void OnEnable() => btnGiftEnable?.OnClick.AddListener(ShowPreviewGift);

    protected override void OnDisable() => btnGiftEnable?.OnClick.RemoveListener(ShowPreviewGift);

    public override void SetData(object data)
    {
        Show(iconQuest, false);
        learningActivity = data as LearningActivityModel;
        if (learningActivity is not null)
        {
            if (tmpTitle is not null)
                tmpTitle.Value = Zavrin.Engine.UI.Typography.Text.Escape(learningActivity.name);
            if (!string.IsNullOrEmpty(learningActivity.thumbnail) && imgBackground is not null)
                Utils.DownloadImage(learningActivity.thumbnail, imgBackground, 0, null).Forget("Minigame picture");
            SetGift();
            Show(iconQuest, QuestManager.PointsAt(activityId: learningActivity.id));
        }
        BindTap();
    }

    /// <summary>
    /// A missing activity, a missing or empty reward list or a reward already received hides the
    /// button.
    /// </summary>
    public void SetGift() => Show(btnGiftEnable?.GameObject, learningActivity is { rewardItems.Count: > 0, hasReceivedReward: false });

    public void ShowPreviewGift() => EventManager.Instance.Notify(EventName.ON_UNIT_PREVIEW_GIFT, learningActivity?.rewardItems);

    public override void SetItemAction()
    {
        // The id is copied into a local that the load callback captures, so the event names the
        // tapped game even if SetData refills this item during the load.
        if (learningActivity?.id is not { } id)
            return;
        var scene = SetSceneGame(learningActivity.type);
        // A game this build has no scene for says so at once instead of leaving the loading overlay up.
        if (string.IsNullOrEmpty(scene) || ContentController.Catalogue?.Locate(scene + SceneDescription.FileExtension) is null)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.LEARN_game_coming_soon, TextTerms.COMMON_button_close, null, true);
            return;
        }
        PopupManager.Instance.ShowLoading(LoadingKey, null, LoadingTimeOut);
        // ToList takes a copy before the load starts, so the list holds the scenes that were there
        // beforehand and not the game's own.
        var before = Zavrin.Engine.Runtime.EngineRuntime.Current.Scenes.LoadedScenes.ToList();
        // Without a canvas above the item the cover step is skipped, but the overlay is still
        // removed and the event still sent.
        var area = GameObject.GetComponentInParent<Zavrin.Engine.UI.Core.Canvas>()?.GameObject;
        SceneGameManager.Instance.LoadSceneContentWithLoading(scene + SceneDescription.FileExtension, LoadSceneMode.Additive, () =>
        {
            PopupManager.Instance.HideLoading(LoadingKey);
            if (area is not null)
                LessonGameCover.Hide(area, before);
            EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING_GAME, id);
        }).Forget("Minigame scene");
    }

    /// <summary>The scene of a minigame type; the empty name for a type without one.</summary>
    public string SetSceneGame(int gameType)
    {
        // The cast accepts any number; one that matches no case falls to the default, and its
        // empty name makes SetItemAction show the "coming soon" notice.
        switch ((GameType)gameType)
        {
            case GameType.DontFall:
                return SceneNameConfig.DONTFALL;
            case GameType.ThrowBall:
                return SceneNameConfig.THROWBALL;
            case GameType.MemoryCard:
                return SceneNameConfig.MEMORYCARD;
            case GameType.Jumpy:
                return SceneNameConfig.JUMPY;
            case GameType.MiceGrab:
                return SceneNameConfig.MICEGRAB;
            case GameType.TypingRace:
                return SceneNameConfig.TYPINGRACE;
            case GameType.ClawMachine:
                return SceneNameConfig.CLAWMACHINE;
            case GameType.StickNinja:
                // This type also needs its level config switched to study mode with the activity's
                // id. That happens while the name is looked up, so calling SetSceneGame for this
                // type changes shared state.
                MasterManager.DataManager!.StickLevelConfigSO.SetConfigMiniGame(MiniGameMode.Study, learningActivity?.id ?? string.Empty);
                return SceneNameConfig.STICK_NINJA;
            default:
                return string.Empty;
        }
    }
}
