using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The quests an NPC talks about, one row each: a row opens that quest's talk and closes the list.
/// </summary>
public sealed class PopupNPCQuests : Behaviour
{
    public const string Template = nameof(PopupNPCQuests);

    private const float Width = 640;
    private const float RowHeight = 84;

    public AnimationPopup? popup;
    public RectTransform? content;
    private readonly List<GameObject> _rows = new();

    public IReadOnlyList<GameObject> Rows => _rows;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(Width, 420), UiTheme.Purple, closeButton: true);
        var list = root.AddComponent<PopupNPCQuests>();
        list.popup = frame.AddAnimationPopup();
        list.popup.hasBtnClose = true;
        list.popup.btnClose = frame.Close;
        var rows = UiFactory.Group(frame.Card, "Quests", stretch: false);
        UiFactory.Place(rows, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 20), new Vector2(Width - 80, 300));
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiTheme.Spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        list.content = rows;
        frame.Title.Value = TextTerms.HUD_quest;
    }

    /// <summary>One row per quest item of the NPC with a talk that reads; a row shows the talk's first line.</summary>
    public void SetData(ENPCType type)
    {
        foreach (var row in _rows)
            Destroy(row);
        _rows.Clear();
        var data = MasterManager.DataManager;
        if (data is null || content is null || !data.NpcTalkQuestsSO.TryGetQuest(type, out var quest) || quest is null)
            return;
        foreach (var item in quest.listQuestItemWithTalk)
        {
            var message = item.GetMessageString();
            if (string.IsNullOrEmpty(message))
                continue;
            Utils.TryConvertByJsonConvert<NPCTalkQuestActionMetadata>(message, talk =>
            {
                if (talk is null || talk.ContentDialogKeys.Count == 0)
                    return;
                talk.Type = type;
                var trigger = item.mainQuestItemData?.currentStep is { } step && step.action != ActionQuestType2.COMPLETE;
                var button = UiFactory.Button(content, Utils.GetLocalize(talk.ContentDialogKeys[0]), UiTheme.Blue, () =>
                {
                    popup?.Hide();
                    PopupManager.Instance.ShowTalkDialog(talk, (Action?)null, trigger);
                }, new Vector2(Width - 100, RowHeight));
                _rows.Add(button.GameObject);
            }, null);
        }
    }
}
