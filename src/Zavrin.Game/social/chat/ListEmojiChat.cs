/*
 * Lets the player pick an emoji from sheets shown as tabs over a grid, and hands the chosen
 * emoji's message text to OnChoose. ChatEmojiSO turns EmojiSheets into one group per sheet;
 * ListEmojiChat.Show makes an EmojiTabItem for each active group and opens one, and ShowListEmoji
 * fills the grid with an ItemEmoji per emoji. A tab's click comes back to ShowListEmoji through
 * actionCallBack, an item's click goes through its picker to OnChoose. Build has to run before
 * Show, as it creates the parents that tabs and items are placed under.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>One emoji sheet of the picker: its name, display size, whether it gets a tab, and its tab's two icons.</summary>
public sealed record EmojiGroupInfo(string key, string name, int size = 3, bool statusActive = true)
{
    public (UiIcon Icon, Color Tint)? iconActive { get; init; }

    public (UiIcon Icon, Color Tint)? iconInActive { get; init; }
}

/// <summary>One emoji of a sheet: its index and its sheet's name.</summary>
public sealed record EmojiItemInfo(int index, string name);

/// <summary>The emoji sheets the picker offers; a sheet's tab shows its first emoji, in colour while picked and grey otherwise.</summary>
public sealed class ChatEmojiSO
{
    /// <summary>
    /// The sheet's name serves as both key and name, and each sheet must hold at least one emoji,
    /// since its first becomes the tab icon. The 2 is the size its emoji are sent with: it travels
    /// through GetSize and ItemEmoji.Show into ChatText.Emoji.
    /// </summary>
    public List<EmojiGroupInfo> chatEmojiDatas { get; } = EmojiSheets.Sheets.Select(sheet => new EmojiGroupInfo(sheet.Name, sheet.Name, 2)
    {
        iconActive = sheet.Emoji[0],
        iconInActive = (sheet.Emoji[0].Icon, UiTheme.Gray.Fill),
    }).ToList();

    /// <summary>
    /// Null for a name that no group carries; the two icon lookups below pass that null on to the
    /// tab.
    /// </summary>
    public EmojiGroupInfo? GetEmojiDataByName(string name) => chatEmojiDatas.FirstOrDefault(group => group.name == name);

    public (UiIcon Icon, Color Tint)? GetIconActiveEmojiGroup(string name) => GetEmojiDataByName(name)?.iconActive;

    public (UiIcon Icon, Color Tint)? GetIconInActiveEmojiGroup(string name) => GetEmojiDataByName(name)?.iconInActive;

    public static (UiIcon Icon, Color Tint)? GetIconEmoji(string nameEmojiAsset, int index) => EmojiSheets.Picture(nameEmojiAsset, index);
}

/// <summary>One sheet's tab of the picker: its icon in colour while its emoji are in the grid, grey otherwise.</summary>
public sealed class EmojiTabItem : Behaviour
{
    public Button btnTab = null!;
    public Image imageIconActive = null!, imageIconInActive = null!;
    public EmojiGroupInfo group = null!;
    public Action<EmojiTabItem>? actionCallBack;

    public bool IsOn { get; private set; }

    /// <summary>
    /// The group is set before the icons are dressed, since both are looked up by its name. The tab
    /// starts off; ShowListEmoji lights the picked one afterwards.
    /// </summary>
    public void Show(EmojiGroupInfo emojiGroup, ChatEmojiSO emojiSO, Action<EmojiTabItem> action)
    {
        (group, actionCallBack) = (emojiGroup, action);
        Dress(imageIconActive, emojiSO.GetIconActiveEmojiGroup(group.name));
        Dress(imageIconInActive, emojiSO.GetIconInActiveEmojiGroup(group.name));
        SetIsOn(false);
        GameObject.SetActive(true);
    }

    public void SetIsOn(bool value)
    {
        IsOn = value;
        imageIconActive.GameObject.SetActive(value);
        imageIconInActive.GameObject.SetActive(!value);
    }

    public string GetNameAsset() => group.name;

    public int GetSize() => group.size;

    /// <summary>
    /// Without an icon the image keeps the heart that Build gave it.
    /// </summary>
    private static void Dress(Image image, (UiIcon Icon, Color Tint)? icon)
    {
        if (icon is not { } picture)
            return;
        image.Sprite = UiIcons.Get(picture.Icon);
        image.Color = picture.Tint;
    }

    public static EmojiTabItem Build(Transform parent)
    {
        var button = UiFactory.Button(parent, string.Empty, UiTheme.Yellow, null, new Vector2(80, 56));
        button.GameObject.AddComponent<LayoutElement>().PreferredWidth = 80;
        var tab = button.GameObject.AddComponent<EmojiTabItem>();
        tab.btnTab = button;
        tab.imageIconActive = UiFactory.Icon(button.Transform, UiIcon.Heart, 40);
        tab.imageIconInActive = UiFactory.Icon(button.Transform, UiIcon.Heart, 40);
        // The callback is read at the click, not here: Build runs before Show has set
        // actionCallBack.
        button.OnClick.AddListener(() => tab.actionCallBack?.Invoke(tab));
        return tab;
    }
}

/// <summary>
/// The emoji picker over the input bar: a tab per active sheet and a grid of that sheet's emoji; a tap sends the
/// emoji at once and the picker stays open for the next. It opens on the sheet picked last.
/// </summary>
public sealed class ListEmojiChat : Behaviour
{
    public ChatEmojiSO chatEmojiSO = new();
    public RectTransform emojiTabsParent = null!;
    public RectTransform itemEmojisParent = null!;
    public Button btClose = null!;
    public readonly List<EmojiTabItem> emojiTabs = new();
    public readonly List<ItemEmoji> itemEmojis = new();
    /// <summary>
    /// The group whose emoji fill the grid. Hide and Clear leave it set, so the next Show can find
    /// its tab again.
    /// </summary>
    public EmojiGroupInfo? currentEmojiTab;

    /// <summary>Sends the chosen emoji's text.</summary>
    public Action<string>? OnChoose { get; set; }

    protected override void Start() => btClose.OnClick.AddListener(Hide);

    public void Show()
    {
        // Old tabs and items go first, or each opening would add another set beside them.
        Clear();
        foreach (var group in chatEmojiSO.chatEmojiDatas.Where(group => group.statusActive))
        {
            var tab = EmojiTabItem.Build(emojiTabsParent);
            tab.Show(group, chatEmojiSO, ShowListEmoji);
            emojiTabs.Add(tab);
        }
        GameObject.SetActive(true);
        // Tabs are new on each opening, so the last one is found by its group, not by the tab
        // object. With no match the first tab opens; with no active group nothing does and the
        // grid stays empty.
        if ((emojiTabs.FirstOrDefault(tab => tab.group == currentEmojiTab) ?? emojiTabs.FirstOrDefault()) is { } open)
        {
            // Clear has just emptied the grid, so the remembered group is forgotten here;
            // otherwise ShowListEmoji would take the sheet for already shown and return without
            // filling it.
            currentEmojiTab = null;
            ShowListEmoji(open);
        }
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Fills the grid with the tab's sheet; the tab already shown keeps its grid.</summary>
    public void ShowListEmoji(EmojiTabItem tab)
    {
        foreach (var other in emojiTabs)
            other.SetIsOn(other == tab);
        if (currentEmojiTab == tab.group)
            return;
        currentEmojiTab = tab.group;
        foreach (var item in itemEmojis)
            Destroy(item.GameObject);
        itemEmojis.Clear();
        // First needs a sheet of exactly this name, which holds for groups ChatEmojiSO made from
        // the same Sheets.
        var count = EmojiSheets.Sheets.First(sheet => sheet.Name == tab.GetNameAsset()).Emoji.Length;
        for (var index = 0; index < count; index++)
        {
            var item = ItemEmoji.Build(itemEmojisParent, this);
            item.Show(index, tab.GetNameAsset(), tab.GetSize());
            itemEmojis.Add(item);
        }
    }

    /// <summary>
    /// The lists are emptied along with the objects, so that ShowListEmoji does not go on switching
    /// destroyed tabs.
    /// </summary>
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
        // The grid starts 80 down, below the tab row that ends at 12 + 56 = 68, and leaves 16 free
        // at the bottom. At the height of 340 that MessageChatScreen passes, 244 remain: exactly
        // three rows, 3 * 76 + 2 * 8.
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
        // A sheet and index without a picture leave the heart from Build in place; the item is
        // still shown and can be tapped.
        if (_picture is not null && EmojiSheets.Picture(sheet, emojiIndex) is { } emoji)
        {
            _picture.Sprite = UiIcons.Get(emoji.Icon);
            _picture.Color = emoji.Tint;
        }
        GameObject.SetActive(true);
    }

    /// <summary>
    /// The text is put together at the tap from the values of the last Show. OnChoose is looked up
    /// at that moment too, so it may be set after the items are built; while it is null a tap does
    /// nothing.
    /// </summary>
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
