/*
 * Switches between the game's screens and keeps the counters in step with the shared values.
 * Initialize attaches the button handlers and the counters that the mode needs, and OnDisable
 * detaches them, so a HUD that was disabled reacts again only after another Initialize. Join leads
 * from the start screen into play, ShowUiEndGame to the result and ShowRanking to the leaderboard.
 * The value objects must be in place before Initialize, because the handlers stay on the objects
 * held at that time.
 */
using System.Globalization;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>Throw ball's screens: the start screen, the counters (levels in a lesson, score and hearts in play), the result and the leaderboard.</summary>
public class ThrowBallHud : MiniGameHud
{
    public Button? btnRanking;
    public Button? btnBack;
    public Text? levelText;
    public Text? correctBalloonText;
    public Text? heartText;
    public Text? scoreText;
    public Text? questionText;
    public ValueAsset<int> level = new();
    public ValueAsset<int> correctBalloon = new();
    public ValueAsset<int> heart = new();
    public ValueAsset<int> score = new();
    public ThrowBallConfig config = new();
    public Button? btnJoinGame;
    public GameObject? tutorial;
    public GameObject? uiInGame;
    public MiniGameResultPopup? uiEndGameResultPopup;
    public GameObject? heartObject;
    private ThrowBallController? _controller;

    public override void Initialize(MiniGameController controller)
    {
        // A controller of another type becomes null here; Join would then still switch the screens
        // but start no game.
        _controller = controller as ThrowBallController;
        // Clears earlier handlers first, so calling Initialize twice does not make one tap or one
        // change count double.
        Unbind();
        btnBack?.OnClick.AddListener(Back);
        btnJoinGame?.OnClick.AddListener(Join);
        btnRanking?.OnClick.AddListener(Ranking);
        var study = MiniGameController.MODE == MiniGameMode.Study;
        btnRanking?.GameObject.SetActive(!study);
        levelText?.GameObject.SetActive(study);
        scoreText?.GameObject.SetActive(!study);
        heartObject?.SetActive(!study);
        if (study)
        {
            level.Changed += LevelChange;
            // Changed reports only later changes, so the current value has to be written once by
            // hand.
            LevelChange(level.Value);
        }
        else
        {
            score.Changed += ScoreChange;
            HeartChange(heart.Value);
            heart.Changed += HeartChange;
            ScoreChange(score.Value);
        }
        correctBalloon.Changed += CorrectBalloonChange;
    }

    protected override void OnDisable() => Unbind();

    /// <summary>
    /// Detaches the counters of both modes without asking which was used, since removing a handler
    /// that is not attached to an event does nothing.
    /// </summary>
    private void Unbind()
    {
        btnBack?.OnClick.RemoveListener(Back);
        btnJoinGame?.OnClick.RemoveListener(Join);
        btnRanking?.OnClick.RemoveListener(Ranking);
        level.Changed -= LevelChange;
        score.Changed -= ScoreChange;
        heart.Changed -= HeartChange;
        correctBalloon.Changed -= CorrectBalloonChange;
    }

    private void Join()
    {
        _controller?.Ranking?.GameObject.SetActive(false);
        tutorial?.SetActive(false);
        uiInGame?.SetActive(true);
        _controller?.StartGame();
    }

    private void Ranking() => _controller?.ShowRanking();

    /// <summary>The row's question over the field, so a child reads what the voice says.</summary>
    public void ShowQuestion(MiniGameQuestionDTO question)
    {
        // Only null moves on to the next choice: an empty content is shown as it is, without
        // trying QuestionTitle.
        if (questionText is not null)
            questionText.Value = Text.Escape(question.content ?? question.QuestionTitle ?? string.Empty);
    }

    public void LevelChange(int value)
    {
        // With value 3 and maxLevel 10 this reads "Màn 3/10".
        if (levelText is not null)
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "Màn {0}/{1}", value, config.maxLevel);
    }

    public void ScoreChange(int value)
    {
        if (scoreText is not null)
            scoreText.Value = "Điểm: " + value.ToString(CultureInfo.InvariantCulture);
    }

    public void HeartChange(int value)
    {
        if (heartText is not null)
            heartText.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void CorrectBalloonChange(int value)
    {
        if (correctBalloonText is not null)
            correctBalloonText.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowUiTutorial()
    {
        btnBack?.GameObject.SetActive(true);
        uiEndGameResultPopup?.GameObject.SetActive(false);
        uiInGame?.SetActive(false);
        tutorial?.SetActive(true);
    }

    public void ShowUiEndGame(MiniGameResultResponseDTO resultResponse)
    {
        // Hidden while the result is up; ShowUiTutorial and ShowRanking bring it back.
        btnBack?.GameObject.SetActive(false);
        uiInGame?.SetActive(false);
        uiEndGameResultPopup?.SetData(resultResponse);
        uiEndGameResultPopup?.GameObject.SetActive(true);
    }

    /// <summary>Shows the board; only ranks, names and scores reach the log, never another child's other fields.</summary>
    public void ShowRanking(MiniGameLeaderBoardDTO leaderBoard)
    {
        // The projection copies just rank and score into the log, and a missing list is logged as
        // an empty one.
        Debugger.Log(JsonSerializer.Serialize(leaderBoard.leaderBoard?.Select(r => new { r.rank, r.score }) ?? []), LogLevel.NORMAL);
        uiEndGameResultPopup?.GameObject.SetActive(false);
        tutorial?.SetActive(false);
        _controller?.Ranking?.GameObject.SetActive(true);
        _controller?.Ranking?.ShowRanking(leaderBoard);
        btnBack?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Goes back one step: from an open leaderboard to the start screen, and from anywhere else out
    /// of the game.
    /// </summary>
    public void Back()
    {
        // The pattern also fails for a null controller or a null ranking, which then counts as no
        // leaderboard open.
        if (_controller?.Ranking is { GameObject.ActiveSelf: true } ranking)
        {
            ranking.GameObject.SetActive(false);
            tutorial?.SetActive(true);
            return;
        }
        // The game replaced the scenes it was opened from: going back reopens them (and shows the world's displays again).
        _controller?.Data.BackToCityMap(ThrowBallController.SceneName);
    }
}
