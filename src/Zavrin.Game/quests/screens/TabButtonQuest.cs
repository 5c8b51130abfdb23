using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The quest screen's tab bar: its three tabs side by side, laid out again whenever one is pressed.</summary>
public sealed class TabButtonQuest : Behaviour
{
    public RebuildLayouts layoutRebuilder = new();
    public Button? btnTabMainQuest, btnTabDailyQuest, btnTabDailyCheckIn;

    public RectTransform Bar => GameObject.RectTransform!;

    public static TabButtonQuest Build(RectTransform panel)
    {
        var row = UiFactory.Row(panel, "Tabs", new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(1100, 64), 30);
        var bar = row.GameObject.AddComponent<TabButtonQuest>();
        bar.layoutRebuilder.rectToRebuilds = [row];
        return bar;
    }

    protected override void Start()
    {
        foreach (var tab in new[] { btnTabMainQuest, btnTabDailyQuest, btnTabDailyCheckIn })
            tab?.OnClick.AddListener(() => OnClick(null));
        layoutRebuilder.Rebuild();
    }

    /// <summary>A tab was pressed: the bar is laid out again; which tab does not matter.</summary>
    public void OnClick(object? filter) => layoutRebuilder.Rebuild();
}
