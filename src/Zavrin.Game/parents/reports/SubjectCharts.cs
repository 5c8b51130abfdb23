using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Parent;

/// <summary>The levels list: a line per entry of its asset (the subject's colour, its name, its number), drawn once when it first runs.</summary>
public sealed class ItemActivitiesControl : Behaviour
{
    public Func<Transform, ItemActivities> itemActivitiesTemplates = ItemActivities.Build;
    public ItemActivitiesSO? dataConfig;
    public float width;
    public List<ItemActivities> listItemAvarageScore = new();

    protected override void Start()
    {
        listItemAvarageScore = new List<ItemActivities>();
        width = GameObject.RectTransform?.SizeDelta.X ?? 0;
        if (dataConfig is not null)
            InitItem(dataConfig);
    }

    public void InitItem(ItemActivitiesSO config)
    {
        for (var i = 0; i < config.Data.Count; i++)
        {
            // Drawn once: every entry gets a new line.
            var row = itemActivitiesTemplates(Transform);
            UiFactory.Place(row.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, i * ItemActivities.Height), new Vector2(width, ItemActivities.Height - 6));
            row.InitItem(config.Data[i]);
        }
    }
}

/// <summary>One line of the levels list: a dot of the subject's colour, the subject, its number.</summary>
public sealed class ItemActivities : Behaviour
{
    public const float Height = 44;
    public Image? imgIcon;
    public Text? txtScore, txtSubject;

    public static ItemActivities Build(Transform parent)
    {
        var go = GameObject.CreateUI("Subject", parent);
        var row = go.AddComponent<ItemActivities>();
        row.imgIcon = UiFactory.Sliced(go.Transform, "Dot", UiSprites.Circle, Color.White);
        UiFactory.Place(row.imgIcon.RectTransform, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(24, 24));
        row.txtSubject = UiFactory.Label(go.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(row.txtSubject.RectTransform, new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(150, 36));
        row.txtScore = UiFactory.Label(go.Transform, string.Empty, UiTheme.BodyText, UiTheme.Orange.Fill, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(row.txtScore.RectTransform, new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(60, 36));
        return row;
    }

    public void InitItem(DataItem entry) => SubjectEntry.Fill(imgIcon, txtScore, txtSubject, entry);
}

/// <summary>The points chart: a bar per entry of its asset, as tall as the entry says, drawn once when it first runs.</summary>
public sealed class ItemAverageScoreControl : Behaviour
{
    public Func<Transform, ItemAverageScore> itemAverageScoreTemplates = ItemAverageScore.Build;
    public ItemAverageScroreSO? dataConfig;
    public float width;
    public List<ItemAverageScore> listItemAvarageScore = new();

    protected override void Start()
    {
        listItemAvarageScore = new List<ItemAverageScore>();
        width = GameObject.RectTransform?.SizeDelta.X ?? 0;
        if (dataConfig is not null)
            InitItem(dataConfig);
    }

    public void InitItem(ItemAverageScroreSO config)
    {
        var step = config.Data.Count == 0 ? 0 : width / config.Data.Count;
        for (var i = 0; i < config.Data.Count; i++)
        {
            // Drawn once: every entry gets a new bar.
            var bar = itemAverageScoreTemplates(Transform);
            var rect = bar.GameObject.RectTransform!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0);
            rect.Pivot = new Vector2(0.5f, 1);
            // Anchored to the chart's top left, with the pivot at the bar's foot on the floor.
            rect.AnchoredPosition = new Vector2(step * (i + 0.5f), ItemAverageScore.Floor);
            rect.SizeDelta = new Vector2(ItemAverageScore.Width, 0);
            bar.InitItem(config.Data[i]);
            // Each name keeps to its own bar's share of the width, on two lines if it must.
            if (bar.txtSubject is { } name)
                name.RectTransform.SizeDelta = new Vector2(Math.Max(ItemAverageScore.Width, step - 6), name.RectTransform.SizeDelta.Y);
        }
    }
}

/// <summary>One bar of the points chart: the bar in the subject's colour rising from the floor, its number over it, the subject under it.</summary>
public sealed class ItemAverageScore : Behaviour
{
    public const float Width = 44;

    /// <summary>Where the floor of the chart lies below its top.</summary>
    public const float Floor = 200;

    public Image? imgIcon;
    public Text? txtScore, txtSubject;

    public static ItemAverageScore Build(Transform parent)
    {
        var go = GameObject.CreateUI("Bar", parent);
        var bar = go.AddComponent<ItemAverageScore>();
        // The bar is the item itself: its height is the entry's, grown upwards from the floor.
        bar.imgIcon = go.AddComponent<Image>();
        bar.imgIcon.Sprite = UiSprites.Button;
        bar.imgIcon.Type = ImageType.Sliced;
        bar.txtScore = UiFactory.Label(go.Transform, string.Empty, UiTheme.SmallText, UiTheme.Orange.Fill, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(bar.txtScore.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -32), new Vector2(80, 30));
        bar.txtSubject = UiFactory.Label(go.Transform, string.Empty, 16, UiTheme.Ink, TextAnchor.UpperCenter, bold: true);
        // Hung from the bar's foot, under the floor.
        UiFactory.Place(bar.txtSubject.RectTransform, new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(96, 44));
        bar.txtSubject.RectTransform.Pivot = new Vector2(0.5f, 0);
        bar.txtSubject.HorizontalOverflow = HorizontalWrapMode.Wrap;
        bar.txtSubject.ResizeTextForBestFit = true;
        bar.txtSubject.ResizeTextMinSize = 10;
        bar.txtSubject.ResizeTextMaxSize = 16;
        return bar;
    }

    public void InitItem(DataItem entry)
    {
        SetHeightItem(entry.Height);
        SubjectEntry.Fill(imgIcon, txtScore, txtSubject, entry);
    }

    /// <summary>The bar's height; its width stays.</summary>
    public void SetHeightItem(float height)
    {
        // The pivot is the bar's foot, so a taller bar reaches higher from the same floor.
        var rect = GameObject.RectTransform!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, Math.Max(0, height));
    }
}

/// <summary>What a line of the list and a bar of the chart share: the colour, the number and the subject from an entry.</summary>
internal static class SubjectEntry
{
    public static void Fill(Image? icon, Text? score, Text? subject, DataItem entry)
    {
        if (icon is not null)
            icon.Color = Utils.HexToColor(entry.Color);
        if (score is not null)
            score.Value = SubjectChartData.Format(entry.Score);
        if (subject is not null)
            subject.Value = Text.Escape(entry.Subject);
    }
}
