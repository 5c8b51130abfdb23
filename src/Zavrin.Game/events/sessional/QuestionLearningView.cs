/*
 * Fills one look of the question area from a question model. Init stores the model and then runs
 * the three setters, which read it from the shared field, so SetData has to come first. Labels and
 * picture are optional: a missing one is passed over. Build creates the labels, adds a picture
 * frame with its loader when asked, and leaves the look inactive for its owner to switch on.
 */
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.SessionalEvent;

/// <summary>One look of a sessional question: its title, its text and, for the picture kinds, its picture from the content host.</summary>
public sealed class QuestionLearningView : Behaviour
{
    public Text? txtTittle, txtContent;
    public LoadImageFromUrl? rawImageQuestion;
    private LearningQuestionModel? _data;

    public void Init(LearningQuestionModel question)
    {
        SetData(question);
        SetTextTittle();
        SetTextContent();
        SetImageContent();
    }

    public void SetData(LearningQuestionModel question) => _data = question;

    public void SetTextTittle() => ShowIfText(txtTittle, _data?.questionTitle);

    public void SetTextContent() => ShowIfText(txtContent, _data?.content);

    /// <summary>The first picture of a picture question; only a picture of the content host is fetched, within the loader's limits.</summary>
    public void SetImageContent()
    {
        // A missing question also ends here, since null matches neither picture kind; a look built
        // without a picture has no loader and ends here too.
        if (rawImageQuestion is null || _data?.questionContentType is not (QuestionContentType.IMAGE or QuestionContentType.TEXT_IMAGE))
            return;
        // The list pattern fails for a null list as well as an empty one; with two or more
        // pictures the first is taken and the rest are ignored.
        if (_data.images is not [var url, ..])
        {
            Debugger.Log("Images list is empty!", LogLevel.ERROR);
            // Hiding the frame keeps the picture of an earlier question from standing beside this
            // one.
            rawImageQuestion.GameObject.SetActive(false);
            return;
        }
        if (ContentHostAddress.Of(url) is not { } picture)
        {
            Debugger.Log("Question picture not from the content host: " + url, LogLevel.ERROR);
            rawImageQuestion.GameObject.SetActive(false);
            return;
        }
        // An earlier question may have hidden the frame, so it is switched on again before
        // loading.
        rawImageQuestion.GameObject.SetActive(true);
        StartRoutine(rawImageQuestion.LoadImage(picture, null));
    }

    private static void ShowIfText(Text? label, string? value)
    {
        // A null value becomes empty text, so the label does not keep the words of the previous
        // question.
        if (label is not null)
            label.Value = value ?? string.Empty;
    }

    /// <summary>A look with a title and a text band of <paramref name="textHeight"/>, and a picture under it when <paramref name="picture"/>.</summary>
    public static QuestionLearningView Build(Transform parent, string name, float textHeight, bool picture)
    {
        var root = GameObject.CreateUI(name, parent).RectTransform!;
        root.StretchToParent();
        var view = root.GameObject.AddComponent<QuestionLearningView>();
        view.txtTittle = UiKit.UiFactory.Label(root, string.Empty, UiKit.UiTheme.BodyText, UiKit.UiTheme.InkSoft, Engine.UI.Core.TextAnchor.MiddleCenter);
        UiKit.UiFactory.Place(view.txtTittle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(780, 34));
        view.txtContent = UiKit.UiFactory.Label(root, string.Empty, UiKit.UiTheme.TitleText, UiKit.UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleCenter, bold: true);
        UiKit.UiFactory.Place(view.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(780, textHeight));
        if (picture)
        {
            var frame = GameObject.CreateUI("Picture", root).RectTransform!;
            // Offset and height add up to 224 for any text height: with 40 the picture starts at
            // 84 and is 140 high.
            UiKit.UiFactory.Place(frame, new Vector2(0.5f, 0), new Vector2(0, 44 + textHeight), new Vector2(300, 180 - textHeight));
            var raw = frame.GameObject.AddComponent<Engine.UI.Images.RawImage>();
            raw.RaycastTarget = false;
            view.rawImageQuestion = frame.GameObject.AddComponent<LoadImageFromUrl>();
            view.rawImageQuestion.imageTexture = raw;
        }
        root.GameObject.SetActive(false);
        return view;
    }
}
