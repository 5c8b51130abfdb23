/*
 * Builds a large lazily filled grid and measures how smoothly it scrolls. Build creates the list
 * and can be used alone as a gallery page; Run hosts it in its own window and adds a ScrollDriver.
 * On each update the driver moves the content, raises the scroll event and then calls back into
 * Run, which samples the cells in use. When the host stops, Run turns the recorded frame times and
 * cell counts into one printed line and an exit code.
 */
using System.Globalization;
using System.Numerics;
using LazyScroller;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.UiGallery;

/// <summary>
/// Frame-time benchmark of the lazy list: 10,000 rows of item cards in a grid, scrolled without pause
/// in a 1280x720 window, unthrottled; reports the frame median, the 95th percentile and the cells made.
/// </summary>
internal static class ScrollerBench
{
    private const int Rows = 10_000;
    /// <summary>
    /// Added to the host's frame limit and skipped again in the results, so start-up cost stays out
    /// of the figures and the requested number of frames is still measured.
    /// </summary>
    private const int WarmUp = 120;
    /// <summary>
    /// In layout units: at 60 frames a second the content moves 40 units a frame.
    /// </summary>
    private const float SpeedPerSecond = 2400;

    private sealed class Card : LazyItem
    {
        public Text? Label;

        public override void UpdateContent(object? data)
        {
            // The data is the boxed row number that Build supplies, so anything but an int fails
            // in the cast. The invariant culture keeps the digits the same on every machine.
            if (Label is not null)
                Label.Value = TextTerms.Localize("BENCH_item") + " " + ((int)data!).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Returns 0 for a pass and 1 for a miss, or when no frames remain after the warm-up.
    /// </summary>
    public static int Run(int frames)
    {
        using var host = new WindowHost(new WindowOptions { Width = 1280, Height = 720, TargetFrameRate = 0, MaxFrames = WarmUp + frames, Resizable = false, Title = "Zavrin lazy list benchmark" });
        LazyScroller.LazyScroller? list = null;
        // Gathers the distinct cells seen in use over the whole run, so a recycled cell counts
        // once; maxInUse is the peak of a single frame.
        var made = new HashSet<LazyItem>();
        var maxInUse = 0;
        host.Runtime.Scenes.Register("Bench", _ =>
        {
            list = Build();
            var driver = list.GameObject.AddComponent<ScrollDriver>();
            driver.Content = list.contentRect;
            driver.Scroll = list.scrollRect;
            driver.Speed = SpeedPerSecond;
            driver.OnFrame = () =>
            {
                made.UnionWith(list.Pooler.ExternalPool);
                maxInUse = Math.Max(maxInUse, list.Pooler.ExternalPool.Count);
            };
        });
        host.Runtime.Scenes.LoadScene("Bench");
        host.KeepFrameTimes = true;
        host.Run();
        // Skip has to come before Order: the warm-up frames are the first in time, and after
        // sorting it would drop the fastest ones instead.
        var times = host.FrameTimes.Skip(WarmUp).Order().ToArray();
        if (times.Length == 0 || list is null)
            return 1;
        var median = times[times.Length / 2];
        // Nearest-rank percentile: 600 frames give rank 570, which is index 569. A single frame
        // gives index 0.
        var p95 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.95) - 1)];
        var window = list.numberCellBefore + list.numberCellDisplay + list.numberCellAfter;
        Console.WriteLine($"rows: {Rows}, frames: {times.Length}, median: {median:0.00} ms, p95: {p95:0.00} ms, cells in use at most: {maxInUse}, cells made: {made.Count}, window: {window}");
        // The 95th percentile is only printed. The verdict needs a median under 16.7 ms, about one
        // frame at 60 a second, and few cells made: the window is 5 + 20 + 5 = 30, so up to 35
        // pass.
        return median < 16.7 && made.Count <= window + 5 ? 0 : 1;
    }

    /// <summary>The list screen: 10,000 item cards in a five-column grid.</summary>
    public static LazyScroller.LazyScroller Build()
    {
        // The pooler below refers to this template by name, so it is registered before the list is
        // initialized and both strings must match.
        EngineRuntime.Current.Templates.Register("BenchCard", root =>
        {
            root.RectTransform!.SizeDelta = new Vector2(180, 150);
            var card = root.AddComponent<Card>();
            var back = root.AddComponent<Zavrin.Engine.UI.Images.Image>();
            back.Sprite = UiSprites.Panel;
            back.Type = Zavrin.Engine.UI.Images.ImageType.Sliced;
            back.Color = UiTheme.Paper;
            var icon = UiFactory.Icon(root.Transform, UiIcon.Gift, 64, UiTheme.Pink.Fill);
            UiFactory.Place(icon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(64, 64));
            card.Label = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink);
            UiFactory.Place(card.Label.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(170, 40));
        });
        // A list screen covers the world: the window's own background shows round it.
        var canvas = UiFactory.Canvas("List", 10);
        var panel = UiFactory.Panel(canvas.Transform, new Vector2(1180, 640), UiTheme.Cloud);
        var view = UiFactory.Group(panel, "Viewport");
        view.SizeDelta = new Vector2(-40, -40);
        view.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Group(view, "Content", stretch: false);
        // Anchored across the top edge with its pivot there, so added height extends downwards and
        // scrolling down means a negative y.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        scroll.Viewport = view;
        var grid = view.GameObject.AddComponent<GridLayout>();
        (grid.cellSizeX, grid.cellSizeY, grid.paddingX, grid.paddingY, grid.numberCellOnRow) = (180, 150, 16, 16, 5);
        var list = view.GameObject.AddComponent<LazyScroller.LazyScroller>();
        list.scrollRect = scroll;
        list.layout = grid;
        list.pooler = new Pooler<LazyItem> { itemPrefab = "BenchCard", parent = content, maxPoolSize = 200 };
        // Counted in cells, not rows: with five to a row this is four rows shown and one spare row
        // on either side.
        list.numberCellBefore = 5;
        list.numberCellDisplay = 20;
        list.numberCellAfter = 5;
        // The layout, pooler and cell counts are assigned before this call; the data and the
        // starting index follow it.
        list.Initialize();
        list.UpdateData(Enumerable.Range(0, Rows).Select(i => (object?)i).ToList());
        list.LoadAtBeginIndex(0);
        return list;
    }

    /// <summary>Moves the content down the list at a steady speed, as a long drag would, and wraps at the end.</summary>
    private sealed class ScrollDriver : Behaviour
    {
        public RectTransform? Content;
        public ScrollRect? Scroll;
        public float Speed;
        public Action? OnFrame;

        protected override void Update()
        {
            if (Content is null || Scroll is null)
                return;
            var y = Content.AnchoredPosition.Y - Speed * Zavrin.Engine.Runtime.Time.DeltaTime;
            // Jumps back to the top 800 units before the end of the content. Content shorter than
            // that, or not yet sized, simply stays at 0.
            if (-y > Content.Size.Y - 800)
                y = 0;
            Content.AnchoredPosition = new Vector2(0, y);
            // The position is set directly, so the event is raised by hand to tell its listeners.
            // OnFrame comes afterwards and so counts the cells as they stand after this move.
            Scroll.OnValueChanged.Invoke(Vector2.Zero);
            OnFrame?.Invoke();
        }
    }
}
