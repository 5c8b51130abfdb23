using Zavrin.Common;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The door row, the tutorial and the run's length and clock.</summary>
public sealed class DorovezConfig : DataAsset
{
    public float SpawnXMin = -12;
    public float SpawnXMax = 12;
    public float SpawnZ;
    public int NUM_TUTO_BTN = 4;
    public int NUM_QUES = 5;
    public int TIMES_COUNT = 20;
}
