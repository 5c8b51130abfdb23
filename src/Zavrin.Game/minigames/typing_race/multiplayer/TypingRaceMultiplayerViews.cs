using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// A runner of the race over the network. It moves itself every frame, and keeps a score only when it is the
/// player's own: the race keeps the other players' points in their records.
/// </summary>
public sealed class TypingRaceMultiplayerPlayer : TypingRaceRunner
{
    public NamePlate? txtName;

    protected override TypingRaceConfig Config => TypingRaceMultiplayerControl.Instance?.typingRaceConfig ?? TypingRaceController.DefaultConfig;

    protected override void Update() => DoFrame();

    public override void InitData(string? userId, List<string>? equipments, string? displayName)
    {
        base.InitData(userId, equipments, displayName);
        GameObject.SetActive(true);
        txtName?.SetName(displayName);
    }

    /// <summary>Takes the runner out of the race: hidden, with no user.</summary>
    public void ClearUser()
    {
        base.InitData(null, null, null);
        GameObject.SetActive(false);
    }

    public void AddScore(int normal, int bonus, bool isMine)
    {
        if (!isMine)
            return;
        var before = Score;
        Score += normal + bonus;
        FlyPoints(before, normal, bonus, score => TypingRaceMultiplayerControl.Instance?.typingRaceMultiplayerUI?.GamePlayUI?.SetPoint(score));
    }

    /// <summary>Moves the runner forward by <paramref name="distance"/>: the race puts runners back after a reconnection.</summary>
    public void SetPosition(float distance) => Transform.Position += new Vector3(0, 0, distance);
}

/// <summary>The endless track of the race over the network, cycling with the player's own runner.</summary>
public sealed class TypingRaceMultiplayerBackground : RaceTrack
{
    public TypingRaceMultiplayerPlayer? myPlayer;

    protected override Transform? OwnRunner => myPlayer?.Transform;

    public void Initialize() => Layout();
}

/// <summary>The stands of the race over the network.</summary>
public sealed class TypingRaceMultiplayerAudiences : RaceStands
{
    public TypingRaceMultiplayerPlayer? myPlayer;

    protected override Transform? OwnRunner => myPlayer?.Transform;

    public void Initialize() => stands.Layout();
}

/// <summary>Follows the player's own runner at the offset it had when the race began.</summary>
public sealed class TypingRaceMultiplayerCamera : Behaviour
{
    public Vector3 offset;
    public TypingRaceMultiplayerControl? controller;

    public void Initialize(TypingRaceMultiplayerControl race)
    {
        controller = race;
        if (race.MyPlayer is { } mine)
            offset = mine.Transform.Position - Transform.Position;
    }

    protected override void LateUpdate()
    {
        if (controller?.MyPlayer is { } mine)
            Transform.Position = mine.Transform.Position - offset;
    }
}

/// <summary>Fits a camera's view to the screen's shape: a wider screen gets a narrower field of view.</summary>
public sealed class TypingRaceMultiplayerSetSizeCamera : Behaviour
{
    public float valuePerspectiveMax = 50;
    public float valuePerspectiveMin = 38;
    public float valueOrthographicMax = 7;
    public float valueOrthographicMin = 5;
    public Camera? came;
    public float ratioMax = 2.3f;
    public float ratioMin = 1.3f;
    public float width;
    public float height;
    public float ratio;
    public float sizeCamera = 40;

    protected override void Start() => SetSizeCam();

    /// <summary>An orthographic camera by its size, any other by its field of view.</summary>
    public void SetSizeCam()
    {
        if (came is { Orthographic: true })
            SetSizeCamOrthographic();
        else
            SetSizeCamPerspective();
    }

    public void SetSizeCamPerspective()
    {
        if (came is null)
            return;
        sizeCamera = came.FieldOfView;
        ReadScreen();
        came.FieldOfView = sizeCamera = Fit(width, height, valuePerspectiveMin, valuePerspectiveMax);
    }

    public void SetSizeCamOrthographic()
    {
        if (came is null)
            return;
        sizeCamera = came.OrthographicSize;
        ReadScreen();
        came.OrthographicSize = sizeCamera = Fit(width, height, valueOrthographicMin, valueOrthographicMax);
    }

    private void ReadScreen()
    {
        var screen = Engine.Runtime.EngineRuntime.Current.Screen;
        width = screen.Width;
        height = screen.Height;
    }

    /// <summary>The maximum up to <see cref="ratioMin"/>, the minimum from <see cref="ratioMax"/>, in a straight line between.</summary>
    public float Fit(float w, float h, float min, float max)
    {
        ratio = h <= 0 ? ratioMin : w / h;
        if (ratio <= ratioMin)
            return max;
        return ratio < ratioMax ? max - (ratio - ratioMin) * (max - min) : min;
    }
}

/// <summary>The question clock of the race over the network; it counts by itself every frame.</summary>
public sealed class TypingRaceMultiplayerTimer : Behaviour
{
    public float time;
    public TypingRaceMultiplayerControl? controller;
    public bool counting;
    public Action? onTimeOut;

    public void Initialize(TypingRaceMultiplayerControl race) => controller = race;

    protected override void Update()
    {
        if (!counting)
            return;
        time -= Engine.Runtime.Time.DeltaTime;
        if (time < 0)
        {
            time = 0;
            counting = false;
            onTimeOut?.Invoke();
        }
        controller?.SetTime(time);
    }

    public void StartCount(float seconds)
    {
        time = seconds;
        controller?.SetTime(time);
        counting = true;
    }

    public void StopCount() => counting = false;

    public float GetCurrentTime() => time;

    public void ResetToDefault()
    {
        counting = false;
        time = 0;
        controller?.SetTime(0);
    }
}

/// <summary>Marks the race's sound object.</summary>
public sealed class TypingRaceMultiplayerSound : MiniGameSound
{
}
