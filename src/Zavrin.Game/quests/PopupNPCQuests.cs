/*
 * Fills a popup with the quests an NPC can talk about and starts the talk of the row tapped.
 * NpcQuestTalk shows the popup and then calls SetData, which remembers the NPC type and binds
 * reused rows. A tap comes back through one of the two click handlers to PlayTalk, which hides the
 * list and hands the parsed message to ShowTalkDialog. Build has to set the column fields before
 * SetData, which otherwise leaves the rows hidden.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The quests an NPC talks about: main quests in one group, daily quests in another. A row closes the list and
/// plays that quest's talk; a main quest's talk moves its step on.
/// </summary>
public sealed class PopupNPCQuests : Behaviour
{
    public const string Template = nameof(PopupNPCQuests);

    private const float Width = 640;

    public AnimationPopup? popup;
    public RectTransform? content, contentMain, contentDaily;
    private readonly List<ItemMainQuestInNPC> _mainRows = new();
    private readonly List<ItemDailyQuestInNPC> _dailyRows = new();
    private ENPCType _npcType;

    public AnimationPopup? Popup => popup;

    public IReadOnlyList<ItemMainQuestInNPC> MainRows => _mainRows.Where(r => r.GameObject.ActiveSelf).ToList();

    public IReadOnlyList<ItemDailyQuestInNPC> DailyRows => _dailyRows.Where(r => r.GameObject.ActiveSelf).ToList();

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(Width, 420), UiTheme.Purple, closeButton: true);
        var list = root.AddComponent<PopupNPCQuests>();
        list.popup = frame.AddAnimationPopup();
        list.popup.hasBtnClose = true;
        list.popup.btnClose = frame.Close;
        list.content = Column(frame.Card, "Quests", stretch: false);
        UiFactory.Place(list.content, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 20), new Vector2(Width - 80, 300));
        list.contentMain = Column(list.content, "Main", stretch: false);
        list.contentDaily = Column(list.content, "Daily", stretch: false);
        frame.Title.Value = TextTerms.HUD_quest;
    }

    /// <summary>
    /// The layout group only positions the children and leaves their sizes alone, while the fitter
    /// takes the column's height from them. Nested columns therefore grow from the inside out: rows
    /// size a group, and the groups size the content.
    /// </summary>
    private static RectTransform Column(Transform parent, string name, bool stretch)
    {
        var rows = UiFactory.Group(parent, name, stretch);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiTheme.Spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        rows.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rows;
    }

    /// <summary>One row per quest item of the NPC, main quests first; rows are reused between openings.</summary>
    public void SetData(ENPCType baseNpcNpcType)
    {
        _npcType = baseNpcNpcType;
        // Rows are hidden before the early return below, so an NPC without quests does not show
        // the rows of the one opened before.
        foreach (var row in _mainRows)
            row.GameObject.SetActive(false);
        foreach (var row in _dailyRows)
            row.GameObject.SetActive(false);
        var data = MasterManager.DataManager;
        if (data is null || contentMain is null || contentDaily is null || !data.NpcTalkQuestsSO.TryGetQuest(baseNpcNpcType, out var quest) || quest is null)
            return;
        // Each group counts its own rows: items in the order daily, main, daily use daily rows 0
        // and 1 and main row 0.
        int main = 0, daily = 0;
        foreach (var item in quest.listQuestItemWithTalk)
        {
            if (item.mainQuestItemData is not null)
            {
                var row = Take(_mainRows, main++, () => ItemMainQuestInNPC.Build(contentMain));
                // The item only decides that a main row appears; the row itself is bound to the
                // current main quest slot.
                row.SetData(data.QuestDataSO.MainQuestVariables.GetCurrentMainQuestVariable());
                // Assigning replaces the handler, so a reused row does not gather one more call
                // per opening.
                row.OnClickSelect = ClickSelectItemMain;
            }
            else if (item.DailyQuestItemData is { } dailyQuest)
            {
                var row = Take(_dailyRows, daily++, () => ItemDailyQuestInNPC.Build(contentDaily));
                row.SetData(dailyQuest);
                row.OnClickSelect = ClickSelectItemDaily;
            }
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(content!);
    }

    /// <summary>
    /// The step is read from the slot at the tap, so a step changed since the list was filled is
    /// the one played.
    /// </summary>
    public void ClickSelectItemMain(MainQuestItemVariable quest) => PlayTalk(quest.Value?.currentStep, triggerStep: true);

    public void ClickSelectItemDaily(DailyQuestItemVariable quest) => PlayTalk(quest.Value?.currentStep, triggerStep: false);

    /// <summary>
    /// The list closes even when the step has no messages or they parse to null; no talk follows
    /// then. The NPC type stored by SetData overwrites the one in the parsed talk.
    /// </summary>
    private void PlayTalk(QuestStepResponse? step, bool triggerStep)
    {
        popup?.Hide();
        if (step?.messages is not { Length: > 0 } messages)
            return;
        Utils.TryConvertByJsonConvert<NPCTalkQuestActionMetadata>(messages, talk =>
        {
            if (talk is null)
                return;
            talk.Type = _npcType;
            // The talk ends on what the NPC offers anyway, as tapping the NPC with one quest does.
            PopupManager.Instance.ShowTalkDialog(talk, MyHouse.NPCDefaultFunctions.For(_npcType), triggerStep);
        }, null);
    }

    /// <summary>
    /// The index may be at most the row count: equal builds a row, lower reuses one, higher would
    /// throw at the indexer. Callers keep to this by counting up from zero, and moving each row
    /// last makes the display follow that order.
    /// </summary>
    private static T Take<T>(List<T> rows, int index, Func<T> make) where T : Behaviour
    {
        if (index == rows.Count)
            rows.Add(make());
        var row = rows[index];
        row.GameObject.SetActive(true);
        row.Transform.SetAsLastSibling();
        return row;
    }
}
