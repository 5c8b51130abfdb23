using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering.Meshes;

/// <summary>Game objects made of one primitive shape, the building blocks of characters and props.</summary>
public static class Primitive
{
    /// <summary>
    /// A new object drawing the shared mesh of the shape with its own material, and when asked a matching
    /// collider (a capsule for the cylinder, a thin box for the plane and the quad).
    /// </summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Transform? parent = null, Color? color = null, bool withCollider = false)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Shared(type);
        renderer.Material = new Material(color ?? Color.White);
        if (withCollider)
            AddCollider(go, type);
        return go;
    }

    private static void AddCollider(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Cube:
                go.AddComponent<Physics.BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                go.AddComponent<Physics.SphereCollider>();
                break;
            case PrimitiveType.Cylinder:
            case PrimitiveType.Capsule:
                go.AddComponent<Physics.CapsuleCollider>();
                break;
            case PrimitiveType.Plane:
                go.AddComponent<Physics.BoxCollider>().Size = new System.Numerics.Vector3(10f, 0f, 10f);
                break;
            case PrimitiveType.Quad:
                go.AddComponent<Physics.BoxCollider>().Size = new System.Numerics.Vector3(1f, 1f, 0f);
                break;
        }
    }
}
