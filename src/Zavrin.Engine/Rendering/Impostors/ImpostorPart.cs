using System.Numerics;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering.Impostors;

/// <summary>One mesh of a model to be pictured, with its material and its placement in the model's space.</summary>
public readonly record struct ImpostorPart(Mesh Mesh, Material Material, Matrix4x4 Placement);
