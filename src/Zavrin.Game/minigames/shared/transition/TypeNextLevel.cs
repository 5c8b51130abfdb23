namespace Zavrin.MiniGame;

/// <summary>Which way the level banner leaves once its text is typed.</summary>
public enum TypeNextLevel
{
    None = 0,
    /// <summary>Back out the way it came.</summary>
    ShowAndHide = 1,
    /// <summary>On out towards the far side.</summary>
    ShowToNext = 2,
}
