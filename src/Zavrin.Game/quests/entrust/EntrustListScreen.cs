/*
 * Shows a period's quests as cards on a 3D ring, with title, counter and back button on a 2D
 * canvas. Build makes the world object and the canvas as siblings, so Show and Close must switch
 * both. SetData takes cards from the pool and lays them out, while Reload only swaps new records
 * into the cards already there. Update hands each card the depth of the ring's centre every frame.
 * Clicks leave as onViewQuest and backToFilterScreen for a subscriber to act on.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>What the entrusted quests' presenter sees of the ring.</summary>
public interface IEntrustListScreen
{
    void SetData(QuestSubType eTime, List<QuestModel> entrusts);

    void Show();

    void Reload(List<QuestModel> quests);

    event Action? backToFilterScreen;

    event Action<QuestModel>? onViewQuest;
}

/// <summary>
/// The entrusted quests of a period as 3D cards on a tilted ring, with the period's title, its renewal notice and a
/// done counter on a 2D overlay. Only the cards on the near side of the ring respond.
/// </summary>
public sealed class EntrustListScreen : Behaviour, IEntrustListScreen
{
    public const int SortingOrder = 405;
    /// <summary>
    /// The least number of cards on the ring, not a limit: SetData pads shorter lists up to it and
    /// leaves longer ones as they are.
    /// </summary>
    public const int RingSize = 6;

    /// <summary>Far above any map, so the ring's own camera sees nothing of the scene under it.</summary>
    public static readonly Vector3 RingOrigin = new(0, 900, 0);

    private const float Radius = 6;

    public Button btnClose = null!;
    public Text txtTitle = null!, txtTimeUpdate = null!, txtCount = null!;
    public GameObject objCanvas2D = null!;
    public Pooler<ButtonSelectQuestEntrust> poolBuilding = new();
    public SetPositionCircle setPositionCircle = null!;
    public Transform traGroupButton = null!, objOxyz = null!;
    private RectTransform _names = null!;
    private bool _wired;

    public event Action? backToFilterScreen;

    public event Action<QuestModel>? onViewQuest;

    public IReadOnlyList<ButtonSelectQuestEntrust> Buttons => poolBuilding.ExternalPool;

    protected override void OnEnable()
    {
        if (_wired)
            return;
        _wired = true;
        btnClose.OnClick.AddListener(Close);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        objCanvas2D.SetActive(true);
    }

    public void SetData(QuestSubType eTime, List<QuestModel> entrusts)
    {
        // Padding goes into a copy, because the list belongs to the caller and its own count is
        // still needed for the counter.
        var entries = new List<QuestModel>(entrusts);
        // Four quests get two blank models, an empty list gets six, and six or more quests get
        // none.
        if (entries.Count <= RingSize - 1)
        {
            while (entries.Count < RingSize)
                entries.Add(new QuestModel());
        }
        // The previous filter's cards go back before the loop takes one per entry; otherwise they
        // would stay on the ring beside the new ones.
        poolBuilding.ReturnAll();
        txtTitle.Value = EntrustTerms.Title(eTime);
        txtTimeUpdate.Value = EntrustTerms.Renewal(eTime);
        // The total is taken from the caller's list, so blank cards do not raise it: four quests
        // count as four although six cards stand on the ring.
        txtCount.Value = EntrustTerms.Count(entries.Count(e => e.CheckComplete()), entrusts.Count);
        foreach (var entry in entries)
        {
            var button = poolBuilding.GetAsLastSibling();
            // A card that comes back from the pool keeps the label it was given before, so a label
            // is made only for a card without one.
            button.tmpName ??= NameLabel();
            button.SetData(entry, quest => onViewQuest?.Invoke(quest));
        }
        var ring = poolBuilding.Parent!;
        // The ring is set to -90 before the cards are placed and tipped to -99 afterwards. This
        // way the layout starts from the same angle on every call, not from the tilt the last call
        // left. The base takes the same -99, so the disc and the cards lean together.
        traGroupButton.LocalEulerAngles = new Vector3(-99, 0, 0);
        ring.LocalEulerAngles = new Vector3(-90, 0, 0);
        setPositionCircle.SetPositionChilds();
        ring.EulerAngles = new Vector3(-99, 0, 0);
    }

    // A dark ring keeps the white names readable where they cross a card's white edge or the light sky.
    private Text NameLabel()
    {
        var label = UiFactory.Label(_names, string.Empty, UiTheme.BodyText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        label.OutlineColor = UiTheme.HudBar;
        label.OutlineWidth = 2;
        return label;
    }

    /// <summary>The buttons take the reloaded records of their ids; their names and done markers stay until the next filter.</summary>
    public void Reload(List<QuestModel> quests)
    {
        txtCount.Value = EntrustTerms.Count(quests.Count(q => q.CheckComplete()), quests.Count);
        // Records are matched by id. A card whose id is not in the list keeps its record, and the
        // loop adds, removes or moves no card.
        foreach (var button in poolBuilding.ExternalPool)
        {
            if (quests.FirstOrDefault(q => q.Id == button.Data.Id) is { } fresh)
                button.Data = fresh;
        }
        // A reload also brings the ring into view if it was hidden.
        Show();
    }

    /// <summary>
    /// Both halves are hidden before the event is raised, so the subscriber can put up the next
    /// screen with the ring already gone.
    /// </summary>
    public void Close()
    {
        GameObject.SetActive(false);
        objCanvas2D.SetActive(false);
        backToFilterScreen?.Invoke();
    }

    protected override void Update()
    {
        // objOxyz sits at the ring's centre with no offset. The camera looks from negative Z, so a
        // card nearer to it has a smaller Z than this reference.
        var reference = objOxyz.Position.Z;
        foreach (var button in poolBuilding.ExternalPool)
            button.color.UpdateState(button.btn, reference);
    }

    public static EntrustListScreen Build(Transform root)
    {
        var world = new GameObject("EntrustRing", root);
        // Kept inactive until Show, so OnEnable does not run before Overlay has assigned btnClose.
        world.SetActive(false);
        world.Transform.Position = RingOrigin;
        var screen = world.AddComponent<EntrustListScreen>();
        var eye = new GameObject("EntrustCamera", world.Transform) { Tag = Camera.MainCameraTag };
        // The eye stands 17 units in front of the ring and 5 above it, and looks at a point half a
        // unit below the centre.
        eye.Transform.Position = RingOrigin + new Vector3(0, 5, -17);
        eye.Transform.LookAt(RingOrigin + new Vector3(0, -0.5f, 0));
        var camera = eye.AddComponent<Camera>();
        camera.Depth = 10;
        camera.BackgroundColor = new Color(0.2f, 0.26f, 0.45f);
        screen.objOxyz = new GameObject("Oxyz", world.Transform).Transform;
        screen.traGroupButton = Base(world.Transform);
        var ring = new GameObject("Ring", world.Transform).Transform;
        screen.poolBuilding = new Pooler<ButtonSelectQuestEntrust> { itemPrefab = ButtonSelectQuestEntrust.Template, parent = ring, maxPoolSize = 12 };
        screen.setPositionCircle = world.AddComponent<SetPositionCircle>();
        screen.setPositionCircle.parent = ring;
        screen.setPositionCircle.radius = Radius;
        screen.Overlay(root);
        return screen;
    }

    // A flat disc under the cards, tilted with them.
    private static Transform Base(Transform parent)
    {
        var group = new GameObject("GroupButton", parent);
        var disc = new GameObject("Disc", group.Transform);
        disc.Transform.LocalPosition = new Vector3(0, 0, -1f);
        // The group's -99 and this 90 turn about the same axis, which leaves the disc 9 degrees
        // off level once SetData has tilted the group.
        disc.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var renderer = disc.AddComponent<MeshRenderer>();
        // With a ring radius of 6 the disc's radius is 7.5, so it reaches 1.5 past the circle the
        // cards stand on.
        renderer.Mesh = PrimitiveMeshes.Cylinder(Radius + 1.5f, 0.3f, 48);
        renderer.Material = new Material(new Color(0.36f, 0.5f, 0.8f), unlit: true);
        return group.Transform;
    }

    private void Overlay(Transform root)
    {
        var canvas = UiFactory.Canvas("EntrustListCanvas", SortingOrder, root);
        objCanvas2D = canvas.GameObject;
        objCanvas2D.SetActive(false);
        // NameLabel puts the cards' names in this group, so they belong to the canvas and are
        // hidden with it, not with the world object.
        _names = UiFactory.Group(canvas.Transform, "Names");
        txtTitle = UiFactory.Label(canvas.Transform, string.Empty, UiTheme.HeroText, UiTheme.OnDark, bold: true);
        UiFactory.Place(txtTitle.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(800, 70));
        txtTimeUpdate = UiFactory.Label(canvas.Transform, string.Empty, UiTheme.BodyText, UiTheme.OnDark);
        UiFactory.Place(txtTimeUpdate.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(900, 40));
        var counter = UiFactory.Sliced(canvas.Transform, "Counter", UiSprites.Pill, new Color(0, 0, 0, 0.45f));
        UiFactory.Place(counter.RectTransform, new Vector2(0, 0), new Vector2(24, 24), new Vector2(180, 64));
        txtCount = UiFactory.Label(counter.Transform, string.Empty, UiTheme.TitleText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        txtCount.RectTransform.StretchToParent();
        btnClose = UiFactory.IconButton(canvas.Transform, UiIcon.Back, UiTheme.Blue, null, 72);
        UiFactory.Place(btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(72, 72));
    }
}
