using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>The banner before each level: "Level n", and "Go" before the first one.</summary>
public class JumpyPrepare : Behaviour
{
    public GameObject? image;
    public Text? txtPrepare;
    public Text? txtOutline;
    public Text? txtPrepare1;
    public Text? txtOutline1;
    public GameObject? lable1;
    public GameObject? lable2;
    private JumpyController? _controller;

    public void Initialize(JumpyController controller)
    {
        _controller = controller;
        hidenTextPrepare();
    }

    /// <summary>Shows the banner and runs <paramref name="onDone"/> when it goes; hiding it first means the level never starts.</summary>
    public void Show(int level, Action onDone)
    {
        if (_controller is null || !_controller.IsShowEndGame)
            return;
        GameObject.SetActive(true);
        lable1?.SetActive(level == 0);
        lable2?.SetActive(level != 0);
        _controller.Sound?.PlaySoundLevel(level + 1, null);
        _controller.Sound?.PlaySoundBGSUB();
        StartRoutine(Banner(level, onDone));
    }

    private IEnumerator Banner(int level, Action onDone)
    {
        image?.SetActive(level == 0);
        SetTextPrepare(TextTerms.Format(TextTerms.MINIGAME_level, level + 1));
        if (level == 0)
        {
            yield return new WaitForSeconds(1.5f);
            SetTextPrepare("Go");
            _controller?.Sound?.PlaySoundGo(null);
            yield return new WaitForSeconds(1.5f);
        }
        else
            yield return new WaitForSeconds(2f);
        hidenTextPrepare();
        onDone();
    }

    /// <summary>Hides the banner, which also ends its routine.</summary>
    public void hidenTextPrepare()
    {
        StopAllRoutines();
        GameObject.SetActive(false);
    }

    public void SetTextPrepare(string s)
    {
        foreach (var text in new[] { txtPrepare, txtOutline, txtPrepare1, txtOutline1 })
        {
            if (text is not null)
                text.Value = s;
        }
    }
}
