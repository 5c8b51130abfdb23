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
        var language = MasterManager.SettingGeneralSO!.GetLanguageSO();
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

        // The lesson speaks English while it lives; once left, the game asks the world in the child's language again.
        Tap(Result().BtnQuit!.GameObject);
        WaitFor(() => EngineObject.FindFirstObjectByType<QuizSpeakingManager>() is null, "the lesson to go");
        Host.Step(10);
        Assert.Equal(language, MasterManager.SettingGeneralSO!.GetLanguageSO());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Without_a_microphone_each_notice_names_the_button_that_leads_on_and_the_lines_after_it_go_on_unsaid(int width, int height)
    {
        Host.Resize(width, height);
        // The notices and labels in the child's language, as the app loads them.
        Zavrin.Engine.Localization.Localizer.Current.LoadFolder(Path.Combine(Zavrin.Game.Tests.Core.BuiltContent.Sources, "terms"));
        Zavrin.Engine.Localization.Localizer.Current.SetLanguage("vi");
        // A recording source that cannot be opened, as a computer with no microphone plugged in.
        SpeechDevice.Configure(new SpeechOptions { CaptureFile = Path.Combine(Path.GetTempPath(), "no-microphone-" + Guid.NewGuid().ToString("N") + ".wav") });
        OpenLearning();
        OpenUnit(English);
        var language = MasterManager.SettingGeneralSO!.GetLanguageSO();
        OpenActivity(7);
        TryToSay();
        Assert.Equal(TextTerms.COMMON_next, NextLabel());
        TapNext();
        // The chat's last line and the first sentence: nothing can be heard, so "Tiếp" leads on without a try.
        for (var line = 2; line <= 3; line++)
        {
            WaitFor(() => Quiz.CurrentQuestion?.GetComponent<QuizSpeakingManager>() is { } s && s.GetLastRecordView() is not null
                && s.QuizManager.ButtonNext.Button!.Interactable, "line " + line + " to be passed unsaid");
            Host.Step(10);
            TapNext();
        }
        // The last sentence's button ends the lesson under its own label, and the notice names that one.
        WaitFor(() => Quiz.CurrentQuestion?.GetComponent<QuizSpeakingManager>() is { } s && s.GetLastRecordView() is not null
            && NextLabel() != TextTerms.COMMON_next, "the last sentence");
        Host.Step(10);
        TryToSay();
        TapNext();
        Assert.True(Result().GameObject.ActiveInHierarchy);
        Tap(Result().BtnQuit!.GameObject);
        WaitFor(() => EngineObject.FindFirstObjectByType<QuizSpeakingManager>() is null, "the lesson to go");
        Host.Step(10);
        Assert.Equal(language, MasterManager.SettingGeneralSO!.GetLanguageSO());
    }

    /// <summary>
    /// The record button pressed where no microphone is: the notice names the button that leads on as it reads, and
    /// once closed, that button is there, usable and inside the window.
    /// </summary>
    private void TryToSay()
    {
        Tap(Speaking.GetLastRecordView()!.GetSpeakTextViewActive().ButtonRecord!.GameObject);
        WaitFor(() => Notice() is not null, "the notice that no microphone was found");
        Assert.Contains(NextLabel()!, Notice()!.txtContent!.Value, StringComparison.Ordinal);
        Host.Step(20);
        Tap(Notice()!.btnConfirm!.GameObject);
        WaitFor(() => Notice() is null, "the notice to close");
        var next = Speaking.QuizManager.ButtonNext.Button!;
        Assert.True(next.GameObject.ActiveInHierarchy && next.Interactable, "the notice names a button that is not there to press");
        var at = next.GameObject.RectTransform!.WorldRect.Center;
        Assert.True(at.X > 0 && at.Y > 0 && at.X < Zavrin.Engine.Runtime.Screen.Width && at.Y < Zavrin.Engine.Runtime.Screen.Height, $"\"{NextLabel()}\" stands at {at}, outside the window");
    }

    private static string? NextLabel() => Speaking.QuizManager.ButtonNext.Button!.GameObject.GetComponentInChildren<Zavrin.Engine.UI.Typography.Text>()?.Value;

    private static NoticePopup? Notice() => EngineObject.FindObjectsByType<NoticePopup>()
        .FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.btnConfirm is { GameObject.ActiveInHierarchy: true });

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
