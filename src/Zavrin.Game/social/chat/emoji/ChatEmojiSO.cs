using Zavrin.Engine.Core;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// One emoji sheet of the picker: its name, display size in a message (hundreds of percent), whether it gets a tab,
/// the grid's cell side and row count while it is shown, and its tab's two icons.
/// </summary>
public sealed record EmojiGroupInfo(string key, string name, int size = 3, bool statusActive = true)
{
    public int cellSize { get; init; } = 100;

    public int fixedRow { get; init; } = 4;

    public (UiIcon Icon, Color Tint)? iconActive { get; init; }

    public (UiIcon Icon, Color Tint)? iconInActive { get; init; }

    /// <summary>The picture of this sheet's emoji at <paramref name="index"/>, or none past its end.</summary>
    public (UiIcon Icon, Color Tint)? GetIconEmojiItemByIndex(int index) => EmojiSheets.Picture(name, index);
}

/// <summary>One emoji of a sheet: its index and its sheet's name.</summary>
public sealed record EmojiItemInfo(int index, string name);

/// <summary>The emoji sheets the picker offers; a sheet's tab shows its first emoji, in colour while picked and grey otherwise.</summary>
public sealed class ChatEmojiSO
{
    // The smiles get big cells in two rows; the things, smaller ones in three.
    private static readonly Dictionary<string, (int Cell, int Rows)> Grids = new(StringComparer.Ordinal)
    {
        ["Smiles"] = (96, 2),
        ["Things"] = (72, 3),
    };

    public List<EmojiGroupInfo> chatEmojiDatas { get; } = EmojiSheets.Sheets.Select(sheet => new EmojiGroupInfo(sheet.Name, sheet.Name, 2)
    {
        cellSize = Grids[sheet.Name].Cell,
        fixedRow = Grids[sheet.Name].Rows,
        iconActive = sheet.Emoji[0],
        iconInActive = (sheet.Emoji[0].Icon, UiTheme.Gray.Fill),
    }).ToList();

    public EmojiGroupInfo? GetEmojiDataByKey(string key) => chatEmojiDatas.FirstOrDefault(group => group.key == key);

    public EmojiGroupInfo? GetEmojiDataByName(string name) => chatEmojiDatas.FirstOrDefault(group => group.name == name);

    public (UiIcon Icon, Color Tint)? GetIconActiveEmojiGroup(string name) => GetEmojiDataByName(name)?.iconActive;

    public (UiIcon Icon, Color Tint)? GetIconInActiveEmojiGroup(string name) => GetEmojiDataByName(name)?.iconInActive;

    /// <summary>The sheets as the game ships them, for a message's emoji wherever it is drawn.</summary>
    public static ChatEmojiSO Default { get; } = new();

    public static (UiIcon Icon, Color Tint)? GetIconEmoji(string nameEmojiAsset, int index) => Default.GetEmojiDataByName(nameEmojiAsset)?.GetIconEmojiItemByIndex(index);
}
