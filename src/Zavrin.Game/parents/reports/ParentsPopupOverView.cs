using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The overview tab: a column per skill (its height the levels reached and the progress in the next), then one
/// row per skill with its level, progress, points and what to learn next.
/// </summary>
public sealed class ParentsPopupOverView : Behaviour
{
    public const string LoadingKey = "OnClickbtnTabOverView";
    public const float ChartHeight = 330;
    public RectTransform parentTransform = null!, parentTransformColumn = null!;
    public readonly List<ItemParentOveriew> listParentOveriew = new();
    public readonly List<ItemColumnSkill> listParentOveriewColumn = new();

    /// <summary>The two subject charts beside the columns, made from the first skill report.</summary>
    public Parent.ItemAverageScoreControl? pointsChart;
    public Parent.ItemActivitiesControl? levelsChart;

    /// <summary>The sample overview of the data files, for designing the tab; the rows come from the server.</summary>
    public ParentOveriewSO? parentOveriewSO;

    /// <summary>The tallest bar of the points chart.</summary>
    public const float TallestPoints = 160;

    public static ParentsPopupOverView Build(Transform parent)
    {
        var page = UiFactory.Group(parent, "Overview");
        page.GameObject.SetActive(false);
        var tab = page.GameObject.AddComponent<ParentsPopupOverView>();
        tab.parentOveriewSO = Zavrin.Common.DataAssets.FindAll<ParentOveriewSO>().FirstOrDefault();
        var (_, content) = UiScroll.Frame(page, "Skills", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1000, 480));
        tab.parentTransformColumn = UiFactory.Panel(content, new Vector2(960, ChartHeight - 16), UiTheme.Paper, name: "Columns");
        UiFactory.Place(tab.parentTransformColumn, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(960, ChartHeight - 16));
        var rows = UiFactory.Group(content, "Rows", stretch: false);
        UiFactory.Place(rows, new Vector2(0.5f, 0), new Vector2(0, ChartHeight), new Vector2(1000, 10));
        tab.parentTransform = rows;
        page.GameObject.SetActive(false);
        return tab;
    }

    public IReadOnlyList<ItemParentOveriew> ShownRows => listParentOveriew.Where(row => row.GameObject.ActiveSelf).ToList();

    public async Task CallApiInit()
    {
        PopupManager.Instance.ShowLoading(LoadingKey, null, 30);
        var reply = await ParentNotices.OrDefault(APIMasterCall.ParentGetSkillReport(), null!);
        if (reply is null || GameObject.IsDestroyed)
            return;
        InitDataItem(reply);
        InitDataItemColumn(reply);
        InitSubjectCharts(reply);
    }

    /// <summary>
    /// The points per subject as bars on the left of the columns and each subject's level in its colour on the right,
    /// both from the child's report; made once, on the first report, and drawn when they first run.
    /// </summary>
    public void InitSubjectCharts(List<SkillReportDto> list)
    {
        if (pointsChart is not null)
            return;
        var (levels, points) = Parent.SubjectChartData.From(list, TallestPoints);
        var left = Chart(TextTerms.COMMON_score, new Vector2(0, 0), new Vector2(16, 8));
        pointsChart = left.GameObject.AddComponent<Parent.ItemAverageScoreControl>();
        pointsChart.dataConfig = points;
        var right = Chart(TextTerms.PARENT_dashboard_current_level, new Vector2(1, 0), new Vector2(-16, 8));
        levelsChart = right.GameObject.AddComponent<Parent.ItemActivitiesControl>();
        levelsChart.dataConfig = levels;
    }

    private RectTransform Chart(string heading, Vector2 anchor, Vector2 position)
    {
        var box = GameObject.CreateUI("Chart", parentTransformColumn).RectTransform!;
        UiFactory.Place(box, anchor, position, new Vector2(ChartSide, 40));
        ParentsKit.Line(box, heading, Vector2.Zero, new Vector2(ChartSide, 36), UiTheme.SmallText, UiTheme.InkSoft, bold: true);
        var chart = GameObject.CreateUI("Entries", box).RectTransform!;
        UiFactory.Place(chart, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(ChartSide, ChartHeight - 100));
        return chart;
    }

    /// <summary>The width of each subject chart beside the columns.</summary>
    public const float ChartSide = 220;

    /// <summary>A column per skill, side by side; columns beyond a shorter report are hidden.</summary>
    public void InitDataItemColumn(List<SkillReportDto> list)
    {
        while (listParentOveriewColumn.Count < list.Count)
            listParentOveriewColumn.Add(ItemColumnSkill.Build(parentTransformColumn));
        var width = ItemColumnSkill.Width + 40;
        var left = -(list.Count - 1) * width / 2;
        for (var i = 0; i < listParentOveriewColumn.Count; i++)
        {
            var column = listParentOveriewColumn[i];
            column.GameObject.SetActive(i < list.Count);
            if (i >= list.Count)
                continue;
            UiFactory.Place(column.rectTransform, new Vector2(0.5f, 1), new Vector2(left + i * width, -10), new Vector2(ItemColumnSkill.Width, ChartHeight - 36));
            column.SetDataColumn(list[i]);
            // Each subject in the colour the subject charts give it.
            column.bars.Color = Common.Utils.HexToColor(Parent.SubjectChartData.ColourOf(i));
        }
    }

    /// <summary>Fills a row per skill; rows beyond a shorter report are hidden, not left with old content.</summary>
    public void InitDataItem(List<SkillReportDto> list)
    {
        while (listParentOveriew.Count < list.Count)
            listParentOveriew.Add(ItemParentOveriew.Build(parentTransform, listParentOveriew.Count));
        for (var i = 0; i < listParentOveriew.Count; i++)
        {
            listParentOveriew[i].GameObject.SetActive(i < list.Count);
            if (i < list.Count)
                listParentOveriew[i].SetData(list[i]);
        }
        parentTransform.SizeDelta = new Vector2(parentTransform.SizeDelta.X, list.Count * ItemParentOveriew.Height);
        var content = (RectTransform)parentTransform.Parent!;
        content.SizeDelta = new Vector2(content.SizeDelta.X, ChartHeight + list.Count * ItemParentOveriew.Height);
        PopupManager.Instance.HideLoading(LoadingKey);
    }
}

/// <summary>One skill row: name, level with its progress bar, points and the recommendation.</summary>
public sealed class ItemParentOveriew : Behaviour
{
    public const float Height = 150;
    public Text txtNameSkill = null!, txtSlider = null!, txtScore = null!, txtDescription = null!;
    public Slider slider = null!;

    public static ItemParentOveriew Build(Transform parent, int index)
    {
        var card = UiFactory.Panel(parent, new Vector2(960, Height - 14), UiTheme.Cloud, name: "Skill");
        UiFactory.Place(card, new Vector2(0.5f, 0), new Vector2(0, index * Height), new Vector2(960, Height - 14));
        var row = card.GameObject.AddComponent<ItemParentOveriew>();
        row.txtNameSkill = Left(card, new Vector2(30, 14), new Vector2(420, 40), UiTheme.TitleText, UiTheme.Title, bold: true);
        row.txtSlider = Left(card, new Vector2(30, 60), new Vector2(300, 34), UiTheme.BodyText, UiTheme.Ink, bold: false);
        row.slider = ShellBars.Bar(card, "Progress", new Vector2(0, 0), new Vector2(500, 77), new Vector2(300, 24), UiTheme.Green.Fill, interactable: false, UiTheme.Paper);
        row.slider.MinValue = 0;
        row.slider.MaxValue = 100;
        row.txtScore = ParentsKit.Line(card, string.Empty, new Vector2(380, 20), new Vector2(140, 40), UiTheme.TitleText, UiTheme.Orange.Fill, bold: true);
        row.txtDescription = Left(card, new Vector2(30, 96), new Vector2(900, 34), UiTheme.SmallText, UiTheme.InkSoft, bold: false);
        return row;
    }

    private static Text Left(Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, bool bold)
    {
        var go = GameObject.CreateUI("Text", parent);
        UiFactory.Place(go.RectTransform!, new Vector2(0, 0), position, size);
        return UiFactory.Label(go.Transform, string.Empty, fontSize, color, TextAnchor.MiddleLeft, bold);
    }

    public void SetData(SkillReportDto? skill)
    {
        if (skill is null)
            return;
        txtSlider.Value = TextTerms.PARENT_dashboard_current_level + " " + skill.Level;
        txtNameSkill.Value = Text.Escape(skill.Title ?? string.Empty);
        txtScore.Value = skill.Point.ToString(CultureInfo.CurrentCulture);
        txtDescription.Value = Text.Escape(skill.RecomendContent ?? string.Empty);
        slider.Value = (float)skill.Progress;
    }
}

/// <summary>
/// One skill's column: a bar rising from the floor by 100 units per level reached above the first and by the
/// progress within the current one, in its subject's colour. The subject charts beside it say each subject's name
/// and points, so the column carries no words of its own.
/// </summary>
public sealed class ItemColumnSkill : Behaviour
{
    public const float Width = 120;
    private const float NameHeight = 40, PointsHeight = 34;

    public Image bars = null!;
    public RectTransform rectTransform = null!;

    public static ItemColumnSkill Build(Transform parent)
    {
        var go = GameObject.CreateUI("Column", parent);
        var column = go.AddComponent<ItemColumnSkill>();
        column.rectTransform = go.RectTransform!;
        column.bars = UiFactory.Sliced(go.Transform, "Bar", UiSprites.Button, UiTheme.Green.Fill);
        UiFactory.Place(column.bars.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -NameHeight), new Vector2(Width - 40, 0));
        return column;
    }

    /// <summary>The column's height for a skill: level 3 with 40 progress stands 240 units tall.</summary>
    public static float HeightOf(SkillReportDto skill) => (float)(skill.Progress + (skill.Level * 100 - 100));

    public void SetDataColumn(SkillReportDto? skill)
    {
        if (skill is null)
            return;
        // The chart keeps its frame: a column taller than the room there is drawn to the top.
        var room = rectTransform.SizeDelta.Y - NameHeight - PointsHeight;
        var height = Math.Clamp(HeightOf(skill), 0, Math.Max(0, room));
        bars.RectTransform.SizeDelta = new Vector2(bars.RectTransform.SizeDelta.X, height);
    }
}
