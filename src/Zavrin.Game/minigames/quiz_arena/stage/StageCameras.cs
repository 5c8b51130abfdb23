using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>One screen shape and the field of view the stage's camera takes on it.</summary>
public sealed record CameraConfigValue(int with, int height, float value);

/// <summary>Sets the camera's field of view for the screen's exact shape, when one of its entries matches it.</summary>
public sealed class ControlCameraWithRatioScreen : Behaviour
{
    public List<CameraConfigValue> cameraConfigValues = [];
    public Camera? camera;

    protected override void Awake() => Apply(Screen.Width, Screen.Height);

    public void Apply(int screenWidth, int screenHeight)
    {
        camera ??= GameObject.GetComponent<Camera>();
        if (camera is null || cameraConfigValues.Count == 0 || screenHeight == 0)
            return;
        var ratio = (float)screenWidth / screenHeight;
        Debugger.Log(string.Format(CultureInfo.InvariantCulture, "ControlCameraWithRatioScreen ratioXCurrent {0}", ratio), LogLevel.NORMAL);
        foreach (var entry in cameraConfigValues)
        {
            var entryRatio = (float)entry.with / entry.height;
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "ControlCameraWithRatioScreen ratio {0} ratioXCurrent {1}", entryRatio, ratio), LogLevel.NORMAL);
            if (entryRatio != ratio)
                continue;
            camera.FieldOfView = entry.value;
            Debugger.Log(string.Format(CultureInfo.InvariantCulture, "ControlCameraWithRatioScreen cameraConfigValue {0}", entry.value), LogLevel.NORMAL);
            return;
        }
    }
}

/// <summary>Marks the camera of the knock-out stage.</summary>
public sealed class ControlCameraDerevudeEvent : Behaviour
{
    public Camera? camera;
}
