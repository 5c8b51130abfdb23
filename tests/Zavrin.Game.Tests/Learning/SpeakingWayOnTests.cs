using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Speech;
using Zavrin.Learning;
using Zavrin.Learning.Speaking;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The speaking lesson goes on where nothing can be heard, and its closing praise follows only a line said right.</summary>
public sealed class SpeakingWayOnTests : LearningWorldTest
{
    private const string Praise = "Well done!";

    public override void Dispose()
    {
        SpeechDevice.Configure(new SpeechOptions());
        base.Dispose();
    }

    private static QuizSpeakingManager Speaking => Quiz.CurrentQuestion!.GetComponent<QuizSpeakingManager>()!;

    private static bool Praised() => EngineObject.FindObjectsByType<SpeakChatTextView>().Any(c => c.GameObject.ActiveInHierarchy && c.Data?.Text == Praise);

    private void TapNext() => Tap(Speaking.QuizManager.ButtonNext.Button!.GameObject);

    /// <summary>Waits until nothing covers the element (a line's voice loads under an overlay), then taps it.</summary>
    private void Tap(GameObject target)
    {
        var centre = target.RectTransform!.WorldRect.Center;
        WaitFor(() => Utils.GetEventSystemRaycastResults(new Vector3(centre, 0)).FirstOrDefault() is { } top
            && (top.GameObject == target || top.GameObject.Transform.IsChildOf(target.Transform)), target.Name + " to be uncovered");
        Host.Input.Click(centre);
        Host.Step(4);
    }

    [Fact]
    public void Without_a_recognizer_next_goes_on_from_every_line_to_the_result_and_no_praise_shows()
    {
        SpeechDevice.Configure(new SpeechOptions { ModelFolder = Path.Combine(Path.GetTempPath(), "no-speech-model") });
        OpenLearning();
        OpenUnit(English);
        OpenActivity(7);
        var taps = 0;
        while (EngineObject.FindFirstObjectByType<LearningPopupWinLose>() is null)
        {
            WaitFor(() => EngineObject.FindFirstObjectByType<LearningPopupWinLose>() is not null
                || Quiz.CurrentQuestion?.GetComponent<QuizSpeakingManager>() is { } s && s.QuizManager.ButtonNext.Button!.Interactable, "Next to be usable unsaid");
            if (EngineObject.FindFirstObjectByType<LearningPopupWinLose>() is not null)
                break;
            Host.Step(10);
            Assert.False(Praised(), "praise follows a line never said");
            TapNext();
            Assert.True(++taps < 20, "Next leads nowhere");
        }
        Assert.True(Result().GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_closing_praise_waits_for_the_last_line_and_shows_only_once_it_is_heard_right()
    {
        OpenLearning();
        OpenUnit(English);
        OpenActivity(7);
        Say("I like apples");
        TapNext();
        WaitFor(() => Speaking.GetLastRecordView() is { Data.Text: "I like bananas." }, "the last line to say");
        Host.Step(10);
        Assert.False(Praised(), "praise shows before the line is said");
        Say("the dog is small");
        Host.Step(10);
        Assert.False(Praised(), "praise follows a line said wrong");
        Say("I like bananas");
        WaitFor(Praised, "the praise after the line said right");
    }

    /// <summary>espeak-ng says the sentence into the WAV file that stands in for the microphone, and the child presses the record button.</summary>
    private void Say(string sentence)
    {
        var wav = SpokenWav.Say(sentence, Path.Combine(Path.GetTempPath(), "zavrin-said-" + Guid.NewGuid().ToString("N") + ".wav"));
        SpeechDevice.Configure(new SpeechOptions { CaptureFile = wav });
        var manager = Speaking;
        var view = manager.GetLastRecordView()!.GetSpeakTextViewActive();
        WaitFor(() => !manager.IsRecording, "the record button");
        Tap(view.ButtonRecord!.GameObject);
        WaitFor(() => !manager.IsRecording && manager.LastHeard is { Length: > 0 }, "\"" + sentence + "\" to be heard");
        File.Delete(wav);
    }
}
