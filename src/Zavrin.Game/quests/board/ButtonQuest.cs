/*
 * Draws a quest as a fixed-height row in a pooled or templated list. Register ties the Template
 * key to Build, which assembles the button, two overlapping icons and a label, and stores them in
 * the public fields. SetData later writes through those fields, so a part that Build does not
 * store there is never updated.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One quest in the board's lists: its name and step, and its picture or the default icon.</summary>
public sealed class ButtonQuest : Behaviour, ISetDatable, IResetComponent
{
    public const string Template = "QuestBoardButton";
    public const float Height = 96;

    public List<Text> tmpContents = new();
    public Button btn = null!;
    public GameObject? imgIcon, rawIcon;
    private QuestModel? _data;

    public Button Btn => btn;

    public QuestModel? Data => _data;

    public static void Register(TemplateLibrary templates) => templates.Register(Template, Build);

    /// <summary>
    /// Every label gets the same two lines: the quest's name, then its step with the index in
    /// green. A quest without a current step shows index 0.
    /// </summary>
    public void SetData(object?[] args)
    {
        // Only a first argument that is a QuestModel counts. A null or empty array, or another
        // type, sets Data to null and leaves the labels and icons untouched.
        _data = args is [QuestModel quest, ..] ? quest : null;
        if (_data is null)
            return;
        // Named as a step, so "1/2" is not read as the progress the detail counts ("0/5").
        var text = _data.Name + "\n" + QuestTerms.Step("<color=#05A40B>" + (_data.CurrentStep?.Index ?? 0) + "</color>", _data.StepCount);
        foreach (var label in tmpContents)
            label.Value = text;
        // The two icons share one spot, so they are switched as opposites. A null or empty address
        // shows imgIcon.
        var noPicture = string.IsNullOrEmpty(_data.ImageUrlSmall);
        imgIcon?.SetActive(noPicture);
        rawIcon?.SetActive(!noPicture);
    }

    public void ResetToDefault()
    {
    }

    private static void Build(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(0, Height);
        root.AddComponent<LayoutElement>().PreferredHeight = Height;
        var cell = root.AddComponent<ButtonQuest>();
        cell.btn = UiFactory.Button(rect, string.Empty, new ButtonStyle(UiTheme.Cream, UiTheme.Ink));
        cell.btn.GameObject.RectTransform!.StretchToParent();
        cell.imgIcon = UiFactory.Icon(cell.btn.Transform, UiIcon.Quest, 56, UiTheme.Orange.Fill).GameObject;
        UiFactory.Place(cell.imgIcon.RectTransform!, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(56, 56));
        // Nothing downloads the picture yet: the picture view is a framed card of the quest's colour.
        cell.rawIcon = UiFactory.Icon(cell.btn.Transform, UiIcon.Star, 56, UiTheme.Blue.Fill).GameObject;
        UiFactory.Place(cell.rawIcon.RectTransform!, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(56, 56));
        var label = UiFactory.Label(cell.btn.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        // The label's x of 88 is the icon's inset 16 plus its width 56 plus a gap of 16, so moving
        // or resizing the icons means changing it too.
        UiFactory.Place(label.RectTransform, new Vector2(0, 0.5f), new Vector2(88, 0), new Vector2(260, Height - 12));
        cell.tmpContents.Add(label);
    }
}
