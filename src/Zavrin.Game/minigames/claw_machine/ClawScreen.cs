using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>The cabinet's screen: a face that looks calm while the claw is steered and beams at a catch.</summary>
public sealed class ClawScreen : Behaviour
{
    public const string Idle = "Idle";
    public const string Happy = "Happy";

    public MeshRenderer? face;
    public GameObject? idleMouth;
    public GameObject? happyMouth;
    public Color idleColor = new(0.35f, 0.8f, 1f);
    public Color happyColor = new(1f, 0.85f, 0.3f);

    public string Current { get; private set; } = Idle;

    public void SetTrigger(string trigger)
    {
        Current = trigger;
        var happy = trigger == Happy;
        if (face is not null)
            face.Material = new Material(happy ? happyColor : idleColor, unlit: true);
        idleMouth?.SetActive(!happy);
        happyMouth?.SetActive(happy);
    }
}
