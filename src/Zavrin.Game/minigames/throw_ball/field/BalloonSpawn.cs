/*
 * Keeps one physics body that carries a sensor per shown balloon, and makes the visible row follow
 * it. For a question the controller calls SetActiveBalloons(false), InitBalloon,
 * SetActiveBalloons(true) and PauseFall, then StartFall after a delay; each frame it calls
 * DoFrame, steps the physics and calls AfterStep. A hit or a miss is written to collisionTrigger,
 * which the row hands to its balloons.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zavrin.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>The falling row of answer balloons: shown still, then falling at its own gravity scale until an outcome stops it.</summary>
public class BalloonSpawn : Behaviour
{
    public Func<Transform, Balloon>? balloonTemplate;
    public Body? posSpawn;
    public ThrowBallConfig config = new();
    public ThrowBallCollisionVariable collisionTrigger = new();
    public List<Balloon> balloons = [];
    public ThrowBallController? controller;
    private Vector2 _origin;
    private float _gravityScale;

    public float GravityScale => _gravityScale;

    public Vector2 Position => posSpawn is null ? _origin : new Vector2(posSpawn.Position.X, posSpawn.Position.Y);

    protected override void Awake() => _origin = JumpySpace.Get(Transform);

    private Body Holder()
    {
        if (posSpawn is null && controller is not null)
        {
            posSpawn = controller.Physics.Holder();
            // World gravity is off for this body, so the row falls only by what DoFrame adds.
            posSpawn.IgnoreGravity = true;
            posSpawn.SetTransform(new AVector2(_origin.X, _origin.Y), 0);
        }
        return posSpawn!;
    }

    public void InitBalloon(MiniGameQuestionDTO question)
    {
        var answers = question.answers ?? [];
        SpawnBalloon(answers.Count);
        for (var i = 0; i < answers.Count; i++)
            balloons[i].Init(answers[i]);
    }

    public void SpawnBalloon(int numberBalloon)
    {
        while (balloons.Count < numberBalloon && balloonTemplate is not null)
        {
            var balloon = balloonTemplate(Transform);
            (balloon.config, balloon.collisionTrigger) = (config, collisionTrigger);
            // Read at the moment of a hit, so the score uses the height then, not the one at
            // creation.
            balloon.RowHeight = () => Position.Y;
            balloons.Add(balloon);
        }
        var holder = controller is null ? null : Holder();
        // The sensors are rebuilt per question, from a copied list because Remove changes the
        // collection being walked.
        foreach (var fixture in holder?.FixtureList.ToList() ?? [])
            holder!.Remove(fixture);
        for (var i = 0; i < balloons.Count; i++)
        {
            var shown = i < numberBalloon;
            balloons[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            // Centres the row on zero: 4 balloons 3 apart stand at -4.5, -1.5, 1.5 and 4.5.
            var x = -(numberBalloon - 1) * config.rangeBetweenBalloon / 2 + i * config.rangeBetweenBalloon;
            JumpySpace.Set(balloons[i].Transform, new Vector2(x, 0));
            if (holder is not null)
                controller!.Physics.BalloonSensor(holder, balloons[i], Balloon.Radius, new Vector2(x, 0));
        }
    }

    public void SetActiveBalloons(bool active)
    {
        GameObject.SetActive(active);
        var holder = controller is null ? null : Holder();
        // Showing and hiding both put the row back at its start, which also lifts it off the
        // bottom line before the pending outcome is cleared.
        holder?.SetTransform(new AVector2(_origin.X, _origin.Y), 0);
        if (holder is not null)
            holder.Enabled = active;
        JumpySpace.Set(Transform, _origin);
    }

    public void PauseFall()
    {
        // A zero scale only ends the acceleration; the speed already gained has to be removed too.
        _gravityScale = 0;
        if (posSpawn is not null)
            posSpawn.LinearVelocity = AVector2.Zero;
    }

    public void StartFall() => _gravityScale = config.scaleGravity;

    /// <summary>Before each step: the row's own share of gravity; after it: the row's place and the miss at the bottom line.</summary>
    public void DoFrame(float seconds)
    {
        if (posSpawn is null || !GameObject.ActiveSelf)
            return;
        posSpawn.LinearVelocity += new AVector2(0, -ThrowBallPhysics.Gravity * _gravityScale * seconds);
    }

    public void AfterStep()
    {
        if (posSpawn is null || !GameObject.ActiveSelf)
            return;
        JumpySpace.Set(Transform, Position);
        // The pending check makes a miss count once, as the row stays at or below the line until
        // it is reset for the next question.
        if (!collisionTrigger.IsPending && Position.Y <= config.limitDown)
            collisionTrigger.Value = ThrowBallCollisionType.Missing;
    }
}
