using Zavrin.Common;

namespace Zavrin.MiniGame.DontFall;

/// <summary>The run state and the constants the Don't Fall components share.</summary>
public class DontFallConfig : DataAsset
{
    public bool COMMING_SOON;
    public int CURRENT_LEVEL;
    public int CURENT_QUESTION_LEVEL;
    public int NUMBER_OF_CORRECT;
    public int NUMBER_LIFE = 4;
    public int STRENGTH_CONFIG;
    public float TIME_CONFIG;
    public float TIME_BIRD_MOVE = 0.5f;
    public float TIME_HOT_AIR_BALLOON_MOVE = 0.5f;
    public float TIME_RESET_HOT_AIR_BALLOON = 1;
    public float TIME_SHOW_CRACK = 0.5f;
    public float TIME_HIDE_BIRD = 0.2f;
    public float TIME_SHOW_NOTICE_GAME = 2;
    public float TIME_DELAY_NEXT_TOPIC = 1;
    public float DISTANCE_HOT_AIR_BALLOON_MOVE_END = 1000;
    public float DISTANCE_BETWEEN_BIRD_AND_HOT_AIR_BALLOON = 400;
    public float HEIGHT_BETWEEN_BIRD_AND_HOT_AIR_BALLOON = 90;
    public float DISTANCE_BIRD_MOVE = 100;
    public string SCORE_FORMAT = "{0}";
    public string KEY_LOADING_ENDGAME = "SendEndGame";
}

/// <summary>A data asset holding one run's data; kept for the scenes that author it.</summary>
public class DataQuestion : DataAsset
{
    public MiniGameDataDTO Data { get; set; } = new();
}
