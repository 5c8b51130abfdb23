/*
 * Plays one whole match of the arena against a protocol player and checks, question by question,
 * that the layout on screen fits the media the question carries. The snapshot brings the first
 * question and the protocol player receives the later ones; the world's clock is moved by hand
 * through the answer time and the showing of the answer. The layout types met on the way are
 * collected, and the end of the test demands that text, picture, sound and video all came up.
 */
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The arena's questions with a picture, a sound or a video, each in the layout and view of its kind, from the world's own media.</summary>
[TimeLimit(300)]
public sealed class ArenaMediaRoadTests : ArenaRoadTest
{
    // The world's first subject: text, picture, three-picture, sound and video questions.
    private const int Subject = 1;
    /// <summary>
    /// The match must be long enough to meet all four kinds, or the checks after the loop fail.
    /// </summary>
    private const int Questions = 8;

    private static DerevUdeGroupQuestionContent Layouts => Arena.Gameplay!.derevUdeGroupQuestionContent!;

    /// <summary>
    /// Gives the extension with its dot in lower case, so "clip.MP4" becomes ".mp4" and matches the
    /// literals below.
    /// </summary>
    private static string Kind(string url) => System.IO.Path.GetExtension(url).ToLowerInvariant();

    [Fact]
    public void Each_question_of_a_match_shows_its_picture_sound_or_video_in_the_layout_of_its_kind()
    {
        var arena = OpenNewRoom(players: 4, questions: Questions, subject: Subject);
        using var an = Await(ArenaProtocolPlayer.Enter(Endpoints, "an", City));
        var snapshot = StartWith(arena, an);
        var question = snapshot.CurrentQuestion!;
        var seen = new HashSet<QuestionMediaType>();
        for (var i = 0; i < snapshot.NumberOfQuestion; i++)
        {
            // Question one is already in the snapshot; waiting for it here would take the next
            // message instead.
            if (i > 0)
                question = Await(Task.Run(() => an.NextQuestion()));
            var id = question.Id;
            // The layout is read only after the screen has reached this question, otherwise it
            // could still be the previous one's.
            WaitFor(() => Arena.Gameplay!.derevUdeGroupAnswers!.GetQuestionId() == id, "question " + (i + 1));
            var media = question.ListMediaUrl ?? [];
            var layout = Layouts.Current!;
            Assert.True(layout.GameObject.ActiveInHierarchy);
            seen.Add(layout.mediaType);
            // The order of the branches matters: video wins over sound and sound over picture. A
            // question with both an .mp3 and a .png is checked as sound, which is why
            // TEXT_VOICE_IMAGE is accepted there.
            if (media.Any(url => Kind(url) == ".mp4"))
            {
                Assert.Contains(layout.mediaType, new[] { QuestionMediaType.ONLY_VIDEO, QuestionMediaType.TEXT_VIDEO });
                WaitFor(() => layout.QuestionVideo!.videoPlayer!.Url is { Length: > 0 }, "the video of question " + (i + 1));
            }
            else if (media.Any(url => Kind(url) is ".mp3" or ".wav"))
            {
                Assert.Contains(layout.mediaType, new[] { QuestionMediaType.ONLY_VOICE, QuestionMediaType.TEXT_VOICE, QuestionMediaType.TEXT_VOICE_IMAGE });
                WaitFor(() => layout.QuestionVoice!.AudioSource!.Clip is not null, "the sound of question " + (i + 1));
            }
            else if (media.Any(url => Kind(url) is ".png" or ".jpg"))
            {
                Assert.Contains(layout.mediaType, new[] { QuestionMediaType.ONLY_IMAGE, QuestionMediaType.TEXT_IMAGE });
                WaitFor(() => layout.QuestionImage!.rawImage is { Texture: not null, GameObject.ActiveInHierarchy: true }, "the picture of question " + (i + 1));
                Assert.False(layout.QuestionImage!.noData!.ActiveSelf);
            }
            else
            {
                Assert.Equal(QuestionMediaType.ONLY_TEXT, layout.mediaType);
            }
            Assert.False(Layouts.noDataContentObj!.ActiveSelf);
            // The answer must be taken before the clock passes the answer time. The result is then
            // awaited before the second skip, which ends the showing of the answer and lets the
            // next question come.
            an.Answer(question, ArenaAnswers.Wrong(question));
            an.AnswerTaken();
            WorldClock.Skip(ArenaTimings.Fast.Answer);
            Await(Task.Run(() => an.NextResult()));
            WorldClock.Skip(ArenaTimings.Fast.ShowAnswer);
        }
        // The subject's questions met every view: a text, a picture, a sound and a video.
        Assert.Contains(QuestionMediaType.ONLY_TEXT, seen);
        Assert.Contains(seen, kind => kind is QuestionMediaType.ONLY_IMAGE or QuestionMediaType.TEXT_IMAGE);
        // TEXT_VOICE_IMAGE passes inside the loop but does not count here, so a match whose only
        // sound questions have that layout fails.
        Assert.Contains(seen, kind => kind is QuestionMediaType.ONLY_VOICE or QuestionMediaType.TEXT_VOICE);
        Assert.Contains(seen, kind => kind is QuestionMediaType.ONLY_VIDEO or QuestionMediaType.TEXT_VIDEO);
        Settle();
    }
}
