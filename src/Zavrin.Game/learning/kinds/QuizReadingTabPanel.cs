/*
 * Keeps a row of pooled tabs, one per part of a question, and shows which parts have been reached.
 * Init must run before a tab can be lit, since the activating methods look tabs up by index in the
 * list that Init fills and light nothing for an index outside it. Lighting one tab does not switch
 * the others off; Init does that when it hands them out anew.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>One tab of the part tabs: a flower that blooms when its part is reached and stays in flower.</summary>
public sealed class QuizTabFlower : Behaviour
{
    public GameObject? flower;
    public GameObject? flowerOff;

    /// <summary>Whether the tab's part has been reached.</summary>
    public bool IsBloomed => flower is { ActiveSelf: true };

    public void SetAnimBloom()
    {
        flowerOff?.SetActive(false);
        flower?.SetActive(true);
        flower?.GetComponent<SkeletalFigure>()?.SetAnimation("tap", false);
    }

    /// <summary>
    /// A tab in this state also counts as bloomed, since IsBloomed looks only at whether the flower
    /// object is active.
    /// </summary>
    public void SetAnimIdel()
    {
        flowerOff?.SetActive(false);
        flower?.SetActive(true);
        flower?.GetComponent<SkeletalFigure>()?.SetAnimation("idle", false);
    }

    public void SetAnimOff()
    {
        flower?.SetActive(false);
        flowerOff?.SetActive(true);
    }
}

/// <summary>The row of part tabs of a reading, listening, writing or speaking question.</summary>
public sealed class QuizReadingTabPanel : Behaviour
{
    public Pooler<QuizTabFlower> pool = new();
    private readonly List<QuizTabFlower> _quizTabFlower = [];
    /// <summary>
    /// Is -1 until a tab is first made current.
    /// </summary>
    private int _currentTabActive = -1;

    public IReadOnlyList<QuizTabFlower> Tabs => _quizTabFlower;

    public int CurrentTab => _currentTabActive;

    public void SetTabSubQuestion(LearningQuestionModel questionData) => Init(questionData.ListSubQuestion?.Count ?? 0);

    public void Init(int number)
    {
        pool.ReturnAll();
        for (var i = 0; i < number; i++)
        {
            var tab = pool.GetAsLastSibling();
            tab.SetAnimOff();
            // The pool can hand out a returned tab again, so one already listed is not added twice
            // and keeps its index.
            if (!_quizTabFlower.Contains(tab))
                _quizTabFlower.Add(tab);
        }
    }

    public void ActiveTab(int indexTab)
    {
        if (indexTab >= _quizTabFlower.Count || indexTab < 0)
            return;
        _currentTabActive = indexTab;
        _quizTabFlower[indexTab].SetAnimBloom();
    }

    /// <summary>
    /// The flag only decides whether the index becomes the current one; the flower blooms either
    /// way.
    /// </summary>
    public void ActiveTab(int indexTab, bool active)
    {
        if (active)
            _currentTabActive = indexTab;
        if (indexTab >= 0 && indexTab < _quizTabFlower.Count)
            _quizTabFlower[indexTab].SetAnimBloom();
    }

    public void ActiveTabNotAnimation(int indexTab)
    {
        if (indexTab < 0 || indexTab >= _quizTabFlower.Count)
            return;
        _currentTabActive = indexTab;
        _quizTabFlower[indexTab].SetAnimIdel();
    }

    public void ActiveTabs(int maxIndexTab)
    {
        // With 2, tabs 0 and 1 go straight to idle, then tab 2 blooms and becomes the current one.
        for (var i = 0; i < maxIndexTab; i++)
            ActiveTabNotAnimation(i);
        ActiveTab(maxIndexTab);
    }

    public void SingleActiveTab(int indexTab)
    {
        if (pool.ExternalPool.Count == 0 || indexTab < 0 || indexTab >= _quizTabFlower.Count)
            return;
        _currentTabActive = indexTab;
        _quizTabFlower[indexTab].SetAnimBloom();
    }
}
