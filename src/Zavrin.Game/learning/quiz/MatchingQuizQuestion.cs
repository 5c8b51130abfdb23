using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Learning;

/// <summary>
/// A matching question: two or three rows of cards; a line is drawn from a card to a card of a row it may join by
/// pressing, sliding and lifting. A finished pair is drawn as a curve in the pair's colour and reported as two models
/// whose matching ids name each other. A card keeps one line towards each other row.
/// </summary>
public sealed class MatchingQuizQuestion : OneSoundQuestion
{
    public const int MaxCards = 5;

    public MatchingQuizQuestionContent questionContentTwoRow = null!;
    public MatchingQuizQuestionContent questionContentThreeRow = null!;

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        SetQuestion();
        SetAnswer();
        var hasAudio = audioPanel is not null && audioPanel.GameObject.ActiveInHierarchy;
        SetUpUIThreeRow(hasAudio);
        SetupUITwoRow(hasAudio);
    }

    public void SetUpUIThreeRow(bool hasAudioPanel) => questionContentThreeRow.SetUpUIThreeRows(hasAudioPanel);

    public void SetupUITwoRow(bool hasAudioPanel) => questionContentTwoRow.SetUpUITowRows(hasAudioPanel);

    /// <summary>
    /// How many cards can end up in a pair, one entry each: the shorter of two rows bounds their pairs; with three
    /// rows each outer row pairs with the middle one, whose cards each keep one entry.
    /// </summary>
    public static int JoinableCards(IReadOnlyList<int> rows)
    {
        if (rows.Count == 2)
            return 2 * Math.Min(rows[0], rows[1]);
        if (rows.Count != 3)
            return rows.Count == 0 ? 1 : rows.Count * rows[0];
        var (top, bottom) = (Math.Min(rows[0], rows[1]), Math.Min(rows[2], rows[1]));
        return top + bottom + Math.Min(rows[1], top + bottom);
    }

    /// <summary>The layout on screen, or none.</summary>
    public MatchingQuizQuestionContent? Shown => questionContentTwoRow.GameObject.ActiveSelf ? questionContentTwoRow
        : questionContentThreeRow.GameObject.ActiveSelf ? questionContentThreeRow : null;

    public override void SetAnswer()
    {
        questionContentTwoRow.GameObject.SetActive(false);
        questionContentThreeRow.GameObject.SetActive(false);
        var rows = Question.matchingAnswers ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Count > MaxCards)
                rows[i] = rows[i].Take(MaxCards).ToList();
        }
        var layout = rows.Count switch { 2 => questionContentTwoRow, 3 => questionContentThreeRow, _ => null };
        if (layout is null)
            Debugger.Log("Question.matchingAnswers.Count not correct  " + rows.Count, LogLevel.ERROR);
        else
        {
            layout.GameObject.SetActive(true);
            layout.SetAnswer(Question);
        }
        if (rows.Count > 0)
            LimitSubmitModel = JoinableCards(rows.Select(r => r.Count).ToList());
    }
}

/// <summary>One layout of a matching question: its rows of cards and the lines between them.</summary>
public sealed class MatchingQuizQuestionContent : Behaviour
{
    public List<Transform> answerRow = [];
    public Pooler<MatchingQuizLine> linePool = new();
    public Pooler<MatchingQuizAnswer> answerPool = new();
    public List<BezierControl> bezierControls = [];
    /// <summary>Row i may join row j when entry j of row i is true.</summary>
    public List<SerializableList<bool>> matchingConditionMatrix = [];
    public List<Color> colors = [];
    private readonly List<MatchingQuizAnswer> _answers = [];
    private MatchingQuizLine? _currentLine;
    private int? _currentTouchId;

    public IReadOnlyList<MatchingQuizAnswer> Cards => _answers;

    // Where the first and last rows stand with and without the sound bar above the cards.
    public RectTransform? posRow0HasAudio;
    public RectTransform? posRow0NoAudio;
    public RectTransform? posRow2HasAudio;
    public RectTransform? posRow2NoAudio;

    public void SetUpUIThreeRows(bool hasAudio)
    {
        MoveRow(0, hasAudio ? posRow0HasAudio : posRow0NoAudio);
        MoveRow(2, hasAudio ? posRow2HasAudio : posRow2NoAudio);
    }

    public void SetUpUITowRows(bool hasAudio)
    {
        MoveRow(0, hasAudio ? posRow0HasAudio : posRow0NoAudio);
        MoveRow(1, hasAudio ? posRow2HasAudio : posRow2NoAudio);
    }

    private void MoveRow(int row, RectTransform? to)
    {
        if (to is not null && row < answerRow.Count && answerRow[row] is RectTransform rect)
            rect.AnchoredPosition = to.AnchoredPosition;
    }

    /// <summary>The finished lines.</summary>
    public IEnumerable<MatchingQuizLine> Lines => linePool.ExternalPool.Where(l => l.IsFinished);

    public bool CanJoin(int row, int other) =>
        row < matchingConditionMatrix.Count && matchingConditionMatrix[row].Data is var joins && other < joins.Count && joins[other];

    public void SetAnswer(LearningQuestionModel questionData)
    {
        var rows = questionData.matchingAnswers!;
        for (var r = 0; r < rows.Count && r < answerRow.Count; r++)
        {
            for (var c = 0; c < rows[r].Count; c++)
            {
                var card = answerPool.GetAsLastSibling();
                (card.Row, card.Col) = (r, c);
                card.Transform.SetParent(answerRow[r]);
                card.Transform.LocalScale = Vector3.One;
                card.SetDataAnswer(rows[r][c], questionData.answersContentType);
                card.SetQuestionId(questionData.id);
                card.SetQuestion(this, r == 1 && colors.Count > 0 ? colors[c % colors.Count] : null);
                _answers.Add(card);
            }
        }
    }

    public void SetStartMatchingAnswer(MatchingQuizAnswer answer, int touchId)
    {
        if (_currentTouchId is { } drawing && drawing != touchId)
            return;
        _currentTouchId = touchId;
        _currentLine = linePool.GetAsLastSibling();
        _currentLine.Init(this);
        _currentLine.SetStart(answer, touchId);
        foreach (var card in _answers.Where(c => CanJoin(answer.Row, c.Row)))
            card.ShowHighLight();
    }

    public void SetEndMatchingAnswer(MatchingQuizAnswer answer, int touchId)
    {
        if ((_currentTouchId is null || _currentTouchId == touchId) && _currentLine is not null)
            _currentLine.SetEnd(answer);
    }

    public void RemoveEndMatchingAnswer(MatchingQuizAnswer answer, int touchId)
    {
        if ((_currentTouchId is null || _currentTouchId == touchId) && _currentLine is not null)
            _currentLine.RemoveEnd(answer);
    }

    public void FinishMatching(int touchId)
    {
        if (_currentTouchId is { } drawing && drawing != touchId)
            return;
        _currentTouchId = null;
        if (_currentLine is null)
            return;
        if (_currentLine.FinishMatching())
            _currentLine.Transform.SetAsLastSibling();
        else
            ReleaseLine(_currentLine);
        foreach (var card in _answers)
            card.ResetDefaultColor();
        _currentLine = null;
    }

    /// <summary>Joins two cards as a finger would: down on one, onto the other, up.</summary>
    public void Join(MatchingQuizAnswer from, MatchingQuizAnswer to)
    {
        SetStartMatchingAnswer(from, 0);
        SetEndMatchingAnswer(to, 0);
        FinishMatching(0);
    }

    public void ReleaseLine(MatchingQuizLine line)
    {
        line.ResetToDefault();
        linePool.Release(line);
    }
}

/// <summary>A card of a matching question.</summary>
public sealed class MatchingQuizAnswer : LearningAnswer, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler, IPointerExitHandler
{
    public Image? border;
    public Color highLightColor = new(1f, 0.78f, 0.16f);
    private Color? _color;
    private Color _defaultColor = Color.White;
    private MatchingQuizQuestionContent? _questionContent;

    public List<MatchingQuizLine> Lines { get; set; } = [];
    public int Row { get; set; }
    public int Col { get; set; }

    protected override void OnEnable() => btnAnswer?.OnClick.AddListener(OnAnswerClick);

    protected override void OnDisable() => btnAnswer?.OnClick.RemoveListener(OnAnswerClick);

    public void SetQuestion(MatchingQuizQuestionContent questionContent, Color? color)
    {
        _questionContent = questionContent;
        _color = color;
        SetColorAudio(color);
        if (border is not null)
        {
            _defaultColor = color ?? Color.White;
            border.Color = _defaultColor;
        }
    }

    public Color? GetColor() => _color;

    public void AddLine(MatchingQuizLine newLine, string? matchingId)
    {
        foreach (var line in Lines.ToList().Where(l => l != newLine && l.ConflictWithOther(newLine)))
            _questionContent?.ReleaseLine(line);
        if (!Lines.Contains(newLine))
            Lines.Add(newLine);
    }

    public void RemoveLine(MatchingQuizLine line) => Lines.Remove(line);

    public void AddSubmitModel(string? matchingId)
    {
        SetMatchingId(matchingId);
        EventManager.Instance.Notify(EventNameNet.ON_ADD_SUBMIT_MODEL, GetSubmitModel());
    }

    /// <summary>
    /// Drops this card's entry, unless another of its lines still stands: then the entry of that line is kept,
    /// so a middle card's other pair is not lost.
    /// </summary>
    public void RemoveSubmitModel(string? matchingId)
    {
        SetMatchingId(matchingId);
        EventManager.Instance.Notify(EventNameNet.ON_REMOVE_SUBMIT_MODEL, GetSubmitModel());
        if (Lines.FirstOrDefault(l => l.IsFinished) is { } other && other.Other(this) is { } partner)
            AddSubmitModel(partner.GetId());
    }

    public void ShowHighLight()
    {
        if (border is not null)
            border.Color = highLightColor;
    }

    public void ResetDefaultColor()
    {
        if (border is not null)
            border.Color = _defaultColor;
    }

    public void OnPointerDown(PointerEventData eventData) => _questionContent?.SetStartMatchingAnswer(this, 0);

    public void OnPointerEnter(PointerEventData eventData) => _questionContent?.SetEndMatchingAnswer(this, 0);

    public void OnPointerExit(PointerEventData eventData) => _questionContent?.RemoveEndMatchingAnswer(this, 0);

    public void OnPointerUp(PointerEventData eventData) => _questionContent?.FinishMatching(0);
}

/// <summary>A layout's line picture for a pair of cards that many rows and columns apart.</summary>
public sealed class BezierControl
{
    public int deltaRow;
    public int deltaCol;
    public Sprite? line;
}

/// <summary>A line between two cards: being drawn, or finished as a curve in its pair's colour.</summary>
public sealed class MatchingQuizLine : Behaviour
{
    public LineUIs _line = null!;
    // The straight line that follows the pointer while the child draws.
    public Image? line;
    private MatchingQuizAnswer? _startAnswer;
    private MatchingQuizAnswer? _endAnswer;
    private MatchingQuizQuestionContent? _question;
    private bool _isMatchingFinish;
    private int _touchId;

    public bool IsFinished => _isMatchingFinish;
    public MatchingQuizAnswer? StartCard => _startAnswer;
    public MatchingQuizAnswer? EndCard => _endAnswer;

    public void Init(MatchingQuizQuestionContent questionContent) => _question = questionContent;

    public void SetStart(MatchingQuizAnswer answer, int touchId)
    {
        (_startAnswer, _touchId) = (answer, touchId);
        line ??= GameObject.CreateUI("RubberBand", Transform).AddComponent<Image>();
        line.Enabled = true;
        line.GameObject.SetActive(true);
        FollowPointer();
    }

    protected override void Update() => FollowPointer();

    /// <summary>While drawing, the straight line runs from the start card to the pointer.</summary>
    private void FollowPointer()
    {
        if (line is null || _startAnswer is null || _isMatchingFinish)
            return;
        var from = new Vector2(_startAnswer.Transform.Position.X, _startAnswer.Transform.Position.Y);
        LineUIs.Stretch(line, from, Engine.Runtime.GameInput.PointerPosition, LineUIs.Thickness - 2, Color.White);
    }

    /// <summary>
    /// The older drawing of a finished pair: the straight line turned towards the end card and given the picture
    /// that the layout keeps for that row and column distance.
    /// </summary>
    public void DrawBezierCurve()
    {
        Debugger.Log("DrawBezierCurve()", LogLevel.NORMAL);
        if (line is null || _startAnswer is null || _endAnswer is null || _question is null)
            return;
        var (rows, cols) = (Math.Abs(_endAnswer.Row - _startAnswer.Row), Math.Abs(_endAnswer.Col - _startAnswer.Col));
        if (_question.bezierControls.Find(c => c.deltaCol == cols && c.deltaRow == rows) is not { } control)
        {
            Debugger.Log($"No line picture for {rows} rows and {cols} columns", LogLevel.ERROR);
            return;
        }
        var flipX = _startAnswer.Row < _endAnswer.Row ? 0f : 180f;
        var flipY = _endAnswer.Col < _startAnswer.Col ? 180f : 0f;
        line.Transform.LocalEulerAngles = new Vector3(flipX, flipY, 0);
        var (from, to) = (_startAnswer.Transform.Position, _endAnswer.Transform.Position);
        line.Transform.Position = (from + to) / 2;
        line.Sprite = control.line;
        var width = Math.Abs(line.Transform.InverseTransformPoint(to).X - line.Transform.InverseTransformPoint(from).X) + 8;
        line.RectTransform.SizeDelta = cols == 0 && control.line is { } picture ? picture.Size : new Vector2(width, 194);
    }

    public void SetEnd(MatchingQuizAnswer answer)
    {
        if (_startAnswer is not null && _question is not null && _question.CanJoin(_startAnswer.Row, answer.Row))
            _endAnswer = answer;
    }

    public void RemoveEnd(MatchingQuizAnswer answer)
    {
        if (_endAnswer == answer)
            _endAnswer = null;
    }

    internal MatchingQuizAnswer? Other(MatchingQuizAnswer card) => card == _startAnswer ? _endAnswer : card == _endAnswer ? _startAnswer : null;

    public bool FinishMatching()
    {
        if (_startAnswer is null || _endAnswer is null)
            return false;
        _startAnswer.AddLine(this, _endAnswer.GetId());
        _endAnswer.AddLine(this, _startAnswer.GetId());
        _startAnswer.AddSubmitModel(_endAnswer.GetId());
        _endAnswer.AddSubmitModel(_startAnswer.GetId());
        _isMatchingFinish = true;
        var a = Random.Shared.Next(2, 7);
        var s = new Vector2(_startAnswer.Transform.Position.X, _startAnswer.Transform.Position.Y);
        var e = new Vector2(_endAnswer.Transform.Position.X, _endAnswer.Transform.Position.Y);
        _line.SetupLine(s, new Vector2(e.X, s.Y - a), e, new Vector2(s.X, e.Y + a));
        ApplyColor();
        line?.GameObject.SetActive(false);
        return true;
    }

    public void ResetToDefault()
    {
        var (start, end, finished) = (_startAnswer, _endAnswer, _isMatchingFinish);
        _isMatchingFinish = false;
        start?.RemoveLine(this);
        end?.RemoveLine(this);
        if (finished && start is not null && end is not null)
        {
            start.RemoveSubmitModel(end.GetId());
            end.RemoveSubmitModel(start.GetId());
        }
        (_startAnswer, _endAnswer) = (null, null);
        _line.Clear();
        if (line is not null)
        {
            line.Enabled = false;
            line.GameObject.SetActive(true);
        }
    }

    public bool ConflictWithOther(MatchingQuizLine otherLine) =>
        otherLine._startAnswer is { } s && otherLine._endAnswer is { } e && ConflictWithOther(s.Row, e.Row);

    public bool ConflictWithOther(int startRow, int endRow) =>
        _startAnswer is { } s && _endAnswer is { } e && ((s.Row == startRow && e.Row == endRow) || (s.Row == endRow && e.Row == startRow));

    /// <summary>The finished curve takes the pair's colour.</summary>
    public void ApplyColor() => _line.SetColor(GetColorLine());

    public Color GetColorLine() => _startAnswer?.GetColor() ?? _endAnswer?.GetColor() ?? new Color(0, 0, 0, 0);
}

/// <summary>
/// A curve between two points: a cubic Bézier curve sampled finely into the polyline's points and drawn as a
/// stroke of straight pieces.
/// </summary>
public sealed class LineUIs : Behaviour
{
    /// <summary>The pieces the stroke is drawn with; the samples between them follow the curve closely.</summary>
    public const int Pieces = 48;
    public const float Thickness = 10;
    private const float Step = 0.001f;

    public Pooler<Image> dots = new();
    public float distance = 3;
    private readonly List<Vector2> _points = [];
    private Color _color = Color.White;

    /// <summary>The pieces of the stroke now drawn.</summary>
    public IReadOnlyList<Image> Points => dots.ExternalPool;

    /// <summary>The polyline's points, start first.</summary>
    public IReadOnlyList<Vector2> LinePoints => _points;

    /// <summary>The curve from <paramref name="point1"/> to <paramref name="point2"/>, bent towards the two middle points (world positions).</summary>
    public void SetupLine(Vector2 point1, Vector2 point3, Vector2 point4, Vector2 point2)
    {
        _points.Clear();
        for (var t = 0f; t < 1; t += Step)
            _points.Add(CubicCurve(point1, point2, point3, point4, t));
        _points.Add(point4);
        Draw();
    }

    public void SetupLine(Vector2 pos1, Vector2 pos2)
    {
        var middle = new Vector2((pos1.X + pos2.X + distance) / 2, (pos1.Y + pos2.Y) / 2);
        SetupLine(pos1, middle, pos2, middle);
    }

    public void SetColor(Color color)
    {
        _color = color;
        foreach (var piece in dots.ExternalPool)
            piece.Color = color;
    }

    public void Clear()
    {
        _points.Clear();
        dots.ReturnAll();
    }

    private void Draw()
    {
        dots.ReturnAll();
        if (_points.Count < 2)
            return;
        var last = _points.Count - 1;
        var pieces = Math.Min(Pieces, last);
        for (var k = 0; k < pieces; k++)
            Stretch(dots.GetAsLastSibling(), _points[k * last / pieces], _points[(k + 1) * last / pieces], Thickness, _color);
    }

    /// <summary>Lays <paramref name="piece"/> from <paramref name="from"/> to <paramref name="to"/> (world positions), overlapping its neighbours by half a thickness.</summary>
    public static void Stretch(Image piece, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        piece.Sprite = null;
        piece.Type = ImageType.Simple;
        piece.Color = color;
        piece.RaycastTarget = false;
        var rect = piece.RectTransform;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(along.Length() + thickness, thickness);
        rect.Position = new Vector3((from + to) / 2, 0);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
    }

    public static Vector2 CubicCurve(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) => Lerp(QuadraticCurve(a, b, c, t), QuadraticCurve(b, c, d, t), t);

    public static Vector2 QuadraticCurve(Vector2 a, Vector2 b, Vector2 c, float t) => Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
