using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.MyHouse;

/// <summary>
/// A house model as the house scene loads it: the room's shell, the front wall with its door and the roof that stand
/// while the child is outside, the door's trigger and its two buttons, and the anchors by name.
/// </summary>
public static class HouseModel3D
{
    /// <summary>The layer of the door buttons a tap is cast against.</summary>
    public const int LayerHouseDoor = 15;

    public const float DoorWidth = 1.4f;
    public const float DoorHeight = 2.2f;
    private const float ButtonHeight = 1.8f;

    private static readonly string[] SideWalls = ["LeftWall", "RightWall"];
    private static readonly Color FrontPaint = HouseRoom.Hex("#F2C98A");
    private static readonly Color Roof = HouseRoom.Hex("#C0504D");
    private static readonly Color DoorWood = HouseRoom.Hex("#7A4A24");
    private static readonly Color DoorButton = HouseRoom.Hex("#3FB56B");

    /// <summary>Builds the model under <paramref name="parent"/> for the room's half extents; the grid origin is its origin on the floor.</summary>
    public static MyHouseControl Build(Transform parent, string name, float halfX, float halfZ, float height, Texture2D? paper)
    {
        var shell = HouseRoom.Shell(parent, name, halfX, halfZ, height, paper);
        var root = shell.Transform;
        var control = shell.AddComponent<MyHouseControl>();
        control.navMeshSurface = root.Find("Floor")?.GameObject;
        control.wallChange.AddRange(SideWalls.Select(w => root.Find(w)?.GameObject).OfType<GameObject>());
        control.objInOutsides.Add(Outside(root, halfX, halfZ, height, paper));

        var trigger = new GameObject("DoorTrigger", root) { Tag = MyHouseControl.DoorTag };
        trigger.Transform.LocalPosition = new Vector3(0, 1, halfZ + 0.175f);
        var box = trigger.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size, box.TriggerLayers) = (true, new Vector3(DoorWidth + 1f, 2f, 1.15f), 1 << World.MainPlayer.PlayerLayer);
        // Both buttons face out of the door: from outside the way in looks at the camera, from inside the way out looks where the camera does.
        // They sit high on the door, over the head of the child standing in front of it.
        control.btnGoHome = Button(root, "BtnGoHome", new Vector3(0, ButtonHeight, halfZ + WallDepth + 0.05f));
        control.btnGoOutside = Button(root, "BtnGoOutside", new Vector3(0, ButtonHeight, halfZ - 0.05f));

        // Outside on the path between the door and the land, clear of the door's trigger and of the plots.
        Anchor(root, "posSpawnPlayer", new Vector3(0, 0, halfZ + OutsideStep));
        Anchor(root, "posPlayerOutside", new Vector3(0, 0, halfZ + OutsideStep));
        Anchor(root, "posPlayerHome", new Vector3(0, 0, halfZ - 0.8f));
        Anchor(root, "posFriend", new Vector3(-1, 0, halfZ + OutsideStep));
        Anchor(root, "posPet", new Vector3(0.9f, 0, halfZ - 1.2f));
        Anchor(root, "posPetOutside", new Vector3(0.9f, 0, halfZ + OutsideStep));
        Anchor(root, "posPetDefault", new Vector3(0.9f, 0, 0));
        Anchor(root, "posNPC", new Vector3(-halfX + 0.9f, 0, halfZ - 0.9f));
        // The builder's floor view looks down on the room from the front, its wall view faces the back wall.
        Anchor(root, "posCamBuilder", new Vector3(0, 10.5f, 9.5f)).LookAt(root.TransformPoint(new Vector3(0, 0, 0.9f)));
        Anchor(root, "posCamOnWall", new Vector3(0, 2.2f, 7f)).LookAt(root.TransformPoint(new Vector3(0, 2.2f, -3f)));
        TakeAnchors(control);
        return control;
    }

    private const float WallDepth = HouseRoom.WallThickness;
    private const float OutsideStep = 1.15f;

    /// <summary>The anchors the model leaves unset, from its children by their names.</summary>
    public static void TakeAnchors(MyHouseControl control)
    {
        Transform? Named(params string[] names) => names.Select(n => control.Transform.Find(n)).FirstOrDefault(t => t is not null);
        control.posSpawnPlayer ??= Named("posSpawnPlayer");
        control.posPlayerInOutside ??= Named("posPlayerOutSide", "posPlayerOutside");
        control.posPlayerInHome ??= Named("posPlayerHome", "posPlayerOnHome");
        control.posSpawnFriend ??= Named("posFriend");
        control.posCamBuilder ??= Named("posCamBuilder");
        control.posCamOnWall ??= Named("posCamOnWall");
        control.posPetInHouse ??= Named("posPet");
        control.posPetOutside ??= Named("posPetOutside");
        control.posPetDefault ??= Named("posPetDefault");
        control.posNPC ??= Named("posNPC");
    }

    private static Transform Anchor(Transform root, string name, Vector3 at)
    {
        var anchor = new GameObject(name, root).Transform;
        anchor.LocalPosition = at;
        return anchor;
    }

    // The front wall either side of the door and over it, the closed door, and a roof over the room.
    private static GameObject Outside(Transform root, float halfX, float halfZ, float height, Texture2D? paper)
    {
        var outside = new GameObject("Outside", root);
        var at = outside.Transform;
        var z = halfZ + WallDepth / 2;
        var side = halfX + WallDepth - DoorWidth / 2;
        HouseRoom.Paper(HouseRoom.Box(at, "FrontLeft", new Vector3(-(DoorWidth / 2 + side / 2), height / 2, z), new Vector3(side, height, WallDepth), FrontPaint, collider: true), paper);
        HouseRoom.Paper(HouseRoom.Box(at, "FrontRight", new Vector3(DoorWidth / 2 + side / 2, height / 2, z), new Vector3(side, height, WallDepth), FrontPaint, collider: true), paper);
        HouseRoom.Paper(HouseRoom.Box(at, "FrontTop", new Vector3(0, (height + DoorHeight) / 2, z), new Vector3(DoorWidth, height - DoorHeight, WallDepth), FrontPaint, collider: true), paper);
        HouseRoom.Box(at, "Door", new Vector3(0, DoorHeight / 2, z), new Vector3(DoorWidth - 0.1f, DoorHeight - 0.05f, WallDepth * 0.6f), DoorWood, collider: true);
        HouseRoom.Box(at, "DoorKnob", new Vector3(DoorWidth / 2 - 0.25f, 1.05f, z + WallDepth * 0.35f), new Vector3(0.1f, 0.1f, 0.08f), HouseRoom.Hex("#E8C34A"), collider: false);
        HouseRoom.Box(at, "Roof", new Vector3(0, height + 0.15f, 0), new Vector3(halfX * 2 + 0.9f, 0.3f, halfZ * 2 + 0.9f), Roof, collider: false);
        HouseRoom.Box(at, "RoofTop", new Vector3(0, height + 0.55f, 0), new Vector3(halfX * 2 - 0.6f, 0.5f, halfZ * 2 - 0.6f), Roof, collider: false);
        HouseRoom.Box(at, "Chimney", new Vector3(halfX - 1.2f, height + 1.1f, -halfZ + 1.2f), new Vector3(0.6f, 1.2f, 0.6f), HouseRoom.Hex("#8C8C8C"), collider: false);
        return outside;
    }

    // A round green plate with an arrow through the door, on the layer taps are cast against, turned to face out (+z).
    private static GameObject Button(Transform root, string name, Vector3 at)
    {
        var button = new GameObject(name, root) { Tag = MyHouseControl.DoorButtonTag, Layer = LayerHouseDoor };
        button.Transform.LocalPosition = at;
        button.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        button.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.7f, 0.1f);
        var plate = Primitive.Create(PrimitiveType.Cylinder, "Plate", button.Transform, DoorButton);
        plate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        plate.Transform.LocalScale = new Vector3(0.7f, 0.03f, 0.7f);
        plate.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var arrow = Primitive.Create(PrimitiveType.Cube, "Arrow", button.Transform, Color.White);
        arrow.Transform.LocalScale = new Vector3(0.18f, 0.42f, 0.1f);
        arrow.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        button.SetActive(false);
        return button;
    }
}
