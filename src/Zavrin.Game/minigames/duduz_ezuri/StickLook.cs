/*
 * Assembles the whole stick game in code and wires its parts together. Build registers the
 * templates, lays out three layers (the backdrop, the world's screen and the display's screen),
 * then adds the behaviours to the root and hands them the pieces they drive. Pillars, sticks,
 * clouds and waves are not placed here: their Build methods are registered as templates, and the
 * pools name those templates by key. The root stays inactive during the wiring and is switched on
 * last. Interface positions are in pixels with y growing downward, while StickSpace places things
 * in world units with y growing upward.
 */
using System.Numerics;
using MemoryCard;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Builds the stick game's scene: a bright sky over a candy sea, the row of candy pillars, the stick, the
/// character and the gift, the speaking question, the display, the start menu, the result and the leaderboard.
/// </summary>
public static class StickLook
{
    /// <summary>The scene component's name in the content scene.</summary>
    public const string Component = "StickNinjaGame";

    /// <summary>
    /// The world's screen takes this order and the display's screen the next one, 101, so the
    /// display and its popups cover the world.
    /// </summary>
    public const int SortingOrder = 100;

    /// <summary>The speaking question's card among the world's pieces: over the pillars, under a pillar lifted over it.</summary>
    public const int QuestionOrder = 1550;

    public const string WaveTemplate = "Stick/Wave";

    /// <summary>
    /// The drawing order of each kind of piece. The back screen's kinds order its own layers (sun behind the clouds,
    /// clouds behind the hills, the sea over the hills' feet); the world's keep their kind's number.
    /// </summary>
    internal static readonly StickSortOderConfigSO SortOrders = new()
    {
        Default = (int)StickObjectSortOrderType.None,
        Data = Enum.GetValues<StickObjectSortOrderType>().ToDictionary(kind => kind, kind => kind switch
        {
            StickObjectSortOrderType.SkyBackground => 0,
            StickObjectSortOrderType.Sun => 10,
            StickObjectSortOrderType.CloudBegin => 20,
            StickObjectSortOrderType.CloudEnd => 29,
            StickObjectSortOrderType.CandyBackground => 40,
            StickObjectSortOrderType.SeaBackground => 50,
            _ => (int)kind,
        }),
    };

    /// <summary>Half the view's height in world units per screen size: the same twenty units across on wide, 16:10 and 4:3 screens.</summary>
    private static readonly (int Width, int Height, float Size)[] CameraSizes =
    [
        (1280, 720, 5.625f), (1366, 768, 5.625f), (1600, 900, 5.625f), (1920, 1080, 5.625f), (2560, 1440, 5.625f),
        (1280, 800, 6.25f), (1440, 900, 6.25f), (1680, 1050, 6.25f), (1920, 1200, 6.25f),
        (800, 600, 7.5f), (1024, 768, 7.5f), (1600, 1200, 7.5f),
    ];
    /// <summary>
    /// Template keys join two places: RegisterTemplates stores a builder under the key, and a pool
    /// or the character's animation asks for an object by the same key. Change them only through
    /// these constants.
    /// </summary>
    public const string PillarTemplate = "Stick/Pillar";
    public const string BridgeTemplate = "Stick/Bridge";
    public const string CloudTemplate = "Stick/Cloud";
    public const string CraneTemplate = "Stick/Crane";

    /// <summary>
    /// Shared by three users: pillar bodies take the colours in turn, the sweets on top use the
    /// second to the fourth, and the candy sparks mix all four with a yellow.
    /// </summary>
    private static readonly Color[] PillarColors = [new(1f, 0.55f, 0.7f), new(1f, 0.72f, 0.3f), new(0.55f, 0.8f, 1f), new(0.6f, 0.88f, 0.5f)];
    /// <summary>
    /// Counts the runs of BuildPillar and is never set back here, so a new scene goes on in the
    /// colour cycle where the previous one stopped.
    /// </summary>
    private static readonly RuntimeLocal<int> PillarColorSlot = new();

    /// <summary>
    /// The content service finds the builder under the component's name, so a scene that names
    /// Component gets its object filled by Build.
    /// </summary>
    public static void Register(Zavrin.Engine.Content.ContentService content) => content.SceneComponents[Component] = root => Build(root);

    /// <summary>
    /// Each key is checked first, so building the scene a second time with the same library keeps
    /// the builders already there instead of registering them again.
    /// </summary>
    private static void RegisterTemplates(Zavrin.Engine.Core.TemplateLibrary templates)
    {
        if (!templates.Contains(PillarTemplate))
            templates.Register(PillarTemplate, BuildPillar);
        if (!templates.Contains(BridgeTemplate))
            templates.Register(BridgeTemplate, BuildBridge);
        if (!templates.Contains(CloudTemplate))
            templates.Register(CloudTemplate, BuildCloud);
        if (!templates.Contains(CraneTemplate))
            templates.Register(CraneTemplate, BuildCrane);
        if (!templates.Contains(WaveTemplate))
            templates.Register(WaveTemplate, BuildWave);
        StickSeaLook.RegisterTemplates(templates);
    }

    /// <summary>
    /// Builds everything under the given root and returns the manager that runs it. The order
    /// matters: pieces first, then the components that refer to them, then activation.
    /// </summary>
    public static StickGameManager Build(GameObject root)
    {
        // Comes before the pools are made, since they know their pillars, sticks and clouds only
        // by template key.
        RegisterTemplates(Engine.Runtime.EngineRuntime.Current.Templates);
        // While the root is inactive, the components added below do not start with half their
        // references still empty; the last step switches it on again.
        root.SetActive(false);
        var back = StickBackdrop.Build(root.Transform, SortOrders);
        // The world and its speaking question draw on a screen of their own, under the display's, so the orders the
        // world's pieces take among themselves never lift one over the display or the popups.
        var worldCanvas = UiFactory.Canvas("StickWorld", SortingOrder, null);
        worldCanvas.Transform.SetParent(root.Transform, false);
        // The world, the view's edge anchors and the speaking question hang from this screen; the
        // top bar, menu, result and ranking hang from the display's screen.
        var view = worldCanvas.GameObject.RectTransform!;
        var canvas = UiFactory.Canvas("StickCanvas", SortingOrder + 1, null);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.GameObject.RectTransform!;
        var sky = back.Sky;

        // The world's origin sits at the left edge, 60 percent of the way down. On a 16:9 screen
        // the view is 11.25 units high, so 4.5 units lie below the street, enough to show the
        // water at -3.4.
        var world = GameObject.CreateUI("World", view).RectTransform!;
        (world.AnchorMin, world.AnchorMax, world.Pivot) = (new Vector2(0, 0.6f), new Vector2(0, 0.6f), Vector2.Zero);
        // With no size, every anchor inside the world falls on the same point, so children are
        // measured from the origin whichever anchor they use.
        world.SizeDelta = Vector2.Zero;
        var waves = WaveRow(world);
        var decor = StickSeaLook.DecorRow(world);
        StickSeaLook.Boat(sky, SortOrders);
        var pillars = Origin(world, "Pillars");
        var sticks = Origin(world, "Sticks");
        var gift = Gift(world);
        var (player, animation) = Character(world);
        var candy = Candy(world);

        var game = root.AddComponent<StickGameManager>();
        // The shared settings carry the mode and the run chosen at launch. Without a data manager
        // a fresh object is used, with its own defaults such as three attempts and a pass mark of
        // 0.4.
        game.data = MasterManager.DataManager?.StickLevelConfigSO ?? new StickLevelConfigSO();
        var play = root.AddComponent<StickGamePlay>();
        play.axisLayoutGroup3D = root.AddComponent<AxisLayoutGroup3D>();
        // The play asks this layout for each pillar's position by index; its root starts the row
        // four units in from the world's origin.
        play.axisLayoutGroup3D.root = new Vector3(4, 0, 0);
        var camera = root.AddComponent<StickCameraMovement>();
        (camera.world, camera.background, camera.cameraTransform) = (world, back.Row, back.Camera);
        // The camera gets the scalers of the backdrop and of the world only. The display's scaler
        // is left out, so the camera's size has no hold on buttons and texts through this list.
        camera.screens = [back.Screen.GetComponent<CanvasScaler>()!, worldCanvas.GetComponent<CanvasScaler>()!];
        // SetCamera looks these up by exact width and height, so a new screen size needs its own
        // row. The size is half the height: 5.625 * 2 * 1280 / 720 gives 20 units across, and 7.5
        // * 2 * 800 / 600 gives 20 as well.
        foreach (var (width, height, size) in CameraSizes)
            play.configCameraSO.Data.Add(new ScreenConfigData<float> { ScreenConfig = new ScreenRatioSO { Width = width, Height = height }, Value = size });
        play.canvasScale3D = ViewFrame(root, world, view);
        (play.loopBackgroundDecor, play.loopBackgrounds) = (decor, [decor]);
        var pools = root.AddComponent<StickPoolManager>();
        // Pillars and sticks are parented to holders at the world's origin, so the positions the
        // play gives them count from the same point as the character's and the gift's.
        pools.poolPillar = new Pooler<StickPillar> { itemPrefab = PillarTemplate, parent = pillars, maxPoolSize = 8 };
        pools.poolBridge = new Pooler<StickBridge> { itemPrefab = BridgeTemplate, parent = sticks, maxPoolSize = 8 };
        pools.camera = camera;
        (pools.poolCloud1, play.cloudEffect1) = CloudRow(sky, root, 1, height: 5.6f, speed: 0.8f, delay: 0);
        (pools.poolCloud2, play.cloudEffect2) = CloudRow(sky, root, 2, height: 4.6f, speed: 0.6f, delay: 5);
        (pools.poolCloud3, play.cloudEffect3) = CloudRow(sky, root, 3, height: 3.6f, speed: 0.7f, delay: 10);
        (pools.poolCloud4, play.cloudEffect4) = CloudRow(sky, root, 4, height: 2.8f, speed: 0.5f, delay: 15);
        (play.poolManager, play.player, play.playerAnimation, play.gift, play.cameraMovement, play.candyParticles) = (pools, player, animation, gift, camera, candy);

        play.loopWave = waves;
        // One watcher for each tile row, both following the same character: the waves and the
        // decor have tiles of different templates and must be refilled separately.
        var watcher = root.AddComponent<StickTileWatcher>();
        (watcher.row, watcher.player) = (waves, player.Transform);
        var decorWatcher = root.AddComponent<StickTileWatcher>();
        (decorWatcher.row, decorWatcher.player) = (decor, player.Transform);
        var hud = Hud(screen, out var hint);
        // The same hint object is also in the display's own list. The play hides it through this
        // one, at the first press that starts a stick.
        play.tutorialObjects = [hint];
        // Built on the world's screen rather than the display's, because the next pillar has to be
        // drawn over the card while the question is up, and that only works when both are ordered
        // on one screen.
        play.popupQuest = StickQuestLook.Build(view);
        // The card gets a canvas of its own, so that its order can be compared with those of the
        // pillars.
        SortOrderRenderer.SetOn(play.popupQuest.GameObject.AddComponent<Canvas>(), QuestionOrder);
        game.gamePlay = play;
        game.uiGamePlay = hud;
        game._hud = hud;
        game.timeCounter = root.AddComponent<TimeCounter>();
        game.stickInput = root.AddComponent<StickInput>();
        game.popupTutorial = Menu(screen);
        // Shown by the game once it has wired itself, so its buttons always lead somewhere.
        game.popupTutorial.GameObject.SetActive(false);
        // The result and the ranking are built now and hidden, so the manager holds ready
        // references and only has to show them.
        var result = MiniGameLooks.ResultPopup<MiniGameResultPopup>(screen);
        result.GameObject.SetActive(false);
        (game.miniGameResultPopup, game._resultPopup) = (result, result);
        var ranking = MiniGameLooks.Ranking(screen, GameType.StickNinja);
        ranking.GameObject.SetActive(false);
        (game.popupRanking, game._ranking) = (ranking, ranking);
        game._sound = Sounds(root);
        play.sound = game._sound;
        // Loading is started and not waited for. Until a clip is in its table, GetSound returns
        // null for its key, so the scene can open before the sounds have arrived.
        StickSounds.Load(game.data.SoundMiniGameConfigSO, game._sound).Forget("Loading the stick game's sounds");
        // Last on purpose: by now the manager, the play, the pools and the popups all have their
        // references.
        root.SetActive(true);
        return game;
    }

    /// <summary>An empty holder at the world's origin, so its children are placed in world units from there.</summary>
    internal static RectTransform Origin(RectTransform world, string name)
    {
        // Anchors, pivot and size are all zero, so a holder adds no offset of its own and a
        // child's position in it is its position in the world.
        var holder = GameObject.CreateUI(name, world).RectTransform!;
        (holder.AnchorMin, holder.AnchorMax, holder.Pivot, holder.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return holder;
    }

    /// <summary>
    /// The view's frame: anchors at the world screen's left, right and bottom edges, and a guide as wide in the world
    /// as the question's bar is to be on that screen.
    /// </summary>
    private static CanvasScale3D ViewFrame(GameObject root, RectTransform world, RectTransform view)
    {
        // Links the two measures in use: the anchors follow the screen's edges, whatever its
        // shape, and StickCanvasWorld gets both the world and the view to translate between them.
        // The play refreshes the frame on each update and then sets the decor row on its bottom
        // edge.
        var frame = root.AddComponent<CanvasScale3D>();
        // A point without size at a fraction of the view. Y counts from the top, so (0.5, 1) is
        // the middle of the bottom edge.
        RectTransform Anchor(string name, Vector2 at)
        {
            var anchor = GameObject.CreateUI(name, view).RectTransform!;
            (anchor.AnchorMin, anchor.AnchorMax, anchor.SizeDelta) = (at, at, Vector2.Zero);
            return anchor;
        }
        (frame.rectLeft, frame.rectRight, frame.rectBottom) = (Anchor("ViewLeft", new Vector2(0, 0.5f)), Anchor("ViewRight", new Vector2(1, 0.5f)), Anchor("ViewBottom", new Vector2(0.5f, 1)));
        frame.root = view;
        var guide = Origin(world, "QuestionBarGuide");
        // Turns the bar's width from pixels into world units: a bar of 600 pixels at 100 pixels a
        // unit would give a guide 6 units wide.
        guide.LocalScale = new Vector3(StickQuestLook.SliderWidth / StickSpace.PixelsPerUnit, 1, 1);
        frame.cube1 = guide;
        frame.World = new StickCanvasWorld(world, view);
        return frame;
    }

    /// <summary>
    /// The root is a point at the middle of the pillar's top: the body hangs down from it, and
    /// negative offsets put the sweets, the preview and the counter above the street. Widths change
    /// during play, so parts that must follow the body are anchored to its sides and the others
    /// keep a fixed size.
    /// </summary>
    private static void BuildPillar(GameObject root)
    {
        var body = root.AddComponent<Canvas>();
        var rect = root.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0), Vector2.Zero);
        var pillar = root.AddComponent<StickPillar>();
        pillar.sortOderConfigSO = SortOrders;
        pillar.sortOrderRenderer = root.AddComponent<SortOrderRenderer>();
        pillar.sortOrderRenderer.renderers.Add(body);
        // The slot is read before it is raised: the first four pillars take colours 0 to 3 and the
        // fifth starts again, as 4 % 4 is 0.
        var colour = PillarColors[PillarColorSlot.Value++ % PillarColors.Length];
        var face = UiFactory.Sliced(root.Transform, "Body", UiSprites.Panel, colour);
        (face.RectTransform.AnchorMin, face.RectTransform.AnchorMax, face.RectTransform.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        var icing = UiFactory.Sliced(face.Transform, "Icing", UiSprites.Pill, Color.White.WithAlpha(0.85f));
        (icing.RectTransform.AnchorMin, icing.RectTransform.AnchorMax, icing.RectTransform.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        // The zero is added to the width between the anchors, so the icing is as wide as the body
        // at any scale and always 26 pixels high.
        icing.RectTransform.SizeDelta = new Vector2(0, 26);
        // The stripes lie at 0.25, 0.47 and 0.69 of the body's height and run from 10 to 90
        // percent of its width, so they move and stretch with it.
        for (var i = 0; i < 3; i++)
        {
            var stripe = UiFactory.Sliced(face.Transform, "Stripe", UiSprites.Pill, Color.White.WithAlpha(0.35f));
            (stripe.RectTransform.AnchorMin, stripe.RectTransform.AnchorMax) = (new Vector2(0.1f, 0.25f + i * 0.22f), new Vector2(0.9f, 0.25f + i * 0.22f));
            stripe.RectTransform.SizeDelta = new Vector2(0, 14);
        }
        // The mark of the perfect zone, 4 pixels under the top edge. It has its own canvas and is
        // given to the pillar as rendererCombo, apart from the body, because the play hides it
        // while the question is up.
        var combo = UiFactory.Sliced(root.Transform, "Perfect", UiSprites.Pill, new Color(0.95f, 0.2f, 0.3f));
        UiFactory.Place(combo.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(70, 10));
        combo.GameObject.AddComponent<Canvas>();
        // Stays hidden after the build; the pillar receives it as spriteRendererPreview and
        // decides when it appears.
        var preview = UiFactory.Sliced(root.Transform, "Preview", UiSprites.Pill, UiTheme.Gold.WithAlpha(0.85f));
        UiFactory.Place(preview.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(10, 24));
        preview.GameObject.SetActive(false);
        // Placed 70 pixels above the top, clear of the sweets. Its separate canvas is handed over
        // as canvasPercent, so the number can be ordered apart from the body.
        var counter = UiFactory.Label(root.Transform, string.Empty, UiTheme.HeroText, Color.White, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(counter.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -70), new Vector2(200, 60));
        (counter.OutlineColor, counter.OutlineWidth) = (UiTheme.Title, 3);
        pillar.canvasPercent = counter.GameObject.AddComponent<Canvas>();
        for (var i = 0; i < 3; i++)
        {
            // Index i + 1 gives the three sweets colours 1, 2 and 3. They start hidden and are
            // listed in decors for the pillar to use.
            var sweet = UiFactory.Sliced(root.Transform, "Sweet", UiSprites.Circle, PillarColors[(i + 1) % PillarColors.Length]);
            sweet.Type = ImageType.Simple;
            UiFactory.Place(sweet.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(26, 26));
            sweet.GameObject.SetActive(false);
            pillar.decors.Add(sweet.RectTransform);
        }
        (pillar.spriteRenderer, pillar.spriteRendererPreview, pillar.textProgress, pillar.rendererCombo) = (face, preview, counter, combo);
        pillar.eyeFollower = Eyes(root.Transform);
        // Only after the body, preview, counter, mark and sweets have been handed over, so the
        // first scaling and ordering find every part in place.
        pillar.ScaleX(3);
        pillar.SetOrderDefault();
    }

    /// <summary>A pair of eyes on the pillar's face that look toward the character from inside a band under the top.</summary>
    private static EyeFollower Eyes(Transform pillar)
    {
        // The band spans 70 to 130 pixels below the pillar's top, and the eyes start at 100,
        // halfway down, with equal room to look up and down.
        var band = pillar.GameObject.AddComponent<Rectangle3D>();
        RectTransform Corner(string name, float y)
        {
            var corner = GameObject.CreateUI(name, pillar).RectTransform!;
            (corner.AnchorMin, corner.AnchorMax, corner.SizeDelta) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero);
            corner.AnchoredPosition = new Vector2(0, y);
            return corner;
        }
        (band.topLeftPosition, band.topRightPosition) = (Corner("EyesTopLeft", 70), Corner("EyesTopRight", 70));
        (band.bottomLeftPosition, band.bottomRightPosition) = (Corner("EyesBottomLeft", 130), Corner("EyesBottomRight", 130));
        var look = GameObject.CreateUI("Eyes", pillar).RectTransform!;
        UiFactory.Place(look, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(64, 30));
        // Each eye is 26 pixels wide and centred 16 from the middle, so the pair runs from -29 to
        // 29 with a gap of 6, inside the 64 pixel holder.
        foreach (var side in (ReadOnlySpan<float>)[-16, 16])
        {
            var white = UiFactory.Sliced(look, "Eye", UiSprites.Circle, Color.White);
            white.Type = ImageType.Simple;
            UiFactory.Place(white.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(side, 0), new Vector2(26, 30));
            var pupil = UiFactory.Sliced(white.Transform, "Pupil", UiSprites.Circle, UiTheme.Title);
            pupil.Type = ImageType.Simple;
            UiFactory.Place(pupil.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(13, 15));
        }
        // The follower moves the holder, so both eyes shift together. Its target is not known
        // here: CreatePillarWithIndex sets it to the character each time a pillar is taken from
        // the pool.
        var follower = pillar.GameObject.AddComponent<EyeFollower>();
        (follower.model, follower.Rectangle3D) = (look, band);
        StickEyes.Blinking(look.GameObject, look);
        return follower;
    }

    // A row of clouds: they come in at the right of the view at the row's height and drift off to the left.
    private static (Pooler<ItemPoolEmpty>, CloudEffect) CloudRow(RectTransform sky, GameObject root, int row, float height, float speed, float delay)
    {
        // The start point is a child of the sky, so clouds and their start are measured in the
        // same space. At x = 22 it lies two units beyond the right edge of a view twenty units
        // wide.
        var start = GameObject.CreateUI("CloudStart" + row, sky).RectTransform!;
        (start.AnchorMin, start.AnchorMax, start.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        StickSpace.Place(start, new Vector3(22, height, 0));
        // All rows share a step of 16 but wait 0, 5, 10 and 15 before they begin, and each has its
        // own speed, so the four do not release clouds in step.
        var effect = root.AddComponent<CloudEffect>();
        (effect.positionStart, effect.speed, effect.stepTime, effect.delayTime, effect.randY) = (start, speed, 16, delay, 0.4f);
        // The effect works on plain transforms; these two functions translate, so its speeds and
        // heights stay in world units while the clouds are interface rectangles.
        effect.GetPosition = transform => StickSpace.Of(transform.GameObject.RectTransform!);
        effect.SetPosition = (transform, position) => StickSpace.Place(transform.GameObject.RectTransform!, position);
        // The play connects this pool to the effect in StartClouds; until then the effect has no
        // way to get or return a cloud.
        return (new Pooler<ItemPoolEmpty> { itemPrefab = CloudTemplate, parent = sky, maxPoolSize = 4 }, effect);
    }

    /// <summary>
    /// The wave row in the water: tiles of crests laid along its layout, each one laid ahead once the character
    /// has walked off the one before it, the layout drifting left under them.
    /// </summary>
    private static LoopBackground WaveRow(RectTransform world) => TileRow(world, "Waves", WaveTemplate, WaveTileWidth);

    /// <summary>A row of tiles of one template laid along its layout, in the world's units.</summary>
    internal static LoopBackground TileRow(RectTransform world, string name, string template, float tileWidth)
    {
        // Two nested holders because the waves need two movements: the outer one is set at the
        // water's height once, and the inner layout drifts left below it without disturbing that
        // place.
        var holder = Origin(world, name);
        var layout = Origin(holder, name + "Layout").GameObject.AddComponent<AxisLayoutGroup3D>();
        // The step between tiles equals a tile's width, so neighbours touch without gap or
        // overlap. The tile's builder must draw exactly this width.
        layout.distance = new Vector3(tileWidth, 0, 0);
        var row = holder.GameObject.AddComponent<LoopBackground>();
        // Two tiles stay behind the character and four lie ahead: the view stays covered wherever the character walks in it.
        (row.axisLayoutGroup3D, row.indexBegin, row.indexEnd, row.offsetRelease, row.offsetGet) = (layout, -2, 4, 2, 4);
        // Tiles are children of the layout, so its drift carries them all along and no tile has to
        // be moved by itself.
        row.pooler.pooler = new Pooler<StickBackground> { itemPrefab = template, parent = layout.GameObject.RectTransform, maxPoolSize = 8 };
        row.SetPosition = (tile, position) => StickSpace.Place(tile.GameObject.RectTransform!, position);
        return row;
    }

    /// <summary>A wave tile's width in world units.</summary>
    private const float WaveTileWidth = 8;

    /// <summary>
    /// The pivot is at the left edge, halfway down: the position the row gives a tile is where the
    /// tile begins, and the next one starts one tile width further on.
    /// </summary>
    private static void BuildWave(GameObject root)
    {
        var rect = root.RectTransform!;
        var width = WaveTileWidth * StickSpace.PixelsPerUnit;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(width, 80));
        // Created as a sliced panel and then stripped of its sprite, which leaves a plain
        // rectangle whose square ends join the next tile's. It fills the lower 70 percent, so the
        // water starts 24 pixels down and the higher crests stand out above it.
        var water = UiFactory.Sliced(root.Transform, "Water", UiSprites.Panel, new Color(0.22f, 0.52f, 0.9f));
        (water.Sprite, water.Type, water.RaycastTarget) = (null, ImageType.Simple, false);
        (water.RectTransform.AnchorMin, water.RectTransform.AnchorMax, water.RectTransform.SizeDelta) = (new Vector2(0, 0.3f), Vector2.One, Vector2.Zero);
        // Four crests a tile, the first and last half a crest from its edges, so side-by-side tiles read as one sea.
        for (var i = 0; i < 4; i++)
        {
            var crest = UiFactory.Sliced(root.Transform, "Crest", UiSprites.Pill, Color.White.WithAlpha(0.6f));
            crest.RaycastTarget = false;
            // Crest centres fall on 1/8, 3/8, 5/8 and 7/8 of the tile; 48, half a crest's width,
            // is taken off because the position is its left edge. Heights alternate between 14 and
            // 26, and four crests make the pattern meet itself at the next tile.
            UiFactory.Place(crest.RectTransform, Vector2.Zero, new Vector2(width / 8 * (2 * i + 1) - 48, i % 2 == 0 ? 14 : 26), new Vector2(96, 16));
        }
        root.AddComponent<StickBackground>();
    }

    /// <summary>
    /// The image sits on the root itself, so the whole cloud is one rectangle; it ignores pointer
    /// hits, as it is only scenery.
    /// </summary>
    private static void BuildCloud(GameObject root)
    {
        var rect = root.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(170, 56));
        var cloud = root.AddComponent<Image>();
        cloud.Sprite = UiSprites.Pill;
        cloud.Type = ImageType.Sliced;
        cloud.Color = Color.White.WithAlpha(0.85f);
        cloud.RaycastTarget = false;
        // Clouds overlap in an order drawn for each one between the cloud kinds' two orders.
        var group = root.AddComponent<SortOrderRenderer>();
        // Gives each cloud a canvas that can carry its own order, which the range component below
        // picks between 20 and 29, still behind the hills at 40.
        group.renderers.Add(root.AddComponent<Canvas>());
        var order = root.AddComponent<StickSetInRangeSortOder>();
        (order.data, order.sortOrderRenderer, order.sortOrderTypeBegin, order.sortOrderTypeEnd) = (SortOrders, group, StickObjectSortOrderType.CloudBegin, StickObjectSortOrderType.CloudEnd);
        // The cloud pools hand out objects by this component, so a cloud without it could not be
        // taken from them.
        root.AddComponent<ItemPoolEmpty>();
    }

    /// <summary>The paper crane the character wears on its head, thrown off when it falls; it is gone three seconds later.</summary>
    private static void BuildCrane(GameObject root)
    {
        var rect = root.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(44, 30));
        var body = UiFactory.Sliced(root.Transform, "Body", UiSprites.Pill, new Color(0.95f, 0.95f, 1f));
        UiFactory.Place(body.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(40, 16));
        // The wings mirror each other: 8 pixels to either side of the middle and turned by 35
        // degrees in opposite directions. The turn is converted to radians because the quaternion
        // expects them.
        foreach (var (x, turn) in new[] { (-8f, -35f), (8f, 35f) })
        {
            var wing = UiFactory.Sliced(root.Transform, "Wing", UiSprites.Pill, new Color(0.9f, 0.2f, 0.25f));
            UiFactory.Place(wing.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, -4), new Vector2(26, 10));
            wing.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180);
        }
        root.AddComponent<StickRigidbody>();
        root.AddComponent<AutoDestroyComponent>().duration = 3;
    }

    /// <summary>
    /// Makes all the stick's pieces up front; holding the screen only changes how far the stick
    /// reaches. The root has no size and its pieces are anchored to that one point.
    /// </summary>
    private static void BuildBridge(GameObject root)
    {
        var rect = root.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var bridge = root.AddComponent<StickBridge>();
        bridge.rb = root.AddComponent<StickRigidbody>();
        for (var i = 0; i < 48; i++)
        {
            // Even and odd pieces get two browns, which lets the player see the stick's length
            // while it grows.
            var piece = UiFactory.Sliced(root.Transform, "Piece", UiSprites.Pill, i % 2 == 0 ? new Color(0.55f, 0.32f, 0.16f) : new Color(0.66f, 0.42f, 0.2f));
            (piece.RectTransform.AnchorMin, piece.RectTransform.AnchorMax, piece.RectTransform.Pivot) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
            bridge.segments.Add(piece.RectTransform);
        }
        // An arrow 70 pixels above the stick's base. CreateStart shows it with the first stick and
        // HideTutorial takes it away at the first press.
        var hint = UiFactory.Icon(root.Transform, UiIcon.Up, 48, UiTheme.Orange.Fill);
        UiFactory.Place(hint.RectTransform, Vector2.Zero, new Vector2(0, -70), new Vector2(48, 48));
        bridge.objTutorials.Add(hint.GameObject);
        // Needs the complete segments list, so it runs after the loop; a new stick then starts at
        // the same size as one reset after a fall.
        bridge.ScaleMinSize();
    }

    /// <summary>
    /// The holder is the point on the street that the play moves. The box is a separate child with
    /// its pivot at the bottom, so scaling the box keeps it standing on the ground.
    /// </summary>
    private static StickGift Gift(RectTransform world)
    {
        var holder = GameObject.CreateUI("Gift", world).RectTransform!;
        (holder.AnchorMin, holder.AnchorMax, holder.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var model = GameObject.CreateUI("Box", holder).RectTransform!;
        (model.AnchorMin, model.AnchorMax, model.Pivot, model.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1), new Vector2(56, 56));
        var box = UiFactory.Icon(model, UiIcon.Gift, 56, UiTheme.Pink.Fill);
        box.RectTransform.StretchToParent();
        var spark = UiFactory.Icon(holder, UiIcon.Star, 60, UiTheme.Gold);
        (spark.RectTransform.AnchorMin, spark.RectTransform.AnchorMax, spark.RectTransform.Pivot) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        // The star's lower edge is at the top of the 56 pixel box, so it appears above the gift
        // when that opens. It is hidden until then.
        spark.RectTransform.AnchoredPosition = new Vector2(0, -56);
        spark.GameObject.SetActive(false);
        var gift = holder.GameObject.AddComponent<StickGift>();
        (gift.model, gift.effectOpen) = (model, spark.GameObject);
        return gift;
    }

    /// <summary>
    /// The outer object is the point under the feet that walks, falls and floats; the figure inside
    /// stands on it by its bottom pivot. Animations can therefore squash or sway the figure without
    /// changing where the character is.
    /// </summary>
    private static (StickPlayer Player, StickPlayerAnimation Animation) Character(RectTransform world)
    {
        var feet = GameObject.CreateUI("Duduz", world).RectTransform!;
        (feet.AnchorMin, feet.AnchorMax, feet.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var figure = GameObject.CreateUI("Figure", feet).RectTransform!;
        (figure.AnchorMin, figure.AnchorMax, figure.Pivot, figure.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1), new Vector2(80, 92));
        var body = UiFactory.Sliced(figure, "Body", UiSprites.Panel, new Color(1f, 0.6f, 0.2f));
        UiFactory.Place(body.RectTransform, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(74, 70));
        var band = UiFactory.Sliced(body.Transform, "Headband", UiSprites.Pill, new Color(0.9f, 0.15f, 0.2f));
        UiFactory.Place(band.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(76, 14));
        var eyes = new List<RectTransform>();
        foreach (var x in new[] { -14f, 14f })
        {
            var eye = UiFactory.Sliced(body.Transform, "Eye", UiSprites.Circle, Color.White);
            eye.Type = ImageType.Simple;
            UiFactory.Place(eye.RectTransform, new Vector2(0.5f, 0), new Vector2(x, 32), new Vector2(18, 18));
            var pupil = UiFactory.Sliced(eye.Transform, "Pupil", UiSprites.Circle, UiTheme.Ink);
            pupil.Type = ImageType.Simple;
            // Both pupils sit 2 pixels right of the centre, so the character looks the way it
            // walks.
            UiFactory.Place(pupil.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(2, 1), new Vector2(9, 9));
            eyes.Add(eye.RectTransform);
        }
        // Only the eye whites are passed on; the pupils are their children and follow them when
        // they close.
        StickEyes.Blinking(body.GameObject, [.. eyes]);
        foreach (var x in new[] { -16f, 16f })
        {
            var leg = UiFactory.Sliced(figure, "Leg", UiSprites.Pill, UiTheme.Title);
            UiFactory.Place(leg.RectTransform, new Vector2(0.5f, 1), new Vector2(x, 0), new Vector2(16, 24));
        }
        feet.GameObject.Tag = LoopBackground.PlayerTag;
        // The crane sits over the headband: where it is thrown from when the character falls.
        var crane = GameObject.CreateUI("Crane", feet).RectTransform!;
        (crane.AnchorMin, crane.AnchorMax, crane.SizeDelta, crane.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, -98));
        var player = feet.GameObject.AddComponent<StickPlayer>();
        var animation = feet.GameObject.AddComponent<StickPlayerAnimation>();
        (animation.skeletonAnimation, animation.body, animation.player) = (figure, body, player);
        (animation.positionCrane, animation.crance) = (crane, CraneTemplate);
        animation.m_rigidbody = feet.GameObject.AddComponent<StickRigidbody>();
        // The floater's line is WaterHeight - 0.5 plus gravity divided by power. The push equals
        // gravity at a depth of gravity / power below that line, so the two cancel and the
        // character rests at -3.4 - 0.5 = -3.9.
        animation.floater = feet.GameObject.AddComponent<Floater>();
        // The feet float half a unit under the surface: there the water's push, its depth below the floater's line
        // times the power, meets gravity.
        (animation.floater.rb, animation.floater.waterHeight) = (animation.m_rigidbody, StickGamePlay.WaterHeight - 0.5f + StickRigidbody.Gravity / animation.floater.floatingPower);
        // Off at the start, so the water's push does not act on a character that stands or walks
        // on the street.
        animation.floater.Enabled = false;
        return (player, animation);
    }

    /// <summary>Candy sparks that burst up from a good stick's tip and rain down, fading as they shrink.</summary>
    private static Particles Candy(RectTransform world)
    {
        var burst = GameObject.CreateUI("Candy", world).RectTransform!;
        (burst.AnchorMin, burst.AnchorMax, burst.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // One burst throws 36 of at most 48 sparks, which live 0.8 to 1.4 seconds. They shrink
        // from size 18 to 8 while their colour runs out to full transparency. PlayCandyParticle
        // hides the object after two seconds, so a longer life here needs a longer wait there.
        var sparks = burst.GameObject.AddComponent<Engine.Particles.ParticleSystem>();
        (sparks.MaxParticles, sparks.BurstCount, sparks.MinLifetime, sparks.MaxLifetime) = (48, 36, 0.8f, 1.4f);
        (sparks.MinSpeed, sparks.MaxSpeed, sparks.SpreadAngle, sparks.Gravity, sparks.Drag) = (220, 420, 55, new Vector3(0, -700, 0), 1.2f);
        (sparks.StartSize, sparks.EndSize, sparks.MaxSpin, sparks.ShapeRadius, sparks.WorldSpace) = (18, 8, 6, 10, false);
        (sparks.EndColor, sparks.Palette) = (Color.White with { A = 0 }, [.. PillarColors, new Color(1f, 0.95f, 0.4f)]);
        burst.GameObject.AddComponent<UIParticles>();
        var group = burst.GameObject.AddComponent<Particles>();
        group.Get();
        // Hidden between bursts: PlayCandyParticle moves it to the stick's tip, shows it and plays
        // it.
        burst.GameObject.SetActive(false);
        return group;
    }

    /// <summary>The top bar: back, the seconds left (red under ten), the bridges crossed and the points; the hint under it.</summary>
    private static StickUIGamePlay Hud(RectTransform screen, out GameObject hint)
    {
        var bar = GameObject.CreateUI("Hud", screen).RectTransform!;
        bar.StretchToParent();
        var hud = bar.GameObject.AddComponent<StickUIGamePlay>();
        hud.buttonBack = UiFactory.IconButton(bar, UiIcon.Back, UiTheme.Orange, null, 68);
        UiFactory.Place(hud.buttonBack.GameObject.RectTransform!, Vector2.Zero, new Vector2(20, 16), new Vector2(68, 68));
        // Of the three chips only this one's warning overlay is kept, for the display to show when
        // time runs short. The other two chips have one as well, which stays hidden.
        var (time, warning) = Chip(bar, UiIcon.Calendar, new Vector2(110, 20), UiTheme.Gold, out hud.textTime);
        hud.objWarming = warning;
        _ = time;
        Chip(bar, UiIcon.Check, new Vector2(290, 20), UiTheme.Mint, out hud.textProgress);
        Chip(bar, UiIcon.Star, new Vector2(470, 20), Color.White, out hud.textScore);
        // Points and crossings begin at zero, so the chips are not blank before the first change
        // arrives.
        hud.textScore!.Value = "0";
        hud.textProgress!.Value = "0";
        var bonus = UiFactory.Group(bar, "Bonus", stretch: false);
        // The points chip covers x from 470 to 630 and ends at y = 80; the bonus starts at 560,
        // 90, so it pops up just below the score it adds to.
        UiFactory.Place(bonus, Vector2.Zero, new Vector2(560, 90), new Vector2(200, 60));
        hud.pointBonus = bonus.GameObject.AddComponent<PointBonus>();
        var bonusText = UiFactory.Label(bonus, string.Empty, UiTheme.HeroText, UiTheme.Gold, TextAnchor.MiddleCenter, bold: true);
        bonusText.RectTransform.StretchToParent();
        (bonusText.OutlineColor, bonusText.OutlineWidth) = (UiTheme.Title, 3);
        (hud.pointBonus.txtPoin, hud.pointBonus.posDf) = (bonusText, bonus);
        bonus.GameObject.SetActive(false);

        var tip = UiFactory.Sliced(bar, "Hint", UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.85f));
        UiFactory.Place(tip.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(720, 64));
        var hand = UiFactory.Icon(tip.Transform, UiIcon.Hand, 48, Color.White);
        UiFactory.Place(hand.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(48, 48));
        var words = UiFactory.Label(tip.Transform, StickTerms.STICK_hold_hint, UiTheme.BodyText, UiTheme.OnDark, TextAnchor.MiddleCenter, bold: true);
        // The hand ends at 16 + 48 = 64 pixels, so an inset of 70 keeps the words clear of it.
        Inset(words.RectTransform, 70, 4, 16, 4);
        // One object for two owners: the caller passes it to the play, and the display keeps it in
        // its own list.
        hint = tip.GameObject;
        hud.tutorialObjects = [tip.GameObject];
        // The disc itself takes the pointer, and the hand drawn on it lets hits through, so a
        // press anywhere in the circle reaches HoldButton.
        var hold = UiFactory.Sliced(bar, "HoldButton", UiSprites.Circle, UiTheme.Green.Fill);
        (hold.Type, hold.RaycastTarget) = (ImageType.Simple, true);
        UiFactory.Place(hold.RectTransform, Vector2.One, new Vector2(-36, -36), new Vector2(128, 128));
        var press = UiFactory.Icon(hold.Transform, UiIcon.Hand, 72, Color.White);
        press.RaycastTarget = false;
        UiFactory.Place(press.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72));
        hud.holdButton = hold.GameObject.AddComponent<HoldButton>();
        return hud;
    }

    private static (GameObject Chip, GameObject Warning) Chip(RectTransform bar, UiIcon icon, Vector2 at, Color fill, out Text? label)
    {
        var chip = UiFactory.Sliced(bar, "Chip " + icon, UiSprites.Pill, fill);
        UiFactory.Place(chip.RectTransform, Vector2.Zero, at, new Vector2(160, 60));
        // Added before the icon and the label, so that when it turns the chip red both stay
        // readable on top of it.
        var warning = UiFactory.Sliced(chip.Transform, "Warning", UiSprites.Pill, UiTheme.Red.Fill);
        warning.RectTransform.StretchToParent();
        warning.GameObject.SetActive(false);
        var glyph = UiFactory.Icon(chip.Transform, icon, 40, UiTheme.Title);
        UiFactory.Place(glyph.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40));
        label = UiFactory.Label(chip.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // The icon takes 10 + 40 pixels, so the label gets the room from 50 onward and is centred
        // in what is left.
        Inset(label.RectTransform, 50, 0, 8, 0);
        return (chip.GameObject, warning.GameObject);
    }

    /// <summary>
    /// Builds the start menu without any behaviour: the buttons get null for their action and are
    /// stored in StickPopupTutorial's fields to be connected later. Build hides the menu until that
    /// has happened.
    /// </summary>
    private static StickPopupTutorial Menu(RectTransform screen)
    {
        var holder = UiFactory.Group(screen, "StartMenu");
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, new Vector2(800, 520));
        var menu = holder.GameObject.AddComponent<StickPopupTutorial>();
        var title = UiFactory.Label(card, StickTerms.STICK_title, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(680, 64));
        var mascot = UiFactory.Sliced(card, "Mascot", UiSprites.Panel, new Color(1f, 0.6f, 0.2f));
        UiFactory.Place(mascot.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(110, 100));
        var band = UiFactory.Sliced(mascot.Transform, "Headband", UiSprites.Pill, new Color(0.9f, 0.15f, 0.2f));
        UiFactory.Place(band.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(112, 18));
        var intro = UiFactory.Label(card, StickTerms.STICK_intro, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleCenter);
        // The intro is a sentence of unknown length in each language; wrapping keeps it within 660
        // pixels instead of running over the card's sides.
        intro.HorizontalOverflow = HorizontalWrapMode.Wrap;
        UiFactory.Place(intro.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(660, 110));
        var row = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(720, 76), 16);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        // The buttons and their gaps take 250 + 210 + 210 + 2 * 16 = 702 of the row's 720 pixels,
        // so a wider button or a fourth one needs a wider row.
        menu.btnBack = UiFactory.Button(row, StickTerms.STICK_back, UiTheme.Orange, null, new Vector2(250, 72));
        menu.btnRanking = UiFactory.Button(row, StickTerms.STICK_ranking, UiTheme.Purple, null, new Vector2(210, 72));
        menu.btnPlay = UiFactory.Button(row, StickTerms.STICK_play, UiTheme.Green, null, new Vector2(210, 72));
        menu.textMiniGameTitle = title;
        return menu;
    }

    private static MiniGameSound Sounds(GameObject root)
    {
        var holder = new GameObject("Sound", root.Transform);
        var sound = holder.AddComponent<MiniGameSound>();
        // Each source gets an object of its own, so music, warning and effects can be stopped or
        // looped independently.
        AudioSource Source(string name, bool loop)
        {
            var source = new GameObject(name, holder.Transform).AddComponent<AudioSource>();
            source.Loop = loop;
            return source;
        }
        sound.soundBGMain = Source("Music", true);
        sound.soundWarning = Source("Warning", false);
        // Three effect sources let short sounds overlap. They start without looping, because
        // PlaySfx is told at each call whether to loop.
        sound.soundEffect = [Source("Effect1", false), Source("Effect2", false), Source("Effect3", false)];
        return sound;
    }

    /// <summary>
    /// Stretches a rectangle over its parent with a separate margin on each side; it follows the
    /// parent when that changes size.
    /// </summary>
    internal static void Inset(RectTransform rect, float left, float top, float right, float bottom)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        // With stretched anchors the size is a difference from the parent's. Margins of 70 left
        // and 16 right in a parent 720 wide give 720 - 86 = 634.
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        // The centre moves by half the difference of the margins: (70 - 16) / 2 = 27 puts it at
        // 387, so the edges land at 70 and 704, which is 16 from the right.
        rect.AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }
}
