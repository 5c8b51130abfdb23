/*
 * Lays out a question's answers in pooled rows and keeps one chosen at a time. Init stores the
 * question and callback, builds the rows, groups their buttons and lifts the blocker. That order
 * matters: the rows copy the stored callback, and grouping reads the buttons of rows that already
 * exist. Build creates the objects and the pool that Init relies on.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.SessionalEvent;

/// <summary>
/// The answers of a question, two per row, one chosen at a time (the chosen button stays pressed), and a blocker that
/// covers them once an answer is accepted.
/// </summary>
public sealed class SingleChooseAnswersView : Behaviour
{
    /// <summary>
    /// Build replaces this empty pool with one that has a prefab and a parent.
    /// </summary>
    public Pooler<GroupItemAnswers> poolerAnswer = new();
    public GameObject? objBlockUserAnswers;
    private readonly SingleButtonDisableService _singleSelectAnswers = new();
    private LearningQuestionModel? _data;
    private Action<ItemAnswer>? _onClickAnswer;

    /// <summary>The answer slots shown, in order.</summary>
    public IReadOnlyList<ItemAnswer> Answers => [.. poolerAnswer.ExternalPool.Where(r => r.IsAlive() && r.GameObject.ActiveSelf)
        .OrderBy(r => r.Transform.GetSiblingIndex()).SelectMany(r => r.items).Where(i => i.GameObject.ActiveSelf)];

    public void Init(LearningQuestionModel question, Action<ItemAnswer>? onClickAnswer)
    {
        SetData(question);
        SetActionClickAnswer(onClickAnswer);
        GenrateAnswers();
        RegisterSingleButtonAnswer();
        UnlockUserAnswersQuestion();
        objBlockUserAnswers?.Transform.SetAsLastSibling();
    }

    public void SetData(LearningQuestionModel question) => _data = question;

    /// <summary>
    /// Only stores the callback; slots already built keep their old one until GenrateAnswers runs
    /// again.
    /// </summary>
    public void SetActionClickAnswer(Action<ItemAnswer>? onClickAnswer) => _onClickAnswer = onClickAnswer;

    public void GenrateAnswers()
    {
        poolerAnswer.ReturnAll();
        // Five answers give rows of two, two and one. A missing question or answer list counts as
        // empty and leaves no rows.
        foreach (var pair in Utils.ChunkBy(_data?.answers ?? [], 2))
        {
            var row = poolerAnswer.GetAsLastSibling();
            row.Init(pair);
            foreach (var slot in row.items)
                slot.OnClickItem = _onClickAnswer;
        }
    }

    /// <summary>The buttons of the rows in use form one group: pressing one releases the others.</summary>
    public void RegisterSingleButtonAnswer()
    {
        // Buttons are enabled before Clear, while the group still knows them; a pooled button left
        // pressed by the last question would otherwise carry that state into the next.
        _singleSelectAnswers.EnableAllButtons();
        _singleSelectAnswers.Clear();
        // Slots without a button are filtered out, which is what makes the null-forgiving access
        // below valid.
        foreach (var slot in poolerAnswer.ExternalPool.SelectMany(r => r.items).Where(s => s.btn is not null))
            _singleSelectAnswers.AddAndRegisterButtons(slot.btn!);
        _singleSelectAnswers.EnableAllButtons();
    }

    public void BlockUserAnswersQuestion() => objBlockUserAnswers?.SetActive(true);

    public void UnlockUserAnswersQuestion() => objBlockUserAnswers?.SetActive(false);

    public static SingleChooseAnswersView Build(Transform parent, Vector2 at, Vector2 size)
    {
        var root = GameObject.CreateUI("Answers", parent).RectTransform!;
        UiKit.UiFactory.Place(root, new Vector2(0.5f, 1), at, size);
        var view = root.GameObject.AddComponent<SingleChooseAnswersView>();
        var rows = GameObject.CreateUI("Rows", root).RectTransform!;
        rows.StretchToParent();
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 18;
        column.ChildAlignment = Engine.UI.Core.TextAnchor.UpperCenter;
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (false, false, false, false);
        // Four rows at two answers each correspond to eight answers.
        view.poolerAnswer = new Pooler<GroupItemAnswers> { itemPrefab = GroupItemAnswers.Template, parent = rows, maxPoolSize = 4 };
        var blocker = GameObject.CreateUI("Blocker", root).AddComponent<Image>();
        blocker.RectTransform.StretchToParent();
        // Clear colour lets the answers stay visible under the blocker.
        blocker.Color = Color.Clear;
        view.objBlockUserAnswers = blocker.GameObject;
        blocker.GameObject.SetActive(false);
        return view;
    }
}
