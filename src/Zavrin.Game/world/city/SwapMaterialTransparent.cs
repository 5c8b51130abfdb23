using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.World;

/// <summary>
/// Fades a scenery object's material towards an opacity while the scene asks for it (<see cref="doFate"/>) and back
/// to its own opacity otherwise; the scene may also swap between two materials.
/// </summary>
public sealed class SwapMaterialTransparent : Behaviour
{
    public Material? Material1;
    public Material? Material2;
    public Material? currentMat;
    public bool doFate;
    public float fadeAmount = 10f;
    public float fadeSpeed = 0.5f;
    public float originalOpacity;
    private MeshRenderer? _renderer;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is null)
            return;
        Material1 = currentMat = _renderer.Material;
        originalOpacity = currentMat.Color.A;
    }

    protected override void Update()
    {
        if (doFate)
            FadeNow();
        else
            ResetFade();
    }

    public void FadeNow() => FadeTowards(fadeAmount);

    public void ResetFade() => FadeTowards(originalOpacity);

    // The names cross: "to material 1" puts the second one on, as the scenes expect.
    public void SwapToMaterial1() => Put(Material2);

    public void SwapToMaterial2() => Put(Material1);

    private void FadeTowards(float alpha)
    {
        if (currentMat is null)
            return;
        var colour = currentMat.Color;
        var step = Math.Clamp(fadeSpeed * Time.DeltaTime, 0f, 1f);
        currentMat.Color = colour with { A = colour.A + (alpha - colour.A) * step };
    }

    private void Put(Material? material)
    {
        if (_renderer is null || material is null)
            return;
        _renderer.Material = material;
        currentMat = _renderer.Material;
    }
}
