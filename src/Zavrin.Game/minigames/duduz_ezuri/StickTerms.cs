namespace Zavrin;

/// <summary>The stick game's own words (the "minigames" term tables).</summary>
public static class StickTerms
{
    public static string STICK_title => TextTerms.Localize(nameof(STICK_title));

    public static string STICK_intro => TextTerms.Localize(nameof(STICK_intro));

    public static string STICK_hold_hint => TextTerms.Localize(nameof(STICK_hold_hint));

    public static string STICK_read_aloud => TextTerms.Localize(nameof(STICK_read_aloud));

    public static string STICK_play => TextTerms.Localize(nameof(STICK_play));

    public static string STICK_ranking => TextTerms.Localize(nameof(STICK_ranking));

    public static string STICK_back => TextTerms.Localize(nameof(STICK_back));

    public static string STICK_crossings => TextTerms.Localize(nameof(STICK_crossings));

    public static string STICK_speech_unavailable => TextTerms.Localize(nameof(STICK_speech_unavailable));

    /// <summary>Said when the device cannot hear speech: the question passes on its own, there is nothing to press.</summary>
    public static string STICK_speech_not_heard_passed => TextTerms.Localize(nameof(STICK_speech_not_heard_passed));

    /// <summary>Said when nothing could be recorded: the reading is tried again with the microphone.</summary>
    public static string STICK_no_microphone => TextTerms.Localize(nameof(STICK_no_microphone));

    /// <summary>"Attempts left: n" under the speaking question.</summary>
    public static string AttemptsLeft(int count) => TextTerms.Format(TextTerms.Localize("STICK_attempts_left"), count);
}
