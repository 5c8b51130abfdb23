using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>One floating log of a row: it drifts, wraps around the river and carries one answer.</summary>
public class JumpyWood : Behaviour
{
    /// <summary>Units per second a log drifts.</summary>
    public const float Speed = 3f;

    /// <summary>A log this far from the middle jumps to the other end of the file.</summary>
    public const float WrapLimit = 27f;

    public const float Width = 3.6f;
    public const float Height = 0.6f;

    public Text? txtWood;
    public Image? spriteWood;
    public Sprite? sprNormal;
    public Image? sprWrong;
    public bool isStopped;
    public bool IsCorrect { get; private set; }
    public JumpyWoodRow? WoodRow { get; private set; }
    private Body? _body;

    public MiniGameAnswerDTO? Answer { get; private set; }

    public void Initialize(JumpyWoodRow woodRow, MiniGameAnswerDTO? dto)
    {
        WoodRow = woodRow;
        Answer = dto;
        if (spriteWood is not null)
            spriteWood.Sprite = sprNormal ?? spriteWood.Sprite;
        if (txtWood is not null)
            txtWood.Value = Text.Escape(dto?.content ?? string.Empty);
        IsCorrect = dto?.isCorrect ?? false;
        SetActiveText(false);
        if (woodRow.Controller is { } controller && _body is null)
            _body = controller.Physics.Sensor(this, WorldPosition, Width, Height, moving: true);
    }

    /// <summary>The log's place on the river.</summary>
    public Vector2 WorldPosition => JumpySpace.World(Transform, WoodRow?.Controller?.River);

    public void SetActiveText(bool isActive) => txtWood?.GameObject.SetActive(isActive);

    public void StopMoving() => isStopped = true;

    public void DoFrame(JumpyDirection direction)
    {
        if (isStopped)
            return;
        var local = JumpySpace.Get(Transform);
        local.X += (direction == JumpyDirection.Right ? Speed : -Speed) * Zavrin.Engine.Runtime.Time.DeltaTime;
        JumpySpace.Set(Transform, local);
        if (WoodRow?.Controller?.IsTutorial == true)
            StopWoodCorrect();
        Wrap(direction);
        SyncBody();
    }

    private void Wrap(JumpyDirection direction)
    {
        var world = WorldPosition.X;
        var local = JumpySpace.Get(Transform);
        if (direction == JumpyDirection.Left && world <= -WrapLimit)
            local.X += 2 * WrapLimit;
        else if (direction == JumpyDirection.Right && world >= WrapLimit)
            local.X -= 2 * WrapLimit;
        else
            return;
        JumpySpace.Set(Transform, local);
    }

    /// <summary>Moves the log's x by <paramref name="delta"/> (used when the row is laid out).</summary>
    public void Translate(float delta)
    {
        var local = JumpySpace.Get(Transform);
        local.X += delta;
        JumpySpace.Set(Transform, local);
        SyncBody();
    }

    /// <summary>The tutorial waits until the right log lies under the jumper, then holds the row still there.</summary>
    public void StopWoodCorrect()
    {
        if (!IsCorrect || WoodRow is null)
            return;
        var standX = WoodRow.PlayerPosition.X;
        if (MathF.Abs(WorldPosition.X - standX) > 0.1f)
            return;
        var local = JumpySpace.Get(Transform);
        local.X += standX - WorldPosition.X;
        JumpySpace.Set(Transform, local);
        SyncBody();
        WoodRow.Controller?.ShowHandPointer();
        WoodRow.StopAllWoods();
        WoodRow.Controller?.EnableBtnJump();
    }

    /// <summary>Flashes the log red for a second after a wrong landing.</summary>
    public void SetWrongSprite()
    {
        if (sprWrong is null)
            return;
        sprWrong.Color = new Color(1, 0, 0, 1);
        Tweens.DelayedCall(1f, () =>
        {
            if (!sprWrong.IsDestroyed)
                sprWrong.Color = new Color(1, 1, 1, 1);
        }, ignoreTimeScale: true);
    }

    /// <summary>Takes the log out of the river's physics (the row became a bridge).</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        if (_body is not null)
            _body.Enabled = false;
    }

    private void SyncBody()
    {
        if (_body is not null)
            JumpyPhysics.Move(_body, WorldPosition);
    }

    protected override void OnDestroy()
    {
        if (_body is not null)
            WoodRow?.Controller?.Physics.Remove(_body);
        _body = null;
    }
}
