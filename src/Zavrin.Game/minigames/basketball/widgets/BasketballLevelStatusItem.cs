/*
 * Keeps one status and shows the one of three objects that matches it. ShowStatusLevel settles the
 * mark, while PlayAnimSelected switches the pulse that Update draws by scaling the transform.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGames.Basketball;

/// <summary>One level's mark for one player: undecided, a hit or a miss; the current level's mark pulses.</summary>
public sealed class BasketballLevelStatusItem : Behaviour
{
    public GameObject? itemNullOb;
    public GameObject? itemCorrectOb;
    public GameObject? itemCancelOb;
    public StatusLevel statusLevel = StatusLevel.None;
    private float _time;

    public StatusLevel StatusLevel => statusLevel;

    /// <summary>The animator's "Playing" flag.</summary>
    public bool Playing { get; private set; }

    public void ShowStatusLevel(StatusLevel status)
    {
        // A decided mark is final: after Correct, a call with Cancel or None is ignored, and only
        // a repeat of Correct passes.
        if (statusLevel != StatusLevel.None && status != statusLevel)
            return;
        statusLevel = status;
        switch (status)
        {
            case StatusLevel.Cancel:
                PlayAnimSelected(false);
                Show(itemCancelOb);
                break;
            case StatusLevel.Correct:
                PlayAnimSelected(false);
                Show(itemCorrectOb);
                break;
            default:
                Show(itemNullOb);
                break;
        }
    }

    public void PlayAnimSelected(bool isSelected)
    {
        Playing = isSelected;
        _time = 0;
        // Back to full size, since stopping mid-pulse would otherwise leave the mark stretched or
        // shrunk.
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (!Playing)
            return;
        _time += Engine.Runtime.Time.DeltaTime;
        // The scale swings between 0.85 and 1.15, about once a second (2π / 6 ≈ 1.05 s).
        var s = 1 + 0.15f * MathF.Sin(_time * 6);
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    private void Show(GameObject? shown)
    {
        itemNullOb?.SetActive(shown == itemNullOb);
        itemCorrectOb?.SetActive(shown == itemCorrectOb);
        itemCancelOb?.SetActive(shown == itemCancelOb);
    }
}
