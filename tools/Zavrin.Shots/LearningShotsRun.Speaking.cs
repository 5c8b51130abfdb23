using Zavrin.Learning.Speaking;

namespace Zavrin.Shots;

internal sealed partial class LearningShotDirector
{
    private static QuizSpeakingManager Speaking => Kind<QuizSpeakingManager>();

    /// <summary>The speaking activity: a chat said aloud line by line (one line said wrong), then two sentences read aloud.</summary>
    private void PlaySpeaking()
    {
        OpenActivity(7);
        Wait(60);
        Shot("24a-speaking-chat");
        Measure("speaking chat", 240);
        Say("I like apples");
        Shot("24b-speaking-heard");
        Do(() => Speaking.QuizManager.ButtonNext.Button!.OnClick.Invoke());
        Wait(60);
        Say("the dog is small");
        Shot("24c-speaking-heard-wrong");
        Do(() => Speaking.QuizManager.ButtonNext.Button!.OnClick.Invoke());
        Until(() => Speaking.data.IsSingle());
        Wait(40);
        Say("apple");
        Do(() => Speaking.QuizManager.ButtonNext.Button!.OnClick.Invoke());
        Wait(40);
        Say("I love my mother");
        Shot("24d-speaking-sentences");
        Do(() => Speaking.QuizManager.ButtonNext.Button!.OnClick.Invoke());
        Result("24e-speaking-result");
    }

    /// <summary>espeak-ng says the sentence into the file that stands in for the microphone; the line's record button is pressed.</summary>
    private void Say(string sentence)
    {
        var wav = Path.Combine(Folder, "said.wav");
        Do(() =>
        {
            ShotWaits.SayIntoMicrophone(sentence, wav);
            var manager = Speaking;
            manager.OnDownRecordAction(manager.GetLastRecordView()!.GetSpeakTextViewActive());
        });
        Until(() => Speaking.LastHeard is not null);
        Wait(30);
    }
}
