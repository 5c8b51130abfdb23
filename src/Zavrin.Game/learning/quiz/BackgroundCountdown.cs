/*
 * Runs the countdown in real time, whatever the game's time scale, then marks the current quiz as
 * ready and removes itself. It takes about 4.5 seconds: one for "READY?", three for the numbers
 * and half for "START!".
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>The "READY?", 3, 2, 1, "START!" overlay before a quiz; the quiz is ready when it ends.</summary>
public sealed class BackgroundCountdown : Behaviour
{
    public Text? _tmpText;

    public async Task StartCountDownTimer()
    {
        var frames = EngineRuntime.Current.Frames;
        Say("READY?");
        await frames.Seconds(1, ignoreTimeScale: true);
        foreach (var n in new[] { "3", "2", "1" })
        {
            Say(n);
            await frames.Seconds(1, ignoreTimeScale: true);
        }
        Say("START!");
        await frames.Seconds(0.5, ignoreTimeScale: true);
        if (LearningQuizManager.Current is { } quiz)
            quiz.isQuizReady = true;
        // The overlay may have been destroyed during the waits.
        if (this.IsAlive())
            EngineObject.Destroy(GameObject);
    }

    private void Say(string text)
    {
        if (_tmpText.IsAlive())
            _tmpText.Value = text;
    }
}
