/*
 * Builds the 3D stages that players stand on, together with the flat labels laid over them. Normal
 * and KnockOut each call View for a framed model view with an overlay, fill it with places made of
 * discs, store a factory for figures, set the 3D layer and return the stage hidden. Figures come
 * later, when a stage calls that factory: Figure dresses a body under the given place, and Plate
 * adds its labels to the overlay. The 3D objects and their labels therefore live in separate
 * trees, joined only by references.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The two stages: a row of up to eight places for the waiting room, and the knock-out tournament's tiered stand of 4,
/// 8, 16 or 32 lit places. Each figure carries a plate on the overlay with its name, level, marks and bubble.
/// </summary>
internal static class ArenaStageLook
{
    /// <summary>
    /// An even number puts the middle of the row between two places: with a spacing of 1.45 they
    /// run from -5.075 to 5.075.
    /// </summary>
    public const int NormalPlaces = 8;
    private const float NormalSpacing = 1.45f;

    private static readonly Color WaitDisc = new(1f, 1f, 1f, 0.9f);
    private static readonly Color LockDisc = new(0.55f, 0.58f, 0.65f);
    private static readonly Color LitDisc = new(1f, 0.86f, 0.3f);
    private static readonly Color DarkDisc = new(0.3f, 0.32f, 0.4f);

    public static PlayerPosition Normal(Transform parent)
    {
        var view = View(parent, "NormalStage", distance: 54f, height: 1.2f);
        var stage = view.GameObject.AddComponent<PlayerPosition>();
        stage.view = view;
        for (var i = 0; i < NormalPlaces; i++)
        {
            var place = new GameObject("Place" + (i + 1), view.Root!);
            place.Transform.LocalPosition = new Vector3((i - (NormalPlaces - 1) / 2f) * NormalSpacing, 0, 0);
            var item = place.AddComponent<PlayerPositionItem>();
            // The three discs lie on the same spot and all start active, so the code that sets a
            // place's state has to leave just one showing.
            item.objUnderWait = Disc(place.Transform, "Wait", WaitDisc);
            item.objUnderJoined = Disc(place.Transform, "Joined", new Color(0.45f, 0.85f, 0.55f));
            item.objLockPosition = Disc(place.Transform, "Lock", LockDisc);
            var padlock = Primitive.Create(PrimitiveType.Cube, "Padlock", item.objLockPosition.Transform, new Color(0.4f, 0.42f, 0.5f));
            // The padlock inherits the disc's flat scale, so its height is given large: 6 × 0.04
            // is 0.24, both for its size and for its lift above the disc.
            padlock.Transform.LocalPosition = new Vector3(0, 6f, 0);
            padlock.Transform.LocalScale = new Vector3(0.35f, 6f, 0.2f);
            item.inviteMark = InviteMark(view, place.Transform, i + 1);
            stage.listPosition.Add(item);
        }
        stage.playerWaitingRoomTemplate = parentOfFigure => Figure(parentOfFigure, view, labels: true);
        // Done after the places exist so that they are covered; figures made later set the layer
        // for themselves.
        ModelPreview.SetLayer(view.Root!, Layers.UI3D);
        view.GameObject.SetActive(false);
        return stage;
    }

    /// <summary>
    /// Builds all four stands up front at the same position and files each in layouts under its
    /// size, so changing the number of places means switching stands and not rebuilding.
    /// </summary>
    public static PlayerPosDerevudeEvent KnockOut(Transform parent)
    {
        var view = View(parent, "KnockOutStage", distance: 14f, height: 1.6f);
        var stage = view.GameObject.AddComponent<PlayerPosDerevudeEvent>();
        stage.view = view;
        foreach (var (size, columns) in new[] { (4, 4), (8, 4), (16, 8), (32, 8) })
        {
            var layout = new GameObject("Stand" + size, view.Root!);
            // A little to the left of the middle: the live ranking stands over the right of the play screen.
            layout.Transform.LocalPosition = new Vector3(-1.1f, 0, 0);
            // Each size has its own list, and the last arm takes whatever is not 4, 8 or 16. A new
            // size in the array above needs its own arm here, or its places would land in the list
            // for 32.
            var list = size switch { 4 => stage.listPosition4, 8 => stage.listPosition8, 16 => stage.listPosition16, _ => stage.listPosition32 };
            var spacing = columns == 4 ? 1.5f : 1.15f;
            for (var i = 0; i < size; i++)
            {
                // Places fill row by row. In the stand of 16, i = 13 gives row 1 and column 5, so
                // x is (5 - 3.5) × 1.15 = 1.725, y is 0.75 and z is -1.3.
                var (row, column) = (i / columns, i % columns);
                var place = new GameObject("Place" + (i + 1), layout.Transform);
                // Each row stands a step higher and further back, like a stand, so that every figure shows.
                place.Transform.LocalPosition = new Vector3((column - (columns - 1) / 2f) * spacing, row * 0.75f, -row * 1.3f);
                var item = place.AddComponent<PlayerPositionEventItem>();
                item.objOn = Disc(place.Transform, "On", LitDisc);
                item.objOff = Disc(place.Transform, "Off", DarkDisc);
                // A place starts lit; the dark disc is on the same spot and replaces the lit one
                // when other code swaps them.
                item.objOff.SetActive(false);
                item.objJoined = place.Transform;
                list.Add(item);
            }
            stage.layouts[size] = layout;
        }
        stage.playerWaitingRoomTemplate = parentOfFigure => Figure(parentOfFigure, view, labels: true);
        var count = ArenaLook.Pill(view.Transform, "PlayersLeft", new Vector2(0, 0), new Vector2(276, 110), new Vector2(130, 56), ArenaLook.Pink,
            fontSize: UiTheme.TitleText);
        stage.txtKnockOutCountPlayer = count;
        ModelPreview.SetLayer(view.Root!, Layers.UI3D);
        view.GameObject.SetActive(false);
        return stage;
    }

    /// <summary>The invite figure of a free place: a plus button on the overlay over the place, opening the invite popup.</summary>
    private static GameObject InviteMark(ArenaStageView view, Transform place, int number)
    {
        var button = UiFactory.IconButton(view.Overlay!, UiIcon.Plus, UiTheme.Green, null, 72, LobbyTerms.ROOM_invite_send);
        button.GameObject.Name = "Invite" + number;
        var rect = button.GameObject.RectTransform!;
        // One corner as the only anchor makes the button's position count from the overlay's
        // corner, whatever the overlay's size. The pivot at the middle of an edge centres it
        // sideways on its point.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0f);
        button.GameObject.AddComponent<ButtonInvite>();
        var pin = button.GameObject.AddComponent<StagePin>();
        (pin.view, pin.target, pin.offset) = (view, place, new Vector3(0, 0.3f, 0));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// The caller gets a view whose Root and Overlay can be filled, so every place, disc and button
    /// is added after this call.
    /// </summary>
    private static ArenaStageView View(Transform parent, string name, float distance, float height)
    {
        var area = GameObject.CreateUI(name, parent);
        area.RectTransform!.StretchToParent();
        var preview = area.AddComponent<ModelPreview>();
        var view = area.AddComponent<ArenaStageView>();
        view.preview = preview;
        // Created without a parent, so the 3D content is not a child of the UI area and does not
        // share its scale or layout.
        view.content = new GameObject(name + "Content");
        var overlay = UiFactory.Group(area.Transform, "Labels");
        view.overlay = overlay;
        view.Frame(distance, height);
        return view;
    }

    /// <summary>
    /// All discs have one size, so those stacked on a place cover each other exactly and only the
    /// colour changes.
    /// </summary>
    private static GameObject Disc(Transform parent, string name, Color colour)
    {
        var disc = Primitive.Create(PrimitiveType.Cylinder, name, parent, colour);
        disc.Transform.LocalScale = new Vector3(0.95f, 0.04f, 0.95f);
        return disc;
    }

    /// <summary>A dressed figure under a place, with its plate on the overlay.</summary>
    public static PlayerWaitingRoom Figure(Transform place, ArenaStageView view, bool labels)
    {
        var body = new GameObject("Figure", place);
        // The body stays inactive until skin, view and plate are attached, so activation finds the
        // figure complete.
        body.SetActive(false);
        var skin = CharacterDresser.Ensure(body);
        ModelPreview.SetLayer(body.Transform, Layers.UI3D);
        var figure = body.AddComponent<PlayerWaitingRoom>();
        figure.simpleSkinPlayer = skin;
        figure.view = view;
        figure.offset = new Vector3(0, 0.04f, 0);
        // Without labels or an overlay no plate is made and the figure's text fields stay unset,
        // so code that writes to them has to allow for that.
        if (labels && view.Overlay is { } overlay)
            Plate(figure, overlay);
        body.SetActive(true);
        return figure;
    }

    /// <summary>
    /// Leaves the plate inactive and hands it over as figure.canvas, which is the handle for
    /// placing and showing it.
    /// </summary>
    private static void Plate(PlayerWaitingRoom figure, RectTransform overlay)
    {
        var plate = GameObject.CreateUI("Plate", overlay);
        plate.SetActive(false);
        var rect = plate.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.2f);
        // Narrower than the distance between two places, so neighbours' plates never overlap.
        rect.SizeDelta = new Vector2(120, 300);
        var hit = plate.AddComponent<Engine.UI.Images.Image>();
        // A clear image is still a target for taps, so the button reacts over the whole plate and
        // not just on its visible labels.
        hit.Color = Color.Clear;
        plate.AddComponent<Button>();
        var tap = plate.AddComponent<ButtonShowPlayerInfo>();
        tap.playerWaitingRoom = figure;
        figure.txtPlayerName = ArenaLook.Pill(rect, "Name", new Vector2(0.5f, 0), new Vector2(10, 2), new Vector2(100, 50), UiTheme.HudBar.WithAlpha(0.9f),
            fontSize: UiTheme.SmallText);
        // A long name takes two lines at a size a child reads, rather than one line of tiny letters.
        figure.txtPlayerName.ResizeTextMinSize = 16;
        figure.txtPlayerName.LineSpacing = 0.9f;
        // Negative sizes inset the text from its pill, 7 units at each side and 4 at top and
        // bottom.
        figure.txtPlayerName.RectTransform.SizeDelta = new Vector2(-14, -8);
        var level = ArenaLook.Pill(rect, "Level", new Vector2(0, 0), new Vector2(-4, 8), new Vector2(36, 36), UiTheme.Gold, UiTheme.Ink, UiTheme.SmallText);
        figure.txtLevel = level;
        var owner = ArenaLook.Picture(rect, "Owner", UiIcons.Get(UiIcon.Trophy), new Vector2(1, 0), new Vector2(4, -30), new Vector2(38, 38), UiTheme.Gold);
        figure.objIsOwner = owner.GameObject;
        owner.GameObject.SetActive(false);
        var mine = ArenaLook.Pill(rect, "Mine", new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(72, 30), ArenaLook.Pink, fontSize: UiTheme.SmallText);
        mine.Value = ArenaTerms.ARENA_you;
        figure.objIsMine = mine.Transform.Parent!.GameObject;
        var bubble = UiFactory.Sliced(rect, "Bubble", UiSprites.Pill, Color.White);
        // At 220 the bubble is wider than the 120 unit plate, so it can reach over a neighbour
        // while a message shows; it starts hidden.
        UiFactory.Place(bubble.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -96), new Vector2(220, 56));
        figure.txtChat = UiFactory.Label(bubble.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter);
        figure.txtChat.RectTransform.SizeDelta = new Vector2(-24, 0);
        figure.objChat = bubble.GameObject;
        bubble.GameObject.SetActive(false);
        figure.canvas = rect;
    }
}
