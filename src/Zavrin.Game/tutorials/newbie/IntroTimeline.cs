using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The intro's timeline on the engine's tween sequence: the camera flies in over the stage, the mascot hops to the
/// child's character, three lines fade in and out, and the music plays from the first frame. Reports its time and its stop.
/// </summary>
public sealed class IntroTimeline : Behaviour
{
    public const float Length = 16.5f;

    public Transform? cameraRig, mascot, child;
    public Text? title;
    public Text[] lines = [];
    public AudioSource? music;

    private Sequence? _sequence;

    public event Action? Stopped;

    /// <summary>The timeline's time in seconds.</summary>
    public double Time => _sequence?.Position ?? 0;

    public bool IsPlaying => _sequence is { IsComplete: false, IsActive: true };

    public void Play()
    {
        music?.Play();
        var sequence = Tweens.Sequence();
        if (cameraRig is not null)
        {
            cameraRig.LocalPosition = new Vector3(0, 14, 22);
            sequence.Insert(0, cameraRig.LocalMoveTo(new Vector3(0, 3.2f, 8), 4f).SetEase(Ease.OutCubic));
            sequence.Insert(8, cameraRig.LocalMoveTo(new Vector3(-4.5f, 2.6f, 6), 4f).SetEase(Ease.InOutSine));
            sequence.Insert(12, cameraRig.LocalMoveTo(new Vector3(0, 2.2f, 4.5f), 4.5f).SetEase(Ease.InOutSine));
        }
        if (mascot is not null)
        {
            mascot.LocalPosition = new Vector3(6, 0, -3);
            sequence.Insert(4, mascot.LocalMoveTo(new Vector3(1.4f, 0, 0), 3f).SetEase(Ease.OutQuad));
            sequence.Insert(7, mascot.LocalMoveTo(new Vector3(1.4f, 0.6f, 0), 0.3f).SetLoops(4, LoopType.Yoyo));
        }
        // The title's shadow comes and goes with it, each part back to its own opacity.
        foreach (var part in title?.GameObject.GetComponentsInChildren<Engine.UI.Core.Graphic>() ?? [])
        {
            var shown = part.Alpha;
            part.Alpha = 0;
            sequence.Insert(0.5f, part.FadeTo(shown, 1.2f));
            sequence.Insert(3.5f, part.FadeTo(0, 0.6f));
        }
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].Alpha = 0;
            var at = 4.2f + i * 4f;
            sequence.Insert(at, lines[i].FadeTo(1, 0.8f));
            sequence.Insert(at + 3f, lines[i].FadeTo(0, 0.6f));
        }
        sequence.InsertCallback(Length, () => { });
        sequence.OnComplete(() => Stopped?.Invoke());
        _sequence = sequence;
    }

    protected override void LateUpdate()
    {
        if (cameraRig is not null && child is not null)
            cameraRig.LookAt(child.Position + new Vector3(0, 1.1f, 0));
    }

    protected override void OnDestroy() => _sequence?.Kill();
}
