using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The sentence of the question, above the strip where it is typed.</summary>
public sealed class TypingRaceQuestion : MiniGameQuestion
{
    public Text? txtQues;
    public object? controller;

    public override void Initialize(MiniGameController controller) => Initialize((object)controller);

    public void Initialize(object owner)
    {
        controller = owner;
        txtQues?.GameObject.SetActive(false);
    }

    /// <summary>Puts the content in the text (hidden when empty); showing it is the caller's.</summary>
    public void SetContent(MiniGameQuestionDTO question)
    {
        if (txtQues is null)
            return;
        if (string.IsNullOrEmpty(question.content))
        {
            txtQues.GameObject.SetActive(false);
            return;
        }
        txtQues.Value = Text.Escape(question.content);
    }

    public void HideContent() => txtQues?.GameObject.SetActive(false);

    public void ShowContent() => txtQues?.GameObject.SetActive(true);

    public void SetActive(bool on) => GameObject.SetActive(on);
}
