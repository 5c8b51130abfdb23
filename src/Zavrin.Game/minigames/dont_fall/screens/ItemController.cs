using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

/// <summary>The level and correct-word texts of the play screen.</summary>
public class ItemController : Behaviour
{
    public Text? txtTotalLevel;
    public Text? txtCorrectAnswer;

    /// <summary>"Level 1/2": the level term takes the level and the count together.</summary>
    public void SetTotalLevel(int currentLevel, int totalLevel)
    {
        if (txtTotalLevel is not null)
            txtTotalLevel.Value = TextTerms.Format(TextTerms.MINIGAME_level, TextTerms.Format("{0}/{1}", currentLevel, totalLevel));
    }

    public void SetCorrectAnswer(int numberCorrect)
    {
        if (txtCorrectAnswer is not null)
            txtCorrectAnswer.Value = numberCorrect.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Shows one of four looks of a question's status.</summary>
public class QuestionItemStatus : Behaviour
{
    public GameObject? itemDonut;
    public GameObject? itemSelect;
    public GameObject? itemDone;
    public GameObject? itemCancel;

    public void Default() => Only(itemDonut);

    public void Selecting() => Only(itemSelect);

    public void OnDone() => Only(itemDone);

    public void OnCancel() => Only(itemCancel);

    private void Only(GameObject? look)
    {
        foreach (var each in new[] { itemDonut, itemSelect, itemDone, itemCancel })
            each?.SetActive(each == look);
    }
}
