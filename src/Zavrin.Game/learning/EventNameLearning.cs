using Zavrin.Common;

namespace Zavrin.Learning;

/// <summary>The learning screens' topics that carry one of their views.</summary>
public static class EventNameLearning
{
    /// <summary>A unit was opened: its row, or none to reload the one open.</summary>
    public static readonly Topic<LearningUnitItem?> ON_OPEN_UNIT = new("ON_OPEN_UNIT");

    public static readonly Topic<LearningAnswer> ON_PLAY_AUDIO_SINGLE = new("ON_PLAY_AUDIO_SINGLE");
}
