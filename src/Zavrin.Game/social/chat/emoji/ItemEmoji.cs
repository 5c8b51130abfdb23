using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Chat;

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
        if (_picture is not null && ListEmojiChat.GetIconEmoji(sheet, emojiIndex) is { } emoji)
        {
            _picture.Sprite = UiIcons.Get(emoji.Icon);
            _picture.Color = emoji.Tint;
        }
        GameObject.SetActive(true);
    }

    public void Click() => SendEmoji(ChatText.Emoji(size, nameAsset, index));

    /// <summary>Hands an emoji message, as it stands, to the conversation's send.</summary>
    public void SendEmoji(string content) => _picker?.OnChoose?.Invoke(content);

    /// <summary>A button that fills its grid cell, whatever the cell's size, with the picture over most of it.</summary>
    public static ItemEmoji Build(Transform parent, ListEmojiChat picker)
    {
        var button = UiFactory.Button(parent, string.Empty, new ButtonStyle(UiTheme.Cream, UiTheme.Ink), null, new Vector2(76, 76));
        var item = button.GameObject.AddComponent<ItemEmoji>();
        item._picker = picker;
        item._picture = UiFactory.Icon(button.Transform, UiIcon.Heart, 52);
        item._picture.RectTransform.AnchorMin = new Vector2(0.15f, 0.15f);
        item._picture.RectTransform.AnchorMax = new Vector2(0.85f, 0.85f);
        item._picture.RectTransform.SizeDelta = Vector2.Zero;
        button.OnClick.AddListener(item.Click);
        return item;
    }
}
