using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>
/// One piece of furniture in the house: its record, its footprint on the half-cell grid, its model and the box
/// that the placement's taps hit. Its world position is set by the placement, which snaps it to the pivot.
/// </summary>
public sealed class HouseItem : Behaviour
{
    public MyHouseConfigSO myHouseConfigSo = new();
    public BoxCollider? boxCollider;
    public string? id;
    public Item3DData? data;
    public UserHouseWareModel? userHouseWareModel;

    /// <summary>The model's holder, for the cursor's tint and tests.</summary>
    public GameObject? Model { get; private set; }

    protected override void Awake() => EventManager.Instance.AddEvent(EventName.ChangeIdMyHouseHardCodeClientOffline, OnChangeId);

    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventName.ChangeIdMyHouseHardCodeClientOffline, OnChangeId);

    private void OnChangeId((string Placeholder, string ServerId) pair)
    {
        var (placeholder, serverId) = pair;
        if (id == placeholder)
            id = serverId;
        if (userHouseWareModel?.Id == placeholder)
            userHouseWareModel.Id = serverId;
    }

    /// <summary>Builds the piece from its record: pivot, footprint, model, collider and saved turn.</summary>
    public async Task Init(UserHouseWareModel record, Transform house, Action? onDone, (Mesh Mesh, Texture2D? Texture)? model)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(house);
        userHouseWareModel = record;
        id = record.Id;
        var pivot = MyHouseData.ConverGridPositionInWall(record.PositionX, record.PositionY, record.PositionZ);
        var config = record.Config ?? new ItemConfigModel();
        int length = (int)config.Length, width = (int)config.Width, height = (int)config.Height;
        data = GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL
            ? new Item3DData(pivot, length, length, width, width, height, 0)
            : new Item3DData(pivot, length, length, height, 0, width, width);
        model ??= record.ItemId is null ? null : await FurnitureModels.Get(record.ItemId);
        if (IsDestroyed)
            return;
        if (model is { } shown)
            Model = Show(shown.Mesh, shown.Texture);
        SetCollider();
        var quarter = (int)MathF.Round((float)(record.Rotate / 90), MidpointRounding.ToEven) % 4;
        if (quarter < 0)
            quarter += 4;
        if (quarter > 0)
            Rotate((DirectionRotate)(quarter - 1), house);
        onDone?.Invoke();
    }

    public PositionSetFurnitureEnum GetPositionSetFurniture() => userHouseWareModel?.Config?.PositionSetFurniture ?? PositionSetFurnitureEnum.PUT;

    /// <summary>
    /// The four grid points just beyond the piece's footprint, round it in its own plane: on the floor (and on the
    /// ceiling) right, front, left and back; on a wall right, above, left and below.
    /// </summary>
    public List<Vector3Int> GetPositionButton()
    {
        if (data is not { } d)
            return [];
        var p = d.pivot;
        return GetPositionSetFurniture() switch
        {
            PositionSetFurnitureEnum.PUT_ON_THE_FLOOR or PositionSetFurnitureEnum.PUT or PositionSetFurnitureEnum.HANG_ON_THE_CEILING =>
                [new(d.MaxX, p.Y, p.Z), new(p.X, p.Y, d.MinZ), new(d.MinX, p.Y, p.Z), new(p.X, p.Y, d.MaxZ)],
            PositionSetFurnitureEnum.HANG_ON_THE_WALL => [new(d.MaxX, p.Y, p.Z), new(p.X, d.MaxY, p.Z), new(d.MinX, p.Y, p.Z), new(p.X, d.MinY, p.Z)],
            _ => [],
        };
    }

    public AxisEnum GetAxisRotate() => GetPositionSetFurniture() switch
    {
        PositionSetFurnitureEnum.PUT_ON_THE_FLOOR or PositionSetFurnitureEnum.PUT or PositionSetFurnitureEnum.HANG_ON_THE_CEILING => AxisEnum.Y,
        PositionSetFurnitureEnum.HANG_ON_THE_WALL => AxisEnum.Z,
        _ => AxisEnum.X,
    };

    public void Rotate(DirectionRotate direction, Transform frame) => Item3DHelper.Rotate(this, GetAxisRotate(), direction, frame);

    public void SetPivot(Vector3Int pivot)
    {
        if (data is not null)
            data.pivot = pivot;
    }

    /// <summary>The box in world units around the pivot; a flat rug gets a sliver of height so a tap can find it.</summary>
    private void SetCollider()
    {
        if (data is null)
            return;
        var half = myHouseConfigSo.CellSize * 0.5f;
        boxCollider ??= GameObject.AddComponent<BoxCollider>();
        boxCollider.Center = new Vector3(data.PositiveX - data.NegativeX, data.PositiveY - data.NegativeY, data.PositiveZ - data.NegativeZ) * 0.5f * half;
        boxCollider.Size = new Vector3(data.SizeX * half, MathF.Max(data.SizeY * half, 0.05f), data.SizeZ * half);
    }

    /// <summary>
    /// The model, scaled evenly to fill its footprint and set on it: standing pieces and rugs on the floor, ceiling
    /// pieces under the ceiling, wall pieces against the wall.
    /// </summary>
    private GameObject Show(Mesh mesh, Texture2D? texture)
    {
        var footprint = data!;
        var half = myHouseConfigSo.CellSize * 0.5f;
        var box = new Vector3(footprint.SizeX, footprint.SizeY, footprint.SizeZ) * half;
        var centre = new Vector3(footprint.PositiveX - footprint.NegativeX, footprint.PositiveY - footprint.NegativeY,
            footprint.PositiveZ - footprint.NegativeZ) * 0.5f * half;
        var bounds = mesh.Bounds;
        var scale = float.MaxValue;
        for (var a = 0; a < 3; a++)
        {
            if (box[a] > 0 && bounds.Size[a] > 0.001f)
                scale = MathF.Min(scale, box[a] / bounds.Size[a]);
        }
        if (scale == float.MaxValue)
            scale = 1;
        var holder = new GameObject("Model", Transform);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Texture = texture };
        holder.Transform.LocalScale = Vector3.One * scale;
        var offset = centre - bounds.Center * scale;
        var kind = GetPositionSetFurniture();
        if (kind is PositionSetFurnitureEnum.PUT or PositionSetFurnitureEnum.PUT_ON_THE_FLOOR)
            offset.Y = -footprint.NegativeY * half - bounds.Min.Y * scale;
        else if (kind == PositionSetFurnitureEnum.HANG_ON_THE_CEILING)
            offset.Y = footprint.PositiveY * half - bounds.Max.Y * scale;
        else if (kind == PositionSetFurnitureEnum.HANG_ON_THE_WALL)
            offset.Z = -footprint.NegativeZ * half - bounds.Min.Z * scale;
        holder.Transform.LocalPosition = offset;
        return holder;
    }
}
