/*
 * Writes the player's position and yaw to the device preferences when the component is destroyed
 * and puts them back when it awakes. Both ways hang on one marker key: until a first save has set
 * it, awaking leaves the transform as it stands. Turning off SavesPlace stops only the save on
 * destroy, so the values stored earlier remain for the next restore.
 */
using Zavrin.Common;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Storage;

namespace Zavrin.World;

/// <summary>Keeps the local player's place and facing across restarts in the device preferences.</summary>
public sealed class MainPlayerPosition : Behaviour
{
    public const string KeyX = "Vector3_x";
    public const string KeyY = "Vector3_y";
    public const string KeyZ = "Vector3_z";
    public const string KeyRotation = "Rotation_y";

    public Vector3 posPlayer;
    public float rotPlayer;

    protected override void Awake()
    {
        if (DevicePrefs.HasKey(PlayerPrefsConst.SET_POS))
            SetPositionPlayer();
    }

    /// <summary>Off where the player is not in the city (the house): its place there is not the city's.</summary>
    public bool SavesPlace { get; set; } = true;

    protected override void OnDestroy()
    {
        if (SavesPlace)
            SavePositionPlayer();
    }

    public void SetPositionPlayer()
    {
        posPlayer = new Vector3(DevicePrefs.GetFloat(KeyX), DevicePrefs.GetFloat(KeyY), DevicePrefs.GetFloat(KeyZ));
        rotPlayer = DevicePrefs.GetFloat(KeyRotation);
        Transform.Position = posPlayer;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(0, rotPlayer, 0);
    }

    public void SavePositionPlayer()
    {
        var position = Transform.Position;
        var yaw = MathUtil.ToEulerDegrees(Transform.Rotation).Y;
        // The remainder keeps the sign of the yaw, so a full turn is added before the second one:
        // -90 becomes 270, while 270 stays 270.
        yaw = (yaw % 360 + 360) % 360;
        DevicePrefs.SetFloat(KeyX, position.X);
        DevicePrefs.SetFloat(KeyY, position.Y);
        DevicePrefs.SetFloat(KeyZ, position.Z);
        DevicePrefs.SetFloat(KeyRotation, yaw);
        DevicePrefs.Save();
        // The marker is set only after the four floats are stored, since Awake takes its presence
        // as leave to read them.
        if (!DevicePrefs.HasKey(PlayerPrefsConst.SET_POS))
        {
            DevicePrefs.SetString(PlayerPrefsConst.SET_POS, "True");
            DevicePrefs.Save();
        }
    }
}
