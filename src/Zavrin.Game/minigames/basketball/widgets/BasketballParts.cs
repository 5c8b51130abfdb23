using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.MiniGame;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The head-up display's place among the minigames' parts; basketball's own widgets do the work.</summary>
public sealed class BasketballHud : MiniGameHud
{
    public override void Initialize(MiniGameController controller)
    {
    }
}

/// <summary>The timer part of the minigames; the level clock belongs to the play screen.</summary>
public sealed class BasketballTimer : Behaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

/// <summary>Basketball's name among the game controllers; the play screen runs the match.</summary>
public sealed class BasketballController
{
}

/// <summary>The net's swish: the net's strands stretch down and spring back.</summary>
public sealed class BasketballNetLook : Behaviour
{
    private float _time = -1;

    public string? LastState { get; private set; }

    public void Play(string state)
    {
        LastState = state;
        _time = 0;
    }

    protected override void Update()
    {
        if (_time < 0)
            return;
        _time += Engine.Runtime.Time.DeltaTime;
        var k = _time < 0.5f ? MathF.Sin(_time / 0.5f * MathF.PI) : 0;
        Transform.LocalScale = new Vector3(1 - 0.15f * k, 1 + 0.35f * k, 1 - 0.15f * k);
        if (_time >= 0.5f)
            _time = -1;
    }
}

/// <summary>A burst of bright confetti pieces around the object, thrown out and fading.</summary>
public sealed class BasketballParticles : Behaviour
{
    public List<Transform> pieces = new();
    public float lifetime = 0.9f;
    private readonly List<Vector3> _velocities = new();
    private float _time = -1;

    public void Play()
    {
        _time = 0;
        _velocities.Clear();
        foreach (var piece in pieces)
        {
            piece.LocalPosition = Vector3.Zero;
            piece.GameObject.SetActive(true);
            var a = (float)(Random.Shared.NextDouble() * Math.PI * 2);
            _velocities.Add(new Vector3(MathF.Cos(a) * 1.6f, 1.5f + (float)Random.Shared.NextDouble() * 1.5f, MathF.Sin(a) * 1.6f));
        }
    }

    protected override void Update()
    {
        if (_time < 0)
            return;
        var dt = Engine.Runtime.Time.DeltaTime;
        _time += dt;
        for (var i = 0; i < pieces.Count && i < _velocities.Count; i++)
        {
            _velocities[i] += new Vector3(0, -6f * dt, 0);
            pieces[i].LocalPosition += _velocities[i] * dt;
        }
        if (_time < lifetime)
            return;
        _time = -1;
        foreach (var piece in pieces)
            piece.GameObject.SetActive(false);
    }
}
