using Zavrin.Common;

namespace Zavrin.MiniGame;

/// <summary>
/// The state of one scene's single-player minigame: the server data of the current run, the level and
/// question cursors, the answers of a lesson run and the play time. The start, end and leaving flows
/// live in the other parts of this class.
/// </summary>
public partial class MiniGameData
{
    public const string LOAD_DATA_MINIGAME = "LoadDataMiniGame";
    public const string LOAD_MINIGAME_NEWBIE = "LoadMiniGameNewBie";
    public const string CALL_GET_DATA = "CallGetData";

    private MiniGameDataDTO? _data = new();
    private int _currentLevel = -1;
    private int _currentQuestionInLevel = -1;
    private int _countTotalQuestion;
    public List<LearningQuizModel> Results = [];
    private float timePlay;
    public List<MiniGameQuestionDTO> questionDownloadFail = [];
    public List<GameWordDTO> wordDownloadFail = [];
    private MiniGameController? _controller;

    public MiniGameDataDTO? Data
    {
        get => _data;
        set => _data = value;
    }

    public int CountTotalQuestion => _countTotalQuestion;

    public float TimePlay
    {
        get => timePlay;
        set
        {
            timePlay = value;
            Debugger.Log("Time_" + value, LogLevel.NORMAL);
        }
    }

    public void ResetLevelAndQuestion()
    {
        _currentLevel = -1;
        _currentQuestionInLevel = -1;
    }

    public void GotoNextLevel()
    {
        _currentLevel++;
        _currentQuestionInLevel = -1;
    }

    public void GoToNextQuestion() => _currentQuestionInLevel++;

    public int GetCurrentLevelIndex() => _currentLevel;

    public GameLevelDTO? GetCurrentLevel()
    {
        var levels = _data?.gameLevels;
        return levels is not null && _currentLevel >= 0 && _currentLevel < levels.Count ? levels[_currentLevel] : null;
    }

    public MiniGameQuestionDTO? GetCurrentQuestion()
    {
        var questions = GetCurrentLevel()?.questions;
        return questions is not null && _currentQuestionInLevel >= 0 && _currentQuestionInLevel < questions.Count
            ? questions[_currentQuestionInLevel]
            : null;
    }

    public int countQuestionInLevel(int level)
    {
        var levels = _data?.gameLevels;
        return levels is not null && level >= 0 && level < levels.Count ? levels[level].questions?.Count ?? 0 : 0;
    }

    public void GetCountTotal() => _countTotalQuestion = GetCountTotalWord() + GetCountTotalQuestion();

    private int GetCountTotalWord() => _data?.gameLevels?.Sum(level => level.words?.Count ?? 0) ?? 0;

    private int GetCountTotalQuestion() => _data?.gameLevels?.Sum(level => level.questions?.Count ?? 0) ?? 0;

    /// <summary>Frees the pictures of every question and word of the run and empties its lists.</summary>
    public void Release()
    {
        Debugger.Log("Release Data Game", LogLevel.NORMAL);
        if (_data?.gameLevels is not { Count: > 0 } levels)
            return;
        foreach (var level in levels)
        {
            level.questions?.ForEach(question => question.Release());
            level.words?.ForEach(word => word.Release());
            level.questions?.Clear();
            level.words?.Clear();
        }
        levels.Clear();
    }

    public void Dispose()
    {
        Release();
        _data = null;
    }

    /// <summary>Whether a run can be played: it has levels and each has a question or a word.</summary>
    private static bool IsPlayable(List<GameLevelDTO>? levels) =>
        levels is { Count: > 0 } && levels.All(level => level.questions is { Count: > 0 } || level.words is { Count: > 0 });

    private static void HandleErrorData(Action? onConfirm)
    {
        PopupManager.Instance.HideLoading(CALL_GET_DATA);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.MINIGAME_popup_question_download_fail,
            TextTerms.COMMON_button_close, onConfirm, true);
    }
}
