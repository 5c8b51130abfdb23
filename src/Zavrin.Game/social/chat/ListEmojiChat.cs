using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>One emoji sheet of the picker: its name, display size and whether it gets a tab.</summary>
public sealed record EmojiGroupInfo(string key, string name, int size = 3, bool statusActive = true);

/// <summary>The emoji sheets the picker offers.</summary>
public sealed class ChatEmojiSO
{
    public List<EmojiGroupInfo> chatEmojiDatas { get; } = EmojiSheets.Sheets.Select(sheet => new EmojiGroupInfo(sheet.Name, sheet.Name, 2)).ToList();

    public EmojiGroupInfo? GetEmojiDataByName(string name) => chatEmojiDatas.FirstOrDefault(group => group.name == name);

    public static (UiIcon Icon, Color Tint)? GetIconEmoji(string nameEmojiAsset, int index) => EmojiSheets.Picture(nameEmojiAsset, index);
}

/// <summary>
/// The emoji picker over the input bar: a tab per active sheet and a grid of that sheet's emoji; a tap sends the
/// emoji at once and the picker stays open for the next.
/// </summary>
public sealed class ListEmojiChat : Behaviour
{
    public ChatEmojiSO chatEmojiSO = new();
    public RectTransform emojiTabsParent = null!;
    public RectTransform itemEmojisParent = null!;
    public Button btClose = null!;
    public readonly List<Button> emojiTabs = new();
    public readonly List<ItemEmoji> itemEmojis = new();
    public EmojiGroupInfo? currentEmojiTab;

    /// <summary>Sends the chosen emoji's text.</summary>
    public Action<string>? OnChoose { get; set; }

    protected override void Start() => btClose.OnClick.AddListener(Hide);

    public void Show()
    {
        Clear();
        foreach (var group in chatEmojiSO.chatEmojiDatas.Where(group => group.statusActive))
        {
            var tab = UiFactory.Button(emojiTabsParent, string.Empty, UiTheme.Yellow, null, new Vector2(80, 56));
            if (EmojiSheets.Picture(group.name, 0) is { } face)
                UiFactory.Icon(tab.Transform, face.Icon, 40, face.Tint);
            tab.GameObject.AddComponent<LayoutElement>().PreferredWidth = 80;
            tab.OnClick.AddListener(() => ShowListEmoji(group));
            emojiTabs.Add(tab);
        }
        GameObject.SetActive(true);
        if (chatEmojiSO.chatEmojiDatas.FirstOrDefault(group => group.statusActive) is { } first)
            ShowListEmoji(first);
    }

    public void Hide() => GameObject.SetActive(false);

    public void ShowListEmoji(EmojiGroupInfo group)
    {
        currentEmojiTab = group;
        foreach (var item in itemEmojis)
            Destroy(item.GameObject);
        itemEmojis.Clear();
        var count = EmojiSheets.Sheets.First(sheet => sheet.Name == group.name).Emoji.Length;
        for (var index = 0; index < count; index++)
        {
            var item = ItemEmoji.Build(itemEmojisParent, this);
            item.Show(index, group.name, group.size);
            itemEmojis.Add(item);
        }
    }

    public void Clear()
    {
        foreach (var tab in emojiTabs)
            Destroy(tab.GameObject);
        emojiTabs.Clear();
        foreach (var item in itemEmojis)
            Destroy(item.GameObject);
        itemEmojis.Clear();
    }

    public static (UiIcon Icon, Color Tint)? GetIconEmoji(string nameEmojiAsset, int index) => ChatEmojiSO.GetIconEmoji(nameEmojiAsset, index);

    public static ListEmojiChat Build(Transform parent, Vector2 size)
    {
        var panel = UiFactory.Panel(parent, size, UiTheme.Paper, UiTheme.PaperEdge, "EmojiPicker");
        var picker = panel.GameObject.AddComponent<ListEmojiChat>();
        picker.emojiTabsParent = UiFactory.Row(panel, "Tabs", new Vector2(0, 0), new Vector2(16, 12), new Vector2(size.X - 120, 56), 10);
        picker.emojiTabsParent.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        picker.btClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 52);
        UiFactory.Place(picker.btClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-12, 12), new Vector2(52, 52));
        var grid = UiFactory.Group(panel, "Emoji", stretch: false);
        UiFactory.Place(grid, Vector2.Zero, new Vector2(16, 80), new Vector2(size.X - 32, size.Y - 96));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(76, 76);
        layout.Spacing = new Vector2(8, 8);
        picker.itemEmojisParent = grid;
        panel.GameObject.SetActive(false);
        return picker;
    }
}

/// <summary>One emoji of the picker; a tap sends "&lt;size=N00%&gt;&lt;sprite="sheet" index=i&gt;" as an emoji message.</summary>
public sealed class ItemEmoji : Behaviour
{
    public int index;
    public string nameAsset = string.Empty;
    public int size = 1;
    private ListEmojiChat? _picker;
    private Image? _picture;

    public void Show(int emojiIndex, string sheet, int emojiSize = 1)
    {
        (index, nameAsset, size) = (emojiIndex, sheet, emojiSize);
        if (_picture is not null && EmojiSheets.Picture(sheet, emojiIndex) is { } emoji)
        {
            _picture.Sprite = UiIcons.Get(emoji.Icon);
            _picture.Color = emoji.Tint;
        }
        GameObject.SetActive(true);
    }

    public void Click() => _picker?.OnChoose?.Invoke(ChatText.Emoji(size, nameAsset, index));

    public static ItemEmoji Build(Transform parent, ListEmojiChat picker)
    {
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(UiTheme.Cream, UiTheme.Ink), null, new Vector2(76, 76));
        var item = button.GameObject.AddComponent<ItemEmoji>();
        item._picker = picker;
        item._picture = UiFactory.Icon(button.Transform, UiIcon.Heart, 52);
        button.OnClick.AddListener(item.Click);
        return item;
    }
}
