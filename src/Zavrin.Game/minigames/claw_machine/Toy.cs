/*
 * Gives a toy its first push and ties it to a word. ToyTemplate.Instantiate sets the body,
 * renderers, outline and sprite, SpawnToy then calls InitData, and Start applies a random impulse
 * to the body. The outline calls do nothing on a toy without an outline.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.Rendering;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>A toy in the cabinet: its body, its drawing, its outline and the run's word it carries.</summary>
public sealed class Toy : Behaviour
{
    public DynamicBody? body;
    public List<MeshRenderer> renderers = [];
    public ClawOutline? outline;
    public GameWordDTO? GameWordDTO;
    public string toyName = string.Empty;
    public ToyPicture? sprite;

    /// <summary>New toys tumble into the pile.</summary>
    protected override void Start()
    {
        if (body?.Body is not { } rigid)
            return;
        // Scaled by the mass, the impulse changes the speed by at most 2.5 whatever the toy
        // weighs.
        body.ApplyImpulse(RandomInsideUnitSphere() * 2.5f * rigid.Mass);
    }

    public void InitData(GameWordDTO word)
    {
        GameWordDTO = word;
        toyName = word.word ?? string.Empty;
    }

    public void PlayOutline() => outline?.AddOulineAnimal();

    public void ClearOutline() => outline?.ClearLastMaterial();

    private static Vector3 RandomInsideUnitSphere()
    {
        while (true)
        {
            // Points in the cube's corners are drawn again, so no direction is favoured.
            var v = new Vector3(Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1)
                return v;
        }
    }
}
