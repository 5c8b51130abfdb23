namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The reacting mascot's animations; the names are those of its skeleton's animations.</summary>
public enum AnimationNameIdel
{
    None = 0,
    Scratching_Head = 1,
    Hello = 2,
    Fail_1 = 3,
    Fail_2 = 4,
    Jump = 5,
}

/// <summary>The running mascot's animations.</summary>
public enum AnimationNameRun
{
    None = 0,
    Run_hand_up_right = 1,
    Run_dance = 2,
    Run_hand_up_left = 3,
}
