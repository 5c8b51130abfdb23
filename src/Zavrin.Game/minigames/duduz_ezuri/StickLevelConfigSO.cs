using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// The stick game's launch settings and the state of its run: who opened it in which mode and for which lesson,
/// the run's levels and their speaking questions, the attempts per question, the score coefficient of each
/// attempt, the points and the successful crossings. An answer's score moves the player between levels.
/// </summary>
public class StickLevelConfigSO : DataAsset
{
    public const string SceneName = "StickNinja";

    public int TimeReplay = 3;
    public string ActivitiesId = string.Empty;
    public float PercentToPassTheLevel = 0.4f;
    public Dictionary<int, float> Coefficient = [];
    public MiniGameConfig MiniGameConfig = new();
    public IntVariable Score = new();
    public IntVariable CurrentQuestIndex = new();
    public int CurrentTryReplay;
    public SoundMiniGameConfigSO SoundMiniGameConfigSO = new();
    public int StartLevel;
    public int CurrentLevel;
    public float Time;
    public Dictionary<int, GameLevelDTO> levels = [];
    public MiniGameDataDTO? MiniGameDataDTO;
    public int MaxLevel;

    /// <summary>Prepares a launch of the game's scene in <paramref name="mode"/>, for the lesson <paramref name="activityId"/> in Study.</summary>
    public void SetConfigMiniGame(MiniGameMode mode, string? activityId)
    {
        MiniGameConfig.Mode = mode;
        MiniGameConfig.GameType = GameType.StickNinja;
        MiniGameConfig.SceneName = SceneName;
        ActivitiesId = activityId ?? string.Empty;
        MiniGameController.MODE = mode;
    }

    /// <summary>
    /// Takes a run's data. A run without its own settings keeps three attempts at full score; a level number
    /// given twice keeps its first level; an empty rate list scores every attempt in full.
    /// </summary>
    public void SetData(MiniGameDataDTO dto)
    {
        MiniGameConfig.Mode = MiniGameController.MODE;
        levels.Clear();
        var custom = dto.CustomConfigModel;
        TimeReplay = custom is { RepeatTime: > 0 } ? custom.RepeatTime : 3;
        StartLevel = CurrentLevel = 1;
        Time = dto.limitTime;
        MiniGameDataDTO = dto;
        VerifyNullQuestion(dto);
        foreach (var level in dto.gameLevels ?? [])
            levels.TryAdd(level.level, level);
        MaxLevel = levels.Count == 0 ? 0 : levels.Keys.Max();
        Coefficient.Clear();
        var rates = custom?.Rate ?? [];
        for (var i = 0; i < rates.Count; i++)
            Coefficient[i + 1] = rates[i];
    }

    public void ResetToDefault() => levels.Clear();

    /// <summary>Drops the questions without a sentence, then the levels left without a question.</summary>
    public static MiniGameDataDTO VerifyNullQuestion(MiniGameDataDTO dto)
    {
        foreach (var level in dto.gameLevels ?? [])
            level.questions = (level.questions ?? []).Where(q => !string.IsNullOrEmpty(q.content)).ToList();
        dto.gameLevels = (dto.gameLevels ?? []).Where(l => l.questions is { Count: > 0 }).ToList();
        return dto;
    }

    public bool GetQuestsInLevel(int level, out GameLevelDTO? quests) => levels.TryGetValue(level, out quests);

    public static bool GetFirstQuestInLevel(GameLevelDTO quests, out MiniGameQuestionDTO? quest)
    {
        quest = quests.questions is { Count: > 0 } list ? list[0] : null;
        return quest is not null;
    }

    /// <summary>The next question of the current level, taken out of it: each is asked once.</summary>
    public bool GetAndRemoveQuestInCurrentLevel(out MiniGameQuestionDTO? quest)
    {
        quest = null;
        if (!GetQuestsInLevel(CurrentLevel, out var level) || !GetFirstQuestInLevel(level!, out quest))
            return false;
        level!.questions!.RemoveAt(0);
        return true;
    }

    /// <summary>The points of an answer scoring <paramref name="percent"/> (0 to 1), and the level it leads to when that level still has questions.</summary>
    public void UpdateLevel(float percent, out bool hasNextLevel, out float bonusScore)
    {
        (bonusScore, hasNextLevel) = (0, false);
        if (!GetQuestsInLevel(CurrentLevel, out var level))
            return;
        bonusScore = GetScore(level!, percent);
        var next = GetNextIndexLevel(level!, percent * 100d, CurrentLevel);
        if (GetQuestsInLevel(next, out var nextLevel) && nextLevel!.questions is { Count: > 0 })
        {
            hasNextLevel = true;
            CurrentLevel = next;
        }
    }

    /// <summary>The level's difficulty times the score times the coefficient of this attempt (the last rate past the list).</summary>
    public float GetScore(GameLevelDTO level, float percent)
    {
        var coefficient = Coefficient.TryGetValue(CurrentTryReplay, out var c) ? c
            : MiniGameDataDTO?.CustomConfigModel?.Rate is { Count: > 0 } rates ? rates[^1] : 1;
        return level.DifficultScore * percent * coefficient;
    }

    /// <summary>A weak answer goes down a level (never below 1), a strong one up (never above the highest).</summary>
    public int GetNextIndexLevel(GameLevelDTO level, double percent, int currentIndex)
    {
        if (level.MinSpeed >= percent)
            return currentIndex - 1 >= 1 ? currentIndex - 1 : currentIndex;
        if (percent >= level.MaxSpeed)
            return currentIndex + 1 <= MaxLevel ? currentIndex + 1 : currentIndex;
        return currentIndex;
    }

    /// <summary>Attempts left for the current question.</summary>
    public int GetTimeRemaining() => TimeReplay - CurrentTryReplay + 1;
}

/// <summary>How a minigame is launched: its mode, game and scene.</summary>
[Serializable]
public class MiniGameConfig
{
    public MiniGameMode Mode;
    public GameType GameType;
    public string SceneName = string.Empty;
}

/// <summary>The game's sounds by key, one table for Study and one for Training.</summary>
public class SoundMiniGameConfigSO : DataAsset
{
    public Dictionary<string, AudioClip> study = [];
    public Dictionary<string, AudioClip> training = [];

    public AudioClip? GetClipStudy(string key) => study.GetValueOrDefault(key);

    public AudioClip? GetClipTraining(string key) => training.GetValueOrDefault(key);
}

/// <summary>The stick game's sound keys; each value is its own name.</summary>
public static class StickNameClip
{
    public const string BGMSGPlayGame = nameof(BGMSGPlayGame);
    public const string BGMSGEndGame = nameof(BGMSGEndGame);
    public const string SFXSGStickGrow = nameof(SFXSGStickGrow);
    public const string SFXSGFallDown = nameof(SFXSGFallDown);
    public const string BGMSGEndLose = nameof(BGMSGEndLose);
    public const string SFXSGRun = nameof(SFXSGRun);
    public const string SFXSGCakeAppear = nameof(SFXSGCakeAppear);
}

/// <summary>A question's title, content and link as the quest data name them.</summary>
[Serializable]
public class StickQuestData
{
    public string? Title;
    public string? Content;
    public string? Url;
}
