/*
 * Averages the frame rate over a countdown of updateInterval seconds and writes it to a Text that
 * Awake finds or adds. Update gathers one sample per frame; when the countdown ends it refreshes
 * the three readings, prints one and restarts the window. ResetMedianAndAverage clears the two
 * running readings but leaves the current window alone.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Common;

/// <summary>A frame-rate read-out in the text element of its object, refreshed every <see cref="updateInterval"/> seconds.</summary>
public class FPSDisplay : Behaviour
{
    public float updateInterval = 0.5f;
    public bool showMedian;
    public float medianLearnrate = 0.05f;

    private float accum;
    private int frames;
    private float timeleft;
    private float currentFPS;
    private float median;
    private float average;
    private Text? _text;

    public float CurrentFPS => currentFPS;

    public float FPSMedian => median;

    public float FPSAverage => average;

    public void ResetMedianAndAverage()
    {
        median = 0;
        average = 0;
    }

    protected override void Awake()
    {
        _text = GameObject.GetComponent<Text>() ?? GameObject.AddComponent<Text>();
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        timeleft -= Time.DeltaTime;
        accum += Time.TimeScale / Time.DeltaTime;
        frames++;
        if (timeleft > 0)
            return;
        currentFPS = accum / frames;
        average += (Math.Abs(currentFPS) - average) * 0.1f;
        // The median creeps toward the new reading by at most average * medianLearnrate and cannot
        // overshoot it. After a reset, a first reading of 60 gives average 6 and a median step of
        // min(6 * 0.05, 60) = 0.3.
        median += Math.Sign(currentFPS - median) * Math.Min(average * medianLearnrate, Math.Abs(currentFPS - median));
        var shown = showMedian ? median : currentFPS;
        if (_text.IsAlive())
            _text.Value = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS ({1:F1} ms)", shown, 1000f / shown);
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }
}
