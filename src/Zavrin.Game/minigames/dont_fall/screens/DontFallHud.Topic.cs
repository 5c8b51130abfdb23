using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

// The topic display: picture, text, sound buttons and question title, laid out by what the topic carries.
public partial class DontFallHud
{
    public enum TopicLayout
    {
        None,
        AllToppic,
        AudioTextToppic,
        ContentToppic,
        SoundToppic,
        ImageTextToppic,
    }

    public TopicLayout Layout { get; private set; }

    /// <summary>The text sits under the picture (or the large sound button), or fills the card when it is alone.</summary>
    private void PlaceText(bool under)
    {
        if (txtQuestion?.RectTransform is not { } text || text.ParentRect is not { } card)
            return;
        var height = under ? 90 : card.Size.Y - 60;
        text.AnchoredPosition = new System.Numerics.Vector2(0, under ? -20 : -(card.Size.Y - height) / 2);
        text.SizeDelta = new System.Numerics.Vector2(text.SizeDelta.X, height);
    }

    /// <summary>The card the topic sits on; it is away while no topic shows, so the level popup stands alone.</summary>
    private GameObject? TopicCard => txtQuestion?.Transform.Parent?.GameObject;

    public void ImageTopicDefaul()
    {
        TopicCard?.SetActive(false);
        // Hidden as well as emptied: a picture without its sprite draws as a blank white box.
        if (imgTopic is not null)
        {
            imgTopic.Sprite = null;
            imgTopic.GameObject.SetActive(false);
        }
        if (soundTopic is not null)
            soundTopic.Clip = null;
        if (soundTopicbig is not null)
            soundTopicbig.Clip = null;
        if (txtQuestion is not null)
            txtQuestion.Value = string.Empty;
        if (txtQuestionTitle is not null)
            txtQuestionTitle.Value = " ";
    }

    public void SetValueQuestionTitle(int level, int currenQuestion)
    {
        var title = _controller?.CurrentTopic?.QuestionTitle;
        if (txtQuestionTitle is not null)
            txtQuestionTitle.Value = string.IsNullOrEmpty(title) ? " " : Text.Escape(title);
    }

    public void AddImageTopic(MiniGameQuestionDTO q)
    {
        TopicCard?.SetActive(true);
        var picture = q.sprite;
        if (imgTopic is not null)
            imgTopic.Sprite = picture;
        if (soundTopic is not null)
            soundTopic.Clip = q.audioClip;
        if (txtQuestion is not null)
            txtQuestion.Value = Text.Escape(q.content ?? string.Empty);
        var (hasPicture, hasSound, hasText) = (picture is not null, q.audioClip is not null, !string.IsNullOrEmpty(q.content));
        var layout = (hasPicture, hasSound, hasText) switch
        {
            (true, true, true) => TopicLayout.AllToppic,
            (false, true, true) => TopicLayout.AudioTextToppic,
            (false, false, true) => TopicLayout.ContentToppic,
            (false, true, false) => TopicLayout.SoundToppic,
            (true, false, true) => TopicLayout.ImageTextToppic,
            _ => TopicLayout.None,
        };
        if (layout == TopicLayout.None)
            return;
        Layout = layout;
        txtQuestion?.GameObject.SetActive(hasText);
        imgTopic?.GameObject.SetActive(hasPicture);
        PlaceText(hasPicture || layout is TopicLayout.AudioTextToppic);
        soundTopic?.GameObject.SetActive(layout == TopicLayout.AllToppic);
        btnSound?.GameObject.SetActive(layout == TopicLayout.AllToppic);
        btnSoundBig?.GameObject.SetActive(layout is TopicLayout.AudioTextToppic or TopicLayout.SoundToppic);
        soundTopicbig?.GameObject.SetActive(layout is TopicLayout.AudioTextToppic or TopicLayout.SoundToppic);
        if (soundTopicbig is not null)
            soundTopicbig.Clip = layout is TopicLayout.ContentToppic or TopicLayout.ImageTextToppic ? null : q.audioClip;
    }
}
