/*
 * Fills a study screen with subject tiles from a table held in code. Start copies that table into
 * listData, then asks the item factory for one tile per entry, fills it and records it in Tiles.
 * Both item and itemTf must be set before Start runs, or only the data list is filled.
 */
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame;

/// <summary>The list of school-subject tiles with their fixed progress, one tile per subject, in order.</summary>
public class ModeStudyController : Behaviour
{
    public List<ItemSubjectData> listData = [];
    /// <summary>Makes a tile under the given parent.</summary>
    public Func<Transform, ItemSubject>? item;
    public Transform? itemTf;

    public static IReadOnlyList<ItemSubjectData> Subjects { get; } =
    [
        Subject("Toán", 10, new Color(0, 1, 0, 1)),
        Subject("Lý", 15, new Color(1, 0, 0, 1)),
        Subject("Hóa", 20, new Color(0, 0, 0, 1)),
        Subject("Văn", 10, new Color(0, 0, 1, 1)),
        Subject("Anh", 40, new Color(1, 235f / 255, 4f / 255, 1)),
        Subject("Sinh", 50, new Color(0, 1, 1, 1)),
        Subject("Sử", 20, new Color(1, 1, 1, 1)),
        Subject("Địa", 11, new Color(0.5f, 0.5f, 0.5f, 1)),
    ];

    /// <summary>
    /// The total is fixed at 100 here, so a progress of 15 shows as "15/100".
    /// </summary>
    private static ItemSubjectData Subject(string name, int progress, Color colour) =>
        new() { NameSubject = name, NumberProgress = progress, TotalProgress = 100, Color = colour };

    public List<ItemSubject> Tiles { get; } = [];

    protected override void Start()
    {
        listData.Clear();
        // Fresh copies keep a change to a listData entry from reaching the static Subjects table.
        listData.AddRange(Subjects.Select(s => new ItemSubjectData { NameSubject = s.NameSubject, NumberProgress = s.NumberProgress, TotalProgress = s.TotalProgress, Color = s.Color }));
        if (item is null || itemTf is null)
            return;
        foreach (var data in listData)
        {
            var tile = item(itemTf);
            tile.InitItemInfo(data);
            Tiles.Add(tile);
        }
    }
}
