using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>Gives buttons their tap sounds when it starts: the normal tap, the low tap and the close sound.</summary>
public sealed class ListSoundSFX : Behaviour
{
    public List<Button?> listSFXBtn = new();
    public List<Button?> listSFXBtnLow = new();
    public List<Button?> listSFXClose = new();

    protected override void Start()
    {
        Wire(listSFXBtn, SFX_NAME.BUTTON);
        Wire(listSFXBtnLow, SFX_NAME.BUTTON_LOW);
        Wire(listSFXClose, SFX_NAME.CLOSE);
    }

    private static void Wire(List<Button?> buttons, SFX_NAME sound)
    {
        foreach (var button in buttons)
            button?.OnClick.AddListener(() => SoundManager.Instance.PlaySFX(sound));
    }
}

/// <summary>Plays one named effect when its button is tapped (<see cref="OnClick"/> is the button's handler).</summary>
public sealed class PlaySFX : Behaviour
{
    public SFX_NAME clip;

    public void OnClick() => SoundManager.Instance.PlaySFX(clip);
}
