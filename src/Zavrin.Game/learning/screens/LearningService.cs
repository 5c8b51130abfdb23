using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin.Learning;

/// <summary>Loads the subjects, builds the items of the three learning lists, and leads back to the city.</summary>
public sealed class LearningService
{
    public void GetLearningSubject(Action onDone) => Load(onDone).Forget("Learning subjects");

    /// <summary>The same load, awaited by the learning tutorial; it ends after <paramref name="onDone"/> has run, or after a failed load without it.</summary>
    public Task GetLearningSubjectTutorial(Action onDone) => Load(onDone);

    private static async Task Load(Action onDone)
    {
        var reply = await APIMasterCall.GetLearningSubject();
        if (reply?.subjects is not { } subjects)
            return;
        MasterManager.DataManager!.LearningDataSO.SetData(subjects);
        onDone();
    }

    /// <summary>Empties a list: every child, or every child but the first.</summary>
    public void ClearTransform(Transform parent, bool isClearAll)
    {
        var children = parent.Children.ToList();
        for (var i = isClearAll ? 0 : 1; i < children.Count; i++)
            EngineObject.Destroy(children[i].GameObject);
    }

    public void CreateItem<T>(string template, Transform parent, IEnumerable<T> models, bool isClearAll)
    {
        ClearTransform(parent, isClearAll);
        foreach (var model in models)
            MakeItem(template, parent)?.SetData(model!);
    }

    public void CreateItem<T>(string template, Transform parent, IEnumerable<T> models, List<GameObject> made, bool isClearAll)
    {
        ClearTransform(parent, isClearAll);
        made.Clear();
        foreach (var model in models)
        {
            var item = MakeItem(template, parent);
            item?.SetData(model!);
            if (item is not null)
                made.Add(item.GameObject);
        }
    }

    /// <summary>One grade item; nothing is cleared, whatever the flag.</summary>
    public void CreateItem(string template, Transform parent, LearningGradeModel grade, bool isClearAll) => MakeItem(template, parent)?.SetData(grade);

    /// <summary>One unit item, selected at once when <paramref name="ClickNow"/>.</summary>
    public void CreateItem(string template, Transform parent, LearningUnitModel unit, bool ClickNow)
    {
        var item = MakeItem(template, parent);
        item?.SetData(unit);
        if (ClickNow && item is LearningUnitItem unitItem)
        {
            unitItem.SetItemAction();
            MasterManager.DataManager!.LearningDataSO.SetCurrentUnit(unit);
        }
    }

    /// <summary>A copy of the template as the parent's last child, by its item component.</summary>
    internal static LearningItem? MakeItem(string template, Transform parent) =>
        EngineRuntime.Current.Templates.Instantiate(template, parent, ui: true)?.GetComponent<LearningItem>();

    public void BackToMap() => GoBack().Forget("Back to the city");

    private static async Task GoBack()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        EventManager.Instance.Notify(EventName.ReceiveInputChange, false);
        var scenes = SceneGameManager.Instance;
        scenes.RemoveScene(FunctionCommonService.LearningScene);
        scenes.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
        await scenes.LoadSceneContentWithLoading(SceneNameConfig.MapCityNew + SceneDescription.FileExtension, LoadSceneMode.Additive, null);
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        // A lesson may have moved a quest on: the city shows the server's progress again.
        if (QuestManager.IsActive)
            QuestManager.Instance.RefreshDataFromServer();
        EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        EventManager.Instance.Notify(EventName.ON_CLOSE_SELECT_MAP);
        var game = GameManager.Instance;
        if (game.isOpenLearnFromQuest)
        {
            game.isOpenLearnFromQuest = false;
            QuestManager.HandlerBackOpenSceneQuest();
        }
    }
}

/// <summary>The subject list's service; it holds nothing and does nothing of its own.</summary>
public sealed class LearningSubjectService
{
}
