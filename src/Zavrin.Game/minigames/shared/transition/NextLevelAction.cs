using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>
/// The big level number: it pops in, holds and shrinks away. Its start action comes once the number has
/// popped in (the game changes the level behind it) and its done action when it is gone (play resumes).
/// </summary>
public sealed class NextLevelAction : Behaviour
{
    /// <summary>When the start action comes, in seconds from the start of the animation.</summary>
    public const float StartAt = 0.45f;

    /// <summary>The animation's whole length; the done action comes at its end.</summary>
    public const float Length = 1.8f;

    public const string AnimationName = "NextLevel";

    private Action? _actionStart;
    private Action? _actionDone;
    public Text? txtNextLevel;
    private Sequence? _anim;

    public void ShowNextLevel(Action? start, Action? done, int level)
    {
        _actionStart = start;
        _actionDone = done;
        if (txtNextLevel is not null)
            txtNextLevel.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Play();
    }

    /// <summary>Raises the start action; the animation calls it once the number is in.</summary>
    public void NextLevelStart() => _actionStart?.Invoke();

    /// <summary>Raises the done action; the animation calls it at its end.</summary>
    public void NextLevelDone()
    {
        GameObject.SetActive(false);
        _actionDone?.Invoke();
    }

    private void Play()
    {
        _anim?.Kill();
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        _anim = Tweens.Sequence().SetId(AnimationName);
        _anim.Append(Transform.ScaleTo(1.15f, 0.35f).SetEase(Ease.OutBack))
            .Append(Transform.ScaleTo(1f, 0.1f))
            .AppendInterval(Length - 0.75f)
            .Append(Transform.ScaleTo(0.1f, 0.3f).SetEase(Ease.InBack))
            .InsertCallback(StartAt, NextLevelStart)
            .AppendCallback(NextLevelDone);
        _anim.SetUpdate(true);
    }

    protected override void OnDisable()
    {
        if (_anim is { IsActive: true, IsComplete: false })
            _anim.Kill();
        _anim = null;
    }
}
