using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// The emoji picker over the input bar: a tab per active sheet and a horizontally scrolling grid of that sheet's
/// emoji, cut to the sheet's cell size and rows; a tap sends the emoji at once and the picker stays open for the
/// next. It opens on the sheet picked last, never wider than <see cref="maxWith"/>.
/// </summary>
public sealed class ListEmojiChat : Behaviour
{
    public const float ShowSeconds = 0.2f;
    public const float HideSeconds = 0.15f;
    private const float ClosedScale = 0.92f;

    public ChatEmojiSO chatEmojiSO = new();
    public RectTransform emojiTabsParent = null!;
    public RectTransform itemEmojisParent = null!;
    public Button btClose = null!;
    public RectTransform rectListEmojiChat = null!;
    public ScrollRect scrollRectListEmojiChat = null!;
    public GridLayoutGroup gridLayoutGroupEmoji = null!;
    public float maxWith = 950;
    public readonly List<EmojiTabItem> emojiTabs = new();
    public readonly List<ItemEmoji> itemEmojis = new();
    public EmojiGroupInfo? currentEmojiTab;
    private CanvasGroup _fade = null!;
    private Sequence? animationShow;
    private Sequence? animationHide;

    /// <summary>Sends the chosen emoji's text.</summary>
    public Action<string>? OnChoose { get; set; }

    protected override void Start() => btClose.OnClick.AddListener(Hide);

    public void Show()
    {
        btClose.GameObject.SetActive(true);
        animationHide?.Kill();
        Clear();
        foreach (var group in chatEmojiSO.chatEmojiDatas.Where(group => group.statusActive))
        {
            var tab = EmojiTabItem.Build(emojiTabsParent, Pick);
            tab.Show(gridLayoutGroupEmoji, group, this, ShowListEmoji);
            emojiTabs.Add(tab);
        }
        if (emojiTabs.Count == 0)
            return;
        GameObject.SetActive(true);
        var open = emojiTabs.FirstOrDefault(tab => tab.group == currentEmojiTab) ?? emojiTabs[0];
        // The grid was emptied with the tabs: the sheet picked last fills it again.
        currentEmojiTab = null;
        open.SetIsOn(true);
        if (rectListEmojiChat.SizeDelta.X > maxWith)
            rectListEmojiChat.SizeDelta = new Vector2(maxWith, rectListEmojiChat.SizeDelta.Y);
        ResetScroll();
        animationShow?.Kill();
        Transform.LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
        _fade.Alpha = 0;
        animationShow = Tweens.Sequence().Append(Transform.ScaleTo(1, ShowSeconds).SetEase(Ease.OutBack)).Join(_fade.FadeTo(1, ShowSeconds))
            .SetUpdate(ignoreTimeScale: true).OnComplete(ResetScroll);
    }

    public void Hide()
    {
        ResetScroll();
        btClose.GameObject.SetActive(false);
        animationShow?.Kill();
        animationHide?.Kill();
        animationHide = Tweens.Sequence().Append(Transform.ScaleTo(ClosedScale, HideSeconds).SetEase(Ease.InQuad)).Join(_fade.FadeTo(0, HideSeconds))
            .SetUpdate(ignoreTimeScale: true).OnComplete(() => GameObject.SetActive(false));
    }

    // A tab's tap: the tab shown stays on; another turns the lit one off first, so the grid ends cut to the new sheet.
    private void Pick(EmojiTabItem tab)
    {
        if (tab.IsOn)
        {
            ShowListEmoji(tab);
            return;
        }
        foreach (var other in emojiTabs.Where(other => other != tab))
            other.SetIsOn(false);
        tab.SetIsOn(true);
    }

    /// <summary>Fills the grid with the tab's sheet; the tab already shown keeps its grid.</summary>
    public void ShowListEmoji(EmojiTabItem tab)
    {
        ResetScroll();
        if (currentEmojiTab == tab.group)
            return;
        currentEmojiTab = tab.group;
        ClearItems();
        ResetScroll();
        var count = EmojiSheets.Sheets.First(sheet => sheet.Name == tab.GetNameAsset()).Emoji.Length;
        for (var index = 0; index < count; index++)
        {
            var item = ItemEmoji.Build(itemEmojisParent, this);
            item.Show(index, tab.GetNameAsset(), tab.GetSize());
            itemEmojis.Add(item);
        }
        ResetScroll();
    }

    public void Clear()
    {
        foreach (var tab in emojiTabs)
            Destroy(tab.GameObject);
        emojiTabs.Clear();
        ClearItems();
    }

    private void ClearItems()
    {
        foreach (var item in itemEmojis)
            Destroy(item.GameObject);
        itemEmojis.Clear();
    }

    private void ResetScroll() => scrollRectListEmojiChat.HorizontalNormalizedPosition = 0;

    public static (UiIcon Icon, Color Tint)? GetIconEmoji(string nameEmojiAsset, int index) => ChatEmojiSO.GetIconEmoji(nameEmojiAsset, index);

    public (UiIcon Icon, Color Tint)? GetIconActiveEmojiTab(string name) => chatEmojiSO.GetIconActiveEmojiGroup(name);

    public (UiIcon Icon, Color Tint)? GetIconInActiveEmojiTab(string name) => chatEmojiSO.GetIconInActiveEmojiGroup(name);

    public static ListEmojiChat Build(Transform parent, Vector2 size)
    {
        var panel = UiFactory.Panel(parent, size, UiTheme.Paper, UiTheme.PaperEdge, "EmojiPicker");
        var picker = panel.GameObject.AddComponent<ListEmojiChat>();
        picker.rectListEmojiChat = panel;
        picker._fade = panel.GameObject.AddComponent<CanvasGroup>();
        picker.emojiTabsParent = UiFactory.Row(panel, "Tabs", new Vector2(0, 0), new Vector2(16, 12), new Vector2(size.X - 120, 56), 10);
        picker.emojiTabsParent.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        picker.btClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 52);
        UiFactory.Place(picker.btClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-12, 12), new Vector2(52, 52));

        // Under the tabs, across the panel's width whatever it becomes: a view over a grid that grows to the right.
        var frame = GameObject.CreateUI("Emoji", panel).RectTransform!;
        (frame.AnchorMin, frame.AnchorMax) = (Vector2.Zero, Vector2.One);
        (frame.SizeDelta, frame.AnchoredPosition) = (new Vector2(-32, -96), new Vector2(0, 32));
        frame.GameObject.AddComponent<Image>().Color = Color.Clear;
        frame.GameObject.AddComponent<RectMask2D>();
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var grid = GameObject.CreateUI("Grid", frame).RectTransform!;
        (grid.AnchorMin, grid.AnchorMax, grid.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.Spacing = new Vector2(8, 8);
        var fitter = grid.GameObject.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (FitMode.PreferredSize, FitMode.PreferredSize);
        (scroll.Viewport, scroll.Content) = (frame, grid);
        (picker.scrollRectListEmojiChat, picker.gridLayoutGroupEmoji, picker.itemEmojisParent) = (scroll, layout, grid);
        panel.GameObject.SetActive(false);
        return picker;
    }
}
