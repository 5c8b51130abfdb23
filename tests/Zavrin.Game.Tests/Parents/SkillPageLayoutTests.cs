/*
 * Builds the parents' overview tab alone on a 1024x768 headless host, without a login, and
 * measures what it lays out. The data folder and the composition are set up before any UI is
 * built. One hand-made report then fills the rows, columns and charts, and a few steps let the
 * layout settle before texts and rectangles are read.
 */
using Zavrin.Engine.Hosting;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The parents' skills page at 4:3: each subject's points said once, each row's level bar clear of its words.</summary>
public sealed class SkillPageLayoutTests : GameTest
{
    [Fact]
    public void Each_subject_is_labelled_once_and_the_level_bar_stands_beside_its_words()
    {
        using var host = new HeadlessHost(1024, 768);
        Zavrin.Engine.Storage.DataFolder.Use(DataFolderPath);
        GameComposition.Prepare(host.Runtime);
        var canvas = Zavrin.UiKit.UiFactory.Canvas("Parents");
        var tab = ParentsPopupOverView.Build(canvas.Transform);
        tab.GameObject.SetActive(true);
        List<SkillReportDto> report =
        [
            new() { Title = "Toán", Level = 2, Progress = 40, Point = 37 },
            new() { Title = "Tiếng Việt", Level = 1, Progress = 70, Point = 58 },
            new() { Title = "English", Level = 3, Progress = 10, Point = 91 },
        ];
        tab.InitDataItem(report);
        tab.InitDataItemColumn(report);
        tab.InitSubjectCharts(report);
        host.Step(3);

        var chart = tab.parentTransformColumn.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        foreach (var skill in report)
        {
            // Above the rows: once in the points chart, once in the levels' key.
            Assert.Equal(2, chart.Count(t => t.Value == skill.Title));
            // The points 37, 58 and 91 differ from each other and from every level and progress
            // value, so a match can only be that subject's points.
            Assert.Single(chart, t => t.Value == skill.Point.ToString(System.Globalization.CultureInfo.CurrentCulture));
        }
        Assert.Equal(3, tab.ShownRows.Count);
        foreach (var row in tab.ShownRows)
        {
            var words = row.txtSlider.RectTransform.WorldRect;
            // The text's content width is scaled from local to world units and measured from the
            // left edge; ending exactly where the bar begins still passes.
            var inked = row.txtSlider.Layout.ContentSize.X * words.Width / row.txtSlider.RectTransform.Size.X;
            var bar = row.slider.GameObject.RectTransform!.WorldRect;
            Assert.True(words.X + inked <= bar.X, $"'{row.txtSlider.Value}' runs to {words.X + inked}, under its level bar from {bar.X}");
        }
    }
}
