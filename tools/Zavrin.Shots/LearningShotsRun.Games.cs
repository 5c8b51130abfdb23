/*
 * Opens the typing race through its card in the subject's game list, then waits for a question
 * before the last picture.
 */
using Zavrin.Learning;

namespace Zavrin.Shots;

internal sealed partial class LearningShotDirector
{
    private static TypingRaceController? Race => FindFirstObjectByType<TypingRaceController>();

    private static TypingRaceHud? RaceHud => Race?.Hud as TypingRaceHud;

    /// <summary>The English unit's typing race, opened from its game card as that lesson, to its first sentence.</summary>
    private void PlayLessonGame()
    {
        OpenSubject(2);
        Do(() => ScrollToEnd(Units.gamesContent.Parent!));
        Wait(20);
        // Single throws unless exactly one card is a typing race; cards without an activity are
        // passed over.
        Do(() => Items<LearningGameItem>(Units.gamesContent).Single(g => g.learningActivity?.type == (int)GameType.TypingRace).btnItem!.OnClick.Invoke());
        Until(() => Race is { activitiesId.Length: > 0 } && RaceHud?.btnPlayGame is { GameObject.ActiveInHierarchy: true });
        Wait(40);
        Shot("49-typing-race-lesson");
        Do(() => RaceHud!.btnPlayGame!.OnClick.Invoke());
        // Playing alone is not enough: the sentence picture also needs a current question.
        Until(() => Race is { IsPlaying: true, currentQuestion: not null });
        Wait(60);
        Shot("50-typing-race-lesson-sentence");
    }
}
