using System.Numerics;
using Zavrin;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Event.CollectLetterEvent;

/// <summary>
/// The map picture and its markers: the player's arrow, the NPCs and places of the current map, and the
/// friends in the map and the letter gift boxes out in the city. While nobody drags or pinches, the picture glides to keep the player's arrow in view.
/// </summary>
public sealed class UIMiniMapRender : Behaviour
{
    /// <summary>Share of the remaining way the picture moves each frame while it follows the player.</summary>
    public const float FollowRate = 0.03f;

    public Transform? model;
    public RectTransform miniMapDisplay = null!;
    public RectTransform playerDisplay = null!;
    public MinimapCaculator? minimapCaculator;
    public RectTransform rect = null!;
    private Vector3 _lastPositionMiniMap;
    private bool _isDragMiniMap;
    private readonly List<ItemNPCOnMiniMap> _npcMarkers = new();
    private readonly List<ItemAreaOnMiniMap> _areaMarkers = new();
    private readonly Dictionary<string, PlayerOtherOnMiniMap> _friendMarkers = new(StringComparer.Ordinal);

    /// <summary>Letter gift box markers by the box's object id.</summary>
    public PoolDictionary<LetterInMiniMap> poolerLetterInMiniMap = new();
    private Letter3DManager? _letters;

    public event Action<ItemNPCOnMiniMap>? OnSelectItemNPC;

    public event Action<ItemAreaOnMiniMap>? OnSelectItemArea;

    public Func<Transform?>? GetModel { get; set; }

    public bool IsDragMiniMap => _isDragMiniMap;

    public IReadOnlyDictionary<string, PlayerOtherOnMiniMap> FriendMarkers => _friendMarkers;

    public int NpcMarkerCount => _npcMarkers.Count;

    public int AreaMarkerCount => _areaMarkers.Count;

    /// <summary>Canvas units per screen pixel of the canvas the picture is on.</summary>
    public float CanvasScale => GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor is > 0 and var s ? s : 1f;

    /// <summary>
    /// A world position as a point of the picture, the picture's pivot at its centre: the ratio (1, 1) at the
    /// top-left corner and (-1, -1) at the bottom-right. The interface's y axis points down.
    /// </summary>
    public Vector3 GetUIPosition(Vector3 position)
    {
        var r = minimapCaculator?.GetRatioPosition(position) ?? Vector2.Zero;
        var box = miniMapDisplay.Rect;
        return new Vector3(r.Y * box.X, r.X * box.Y, 0);
    }

    /// <summary>
    /// A marker of <paramref name="size"/> at <paramref name="at"/> on the picture, moved just right of a place's
    /// name it would lie on, so that the name stays readable.
    /// </summary>
    public Vector3 KeepOffNames(Vector3 at, float size)
    {
        var half = size / 2;
        foreach (var name in _npcMarkers.Select(m => m.NameArea).Concat(_areaMarkers.Select(m => m.NameArea)))
        {
            if (name.Overlaps(new RectF(at.X - half, at.Y - half, size, size)))
                at.X = name.XMax + half + 2;
        }
        return at;
    }

    public Vector3 ValidatePositionMiniMap(Vector3 position)
    {
        var s = miniMapDisplay.LocalScale.X;
        var bx = (s * miniMapDisplay.Size.X - rect.Size.X) * 0.5f;
        var by = (s * miniMapDisplay.Size.Y - rect.Size.Y) * 0.5f;
        var x = position.X < -bx ? -bx : position.X > bx ? bx : position.X;
        var y = position.Y < -by ? -by : position.Y > by ? by : position.Y;
        return new Vector3(x, y, position.Z);
    }

    public void SetScaleMiniMap(Vector3 scale)
    {
        miniMapDisplay.LocalScale = scale;
        DragMiniMap(Vector3.Zero);
    }

    public void DragMiniMap(Vector3 distance)
    {
        _isDragMiniMap = true;
        miniMapDisplay.LocalPosition = ValidatePositionMiniMap(_lastPositionMiniMap + distance);
    }

    public void SaveLastMiniMapPosition() => _lastPositionMiniMap = miniMapDisplay.LocalPosition;

    public float GetScaleMinimum() => MathF.Max(rect.Size.X / Math.Max(1f, miniMapDisplay.Size.X), 0.5f);

    public void ResetToDefault()
    {
        var s = GetScaleMinimum();
        miniMapDisplay.LocalScale = new Vector3(s, s, 1);
        if (model is null)
            return;
        var u = GetUIPosition(model.Position);
        playerDisplay.LocalPosition = u;
        miniMapDisplay.LocalPosition = -u * miniMapDisplay.LocalScale.X;
        _isDragMiniMap = false;
    }

    public void OnUpdate(bool updateMiniMapDisplay)
    {
        if (!model.IsAlive())
        {
            model = GetModel?.Invoke();
            return;
        }
        var u = GetUIPosition(model!.Position);
        Place(playerDisplay, u);
        if (updateMiniMapDisplay && !_isDragMiniMap)
        {
            var s = miniMapDisplay.LocalScale.X;
            var q = miniMapDisplay.LocalPosition;
            var target = -s * u;
            Place(miniMapDisplay, ValidatePositionMiniMap(q + (target - q) * FollowRate));
        }
        var yaw = MathUtil.ToEulerDegrees(model.Rotation).Y;
        var turn = MathUtil.FromEulerDegrees(0, 0, -yaw);
        if (Quaternion.Dot(turn, playerDisplay.LocalRotation) < 0.99999f)
            playerDisplay.LocalRotation = turn;
    }

    /// <summary>Moves an element only when it would move visibly: an unmoved interface is not laid out again.</summary>
    private static void Place(RectTransform element, Vector3 position)
    {
        if (Vector3.DistanceSquared(element.LocalPosition, position) > 0.01f)
            element.LocalPosition = position;
    }

    public void Register()
    {
        var data = MasterManager.DataManager;
        foreach (var placement in data?.NpcDataSo.GetNPCInCurrentMap() ?? [])
        {
            var marker = ItemNPCOnMiniMap.Create(miniMapDisplay);
            marker.SetData(placement);
            marker.OnSelectItem += item => OnSelectItemNPC?.Invoke(item);
            marker.Transform.LocalPosition = GetUIPosition(placement.GetPosition());
            _npcMarkers.Add(marker);
        }
        foreach (var place in data?.LocationDataSO.GetNPCInCurrentMap() ?? [])
        {
            var marker = ItemAreaOnMiniMap.Create(miniMapDisplay);
            marker.SetData(place);
            marker.OnSelectItem += item => OnSelectItemArea?.Invoke(item);
            marker.Transform.LocalPosition = GetUIPosition(place.GetPosition());
            _areaMarkers.Add(marker);
        }
        if (data?.myFriend is { } table)
        {
            foreach (var (id, entry) in table.DictionaryFriends.ToList())
                OnAddFriends(id, entry);
            table.OnAddFriendInMap += OnAddFriends;
            table.OnRemoveFriendInMap += OnRemoveFriends;
        }
        RegisterLetters();
        playerDisplay.SetAsLastSibling();
    }

    private void RegisterLetters()
    {
        poolerLetterInMiniMap.ReleaseAll();
        if (Letter3DManager.Instance is not { } letters)
            return;
        _letters = letters;
        foreach (var box in letters.Boxes)
        {
            if (string.IsNullOrEmpty(box.objectId))
            {
                Debugger.Log("letterGiftBox.objectId null", LogLevel.ERROR);
                continue;
            }
            OnLetterGiftBoxSpawn(box);
        }
        letters.OnLetterGiftBoxSpawn += OnLetterGiftBoxSpawn;
        letters.OnLetterGiftBoxDeSpawn += OnLetterGiftBoxDeSpawn;
    }

    /// <summary>Boxes that share an object id share one marker, which follows the last of them.</summary>
    public void OnLetterGiftBoxSpawn(LetterGiftBox box) => poolerLetterInMiniMap.Get(box.objectId).SetData(box, this);

    public void OnLetterGiftBoxDeSpawn(string id) => poolerLetterInMiniMap.Release(id);

    protected override void OnDestroy()
    {
        if (MasterManager.DataManager?.myFriend is { } table)
        {
            table.OnAddFriendInMap -= OnAddFriends;
            table.OnRemoveFriendInMap -= OnRemoveFriends;
        }
        if (_letters is not null)
        {
            _letters.OnLetterGiftBoxSpawn -= OnLetterGiftBoxSpawn;
            _letters.OnLetterGiftBoxDeSpawn -= OnLetterGiftBoxDeSpawn;
        }
        foreach (var marker in _friendMarkers.Values)
            marker.ResetToDefault();
        _friendMarkers.Clear();
    }

    public void OnAddFriends(string id, FriendDataInMiniMap data)
    {
        if (data.Player is null || _friendMarkers.ContainsKey(id))
            return;
        var marker = PlayerOtherOnMiniMap.Create(miniMapDisplay);
        marker.SetData(data, this);
        marker.Transform.LocalPosition = GetUIPosition(data.Player.Transform.Position);
        _friendMarkers[id] = marker;
        playerDisplay.SetAsLastSibling();
    }

    public void OnRemoveFriends(string id)
    {
        if (!_friendMarkers.Remove(id, out var marker))
            return;
        // A marker made while the map was closed never woke, so its own OnDestroy would not let go of the friend's values.
        marker.ResetToDefault();
        Destroy(marker.GameObject);
    }
}

/// <summary>The colours a friend's marker can take.</summary>
public static class FriendColors
{
    public static readonly Color[] All =
    [
        new(1f, 0.42f, 0.42f), new(0.3f, 0.66f, 0.98f), new(1f, 0.8f, 0.25f), new(0.45f, 0.82f, 0.5f), new(0.72f, 0.52f, 0.98f),
    ];
}
