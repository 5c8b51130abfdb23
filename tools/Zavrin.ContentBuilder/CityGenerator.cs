using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Zavrin.ContentBuilding;

/// <summary>
/// Generates a small town as a content scene: grass, a cross of main roads inside a ring road with zebra
/// crossings and traffic lights, a school, a library, a row of shops, a park with trees and a fountain, an
/// arena, a sports park and a math arena beyond the ring road, a street of houses, benches and lamp posts, cars on the ring road, named areas, anchors, spawn
/// points, the map's corner markers and the walkable ground. The same layout also gives a top-down picture
/// (thumbnail and map). The town spans <see cref="HalfSize"/> units each way from the origin.
/// </summary>
internal static class CityGenerator
{
    public const float HalfSize = 60f;
    private const float RoadWidth = 6f;
    private const float Ring = 36f;

    /// <summary>The world's layer of tappable leaderboard boards.</summary>
    private const int LeaderBoardLayer = 13;
    private const float Walk = 1.6f;

    /// <summary>The heights on screen, as fractions of its height, from which a tree's near and far levels are drawn.</summary>
    private const float NearTree = 0.15f, FarTree = 0.01f;

    public static byte[] Scene(GenerateItem item)
    {
        var town = Build(item);
        var theme = town.Theme;
        var description = new SceneDescription
        {
            Name = SceneName(item.Key),
            Objects = town.Objects,
            Environment = new SceneEnvironment
            {
                Sky = theme.Sky,
                Fog = theme.Fog,
                FogStart = 45,
                FogEnd = 140,
                Ambient = theme.Ambient,
                Sun = [-55, 35, 0],
                SunColor = theme.Sun,
                SunIntensity = 0.75f,
            },
            Navigation = new SceneNavigation
            {
                CellSize = 0.5f,
                Walkable = [new SceneArea { Center = [0, 0, 0], Size = [HalfSize * 2, 0, HalfSize * 2] }],
                Obstacles = town.Obstacles,
            },
        };
        return JsonSerializer.SerializeToUtf8Bytes(description, ContentCatalog.Json);
    }

    /// <summary>The town seen from above: rows run along world x, columns along world z, as the map shows it.</summary>
    public static byte[] Picture(GenerateItem item)
    {
        var town = Build(item);
        var size = Math.Clamp(item.Width, 16, 2048);
        var picture = new TopDownPicture(size, HalfSize, Rgba.Parse(town.Theme.Ground));
        foreach (var mark in town.Marks)
            picture.Fill(mark.Center, mark.Size, mark.Yaw, Rgba.Parse(mark.Color), mark.Round);
        return PngWriter.Encode(size, size, picture.Pixels);
    }

    /// <summary>"maps/MapCityNew.scene" → "MapCityNew".</summary>
    private static string SceneName(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return name.EndsWith(SceneDescription.FileExtension, StringComparison.Ordinal) ? name[..^SceneDescription.FileExtension.Length] : name;
    }

    private static Town Build(GenerateItem item)
    {
        var town = new Town(CityTheme.For(item.Theme), item.Seed);
        town.Ground();
        town.Roads();
        town.School(new Vector3(18, 0, -20));
        town.Library(new Vector3(-18, 0, -20));
        town.Park(new Vector3(-18, 0, 18));
        town.Shops(new Vector3(18, 0, 10));
        town.Arena(new Vector3(22, 0, 25));
        town.LeaderBoard(new Vector3(12, 0, 24), 0);
        town.HouseStreet(48f);
        town.Stadium(new Vector3(-49, 0, -18));
        town.BasketballCourt(new Vector3(-49, 0, 12));
        town.MathArena(new Vector3(48, 0, 18));
        town.Outskirts();
        town.Traffic();
        town.Areas();
        town.Spawns();
        town.Anchors(item.Anchors);
        if (item.MapId is { Length: > 0 } mapId)
            town.Object("NPCs", Vector3.Zero, components: ["NPCFactory"], properties: new() { ["mapId"] = mapId });
        if (item.Controllers is { Count: > 0 } controllers)
            town.Object("Controllers", Vector3.Zero, components: controllers);
        town.Object("LODController", Vector3.Zero, components: ["LODController"]);
        town.SceneryByGraphics();
        // Last, so that the map's own controller finds every other object when it starts.
        town.Object("Map", Vector3.Zero, components: ["CityMap"]);
        return town;
    }

    /// <summary>A footprint of the top-down picture, drawn in the order added.</summary>
    private sealed record Mark(Vector3 Center, Vector3 Size, float Yaw, string Color, bool Round);

    private sealed class Town(CityTheme theme, int seed)
    {
        private readonly Random _random = new(seed);
        private readonly Dictionary<string, Vector3> _slots = new(StringComparer.Ordinal);
        /// <summary>Ground taken by places beyond the ring road, kept clear of the outskirts' trees.</summary>
        private readonly List<(Vector3 Center, Vector3 Size)> _grounds = new();
        private int _count;
        /// <summary>The scenery drawn only on high graphics (the trees' near crowns), and what low graphics draws coarse (the trees).</summary>
        private readonly List<string> _highScenery = new(), _lowScenery = new();

        public CityTheme Theme { get; } = theme;

        public List<SceneObjectDescription> Objects { get; } = new();

        public List<SceneArea> Obstacles { get; } = new();

        public List<Mark> Marks { get; } = new();

        public void Ground()
        {
            Box("Ground", new Vector3(0, -0.05f, 0), new Vector3(HalfSize * 2, 0.1f, HalfSize * 2), Theme.Ground, mark: false);
            // Catches rays cast into the town from above (a tap on the map camera's picture) without standing in the walkable ground's way.
            Objects.Add(new SceneObjectDescription { Name = "GroundCollider", Position = [0, -0.05f, 0], Scale = [HalfSize * 2, 0.1f, HalfSize * 2], Collider = "solid" });
            foreach (var corner in new[] { ("TopLeft", -1, -1), ("TopRight", -1, 1), ("BottomLeft", 1, -1), ("BottomRight", 1, 1) })
                Object("MapCorner_" + corner.Item1, new Vector3(corner.Item2 * HalfSize, 0, corner.Item3 * HalfSize), ["MapCorner"]);
        }

        public void Roads()
        {
            const float length = HalfSize * 2;
            foreach (var c in new[] { -Ring, 0f, Ring })
            {
                Box("Road", new Vector3(0, 0.01f, c), new Vector3(length, 0.02f, RoadWidth), Theme.Road);
                Box("Road", new Vector3(c, 0.012f, 0), new Vector3(RoadWidth, 0.02f, length), Theme.Road);
                foreach (var side in new[] { -1f, 1f })
                {
                    var offset = c + side * (RoadWidth / 2 + Walk / 2);
                    Box("Sidewalk", new Vector3(0, 0.04f, offset), new Vector3(length, 0.08f, Walk), Theme.Sidewalk);
                    Box("Sidewalk", new Vector3(offset, 0.045f, 0), new Vector3(Walk, 0.08f, length), Theme.Sidewalk);
                }
                // Dashes down the middle of each road.
                for (var d = -HalfSize + 2; d < HalfSize; d += 5)
                {
                    if (MathF.Abs(d) % Ring < RoadWidth || Ring - MathF.Abs(d) % Ring < RoadWidth)
                        continue;
                    Box("Dash", new Vector3(d, 0.025f, c), new Vector3(2f, 0.01f, 0.2f), Theme.Stripe, mark: false);
                    Box("Dash", new Vector3(c, 0.026f, d), new Vector3(0.2f, 0.01f, 2f), Theme.Stripe, mark: false);
                }
            }
            foreach (var x in new[] { -Ring, 0f, Ring })
                foreach (var z in new[] { -Ring, 0f, Ring })
                {
                    Box("Crossing", new Vector3(x, 0.02f, z), new Vector3(RoadWidth, 0.02f, RoadWidth), Theme.Road, mark: false);
                    Zebra(new Vector3(x, 0, z));
                }
            foreach (var d in new[] { -48f, -24f, -12f, 12f, 24f, 48f })
            {
                Lamp(new Vector3(d, 0, RoadWidth / 2 + Walk / 2));
                Lamp(new Vector3(RoadWidth / 2 + Walk / 2, 0, d));
            }
        }

        private void Zebra(Vector3 at)
        {
            var edge = RoadWidth / 2 + 1.2f;
            for (var s = -2; s <= 2; s++)
            {
                var across = s * 1.1f;
                Box("Zebra", at + new Vector3(across, 0.03f, edge), new Vector3(0.6f, 0.02f, 2f), Theme.Stripe);
                Box("Zebra", at + new Vector3(across, 0.03f, -edge), new Vector3(0.6f, 0.02f, 2f), Theme.Stripe);
                Box("Zebra", at + new Vector3(edge, 0.031f, across), new Vector3(2f, 0.02f, 0.6f), Theme.Stripe);
                Box("Zebra", at + new Vector3(-edge, 0.031f, across), new Vector3(2f, 0.02f, 0.6f), Theme.Stripe);
            }
        }

        public void School(Vector3 at)
        {
            Box("Schoolyard", at + new Vector3(0, 0.03f, 4), new Vector3(26, 0.06f, 20), "#E8E0D0");
            Building("School", at, new Vector3(20, 7, 9), "#FFD25E", "#E2504C", door: "#8A5A3B");
            // The clock and the bell tower above the door.
            Box("SchoolTower", at + new Vector3(0, 8.5f, 0), new Vector3(4, 4, 4), "#FFE38A", obstacle: false);
            Part("SchoolTowerRoof", "Cone", at + new Vector3(0, 11.7f, 0), new Vector3(5, 2.5f, 5), "#E2504C");
            Part("SchoolClock", "Pillar", at + new Vector3(0, 9f, 2.05f), new Vector3(2.2f, 0.15f, 2.2f), "#FFFFFF", pitch: 90);
            Part("FlagPole", "Pillar", at + new Vector3(-8, 4, 8), new Vector3(0.2f, 8, 0.2f), "#DDDDDD");
            Part("Flag", "Cube", at + new Vector3(-7.1f, 7.3f, 8), new Vector3(1.8f, 1.1f, 0.05f), "#E2504C", mark: false, components: ["FlagNPC"]);
            for (var i = 0; i < 3; i++)
                Box("Swing", at + new Vector3(6 + i * 2.2f, 1.2f, 9), new Vector3(0.2f, 2.4f, 0.2f), Theme.Awnings[i % Theme.Awnings.Length]);
            Slot("school", at + new Vector3(0, 0, 7.5f));
            Slot("school_left", at + new Vector3(-6, 0, 7));
            Slot("school_right", at + new Vector3(12, 0, 12));
        }

        public void Library(Vector3 at)
        {
            Building("Library", at, new Vector3(15, 6, 9), "#8FD0FF", "#4C5FA8", door: "#5A3E2B");
            Box("LibrarySteps", at + new Vector3(0, 0.2f, 5.4f), new Vector3(9, 0.4f, 1.8f), "#F0EBE0");
            for (var i = 0; i < 4; i++)
                Part("Column", "Pillar", at + new Vector3(-4.5f + i * 3f, 3, 5.2f), new Vector3(0.8f, 6, 0.8f), "#FFFFFF");
            // A big open book over the door.
            Box("BookLeft", at + new Vector3(-0.9f, 7.6f, 4.2f), new Vector3(1.8f, 1.3f, 0.2f), "#FFFFFF", obstacle: false, mark: false, yaw: 12);
            Box("BookRight", at + new Vector3(0.9f, 7.6f, 4.2f), new Vector3(1.8f, 1.3f, 0.2f), "#FFFFFF", obstacle: false, mark: false, yaw: -12);
            Slot("library", at + new Vector3(0, 0, 8f));
            Slot("library_side", at + new Vector3(-7, 0, 7));
        }

        public void Park(Vector3 at)
        {
            Box("ParkLawn", at + new Vector3(0, 0.03f, 0), new Vector3(26, 0.06f, 26), Theme.Park);
            Box("ParkPath", at + new Vector3(0, 0.05f, 0), new Vector3(26, 0.06f, 2.2f), Theme.Sidewalk);
            Box("ParkPath", at + new Vector3(0, 0.055f, 0), new Vector3(2.2f, 0.06f, 26), Theme.Sidewalk);
            // The fountain: a basin, water, a column and a bowl.
            Part("FountainBasin", "Pillar", at + new Vector3(0, 0.35f, 0), new Vector3(6, 0.7f, 6), "#D8D2C4", obstacle: true, round: true);
            Part("FountainWater", "Pillar", at + new Vector3(0, 0.62f, 0), new Vector3(5.2f, 0.2f, 5.2f), Theme.Water, round: true, components: ["SwapMaterialTransparent"]);
            Part("FountainColumn", "Pillar", at + new Vector3(0, 1.4f, 0), new Vector3(0.7f, 2.2f, 0.7f), "#D8D2C4");
            Part("FountainBowl", "Pillar", at + new Vector3(0, 2.5f, 0), new Vector3(2.2f, 0.3f, 2.2f), "#D8D2C4");
            Part("FountainSpray", "Blob", at + new Vector3(0, 3.0f, 0), new Vector3(1.2f, 1f, 1.2f), "#BDEBFF");
            foreach (var (dx, dz) in new[] { (-8f, -8f), (8f, -8f), (-8f, 8f), (8f, 8f), (-11f, 0f), (11f, 3f), (-3f, -11f), (4f, 11f), (-11f, -4f), (0f, -7.5f) })
                Tree(at + new Vector3(dx + Jitter(0.6f), 0, dz + Jitter(0.6f)));
            foreach (var (dx, dz, yaw) in new[] { (-4.5f, 2.2f, 0f), (4.5f, -2.2f, 180f), (2.2f, 4.5f, 90f), (-2.2f, -4.5f, 270f) })
                Bench(at + new Vector3(dx, 0, dz), yaw);
            foreach (var (dx, dz) in new[] { (-5f, -9f), (6f, 8f), (9f, -5f) })
                Flowers(at + new Vector3(dx, 0, dz));
            Slot("park", at + new Vector3(0, 0, 4.5f));
            Slot("park_gate", at + new Vector3(9, 0, -12));
            Slot("park_tree", at + new Vector3(-6, 0, 6));
        }

        public void Shops(Vector3 at)
        {
            for (var i = 0; i < 3; i++)
            {
                var x = at.X - 8 + i * 8;
                var shop = new Vector3(x, 0, at.Z);
                Building("Shop", shop, new Vector3(6.5f, 4.5f, 6), Theme.Walls[(i + 1) % Theme.Walls.Length], Theme.Roofs[i % Theme.Roofs.Length], door: "#FFFFFF", doorToward: -1);
                Box("Awning", shop + new Vector3(0, 3.2f, -3.6f), new Vector3(6.5f, 0.3f, 1.4f), Theme.Awnings[i % Theme.Awnings.Length], obstacle: false);
                Box("ShopSign", shop + new Vector3(0, 4.1f, -3.1f), new Vector3(3.5f, 0.8f, 0.2f), "#FFFFFF", obstacle: false, mark: false);
            }
            Bench(at + new Vector3(-4, 0, -4.6f), 180);
            Bench(at + new Vector3(4, 0, -4.6f), 180);
            Slot("shops", at + new Vector3(0, 0, -5.5f));
            Slot("shops_left", at + new Vector3(-8, 0, -5.5f));
        }

        public void Arena(Vector3 at)
        {
            Part("ArenaWall", "Pillar", at + new Vector3(0, 1.2f, 0), new Vector3(13, 2.4f, 13), "#F08A24", obstacle: true, round: true);
            Part("ArenaField", "Pillar", at + new Vector3(0, 2.45f, 0), new Vector3(11, 0.1f, 11), "#5FCF6A", round: true);
            Part("ArenaBall", "Blob", at + new Vector3(0, 4.2f, 0), new Vector3(2.6f, 2.6f, 2.6f), "#FFFFFF");
            Slot("arena", at + new Vector3(-7.5f, 0, -4));
            Slot("arena_gate", at + new Vector3(-3, 0, -7.5f));
        }

        /// <summary>A leaderboard board: two posts and a board; the minigames' one by the arena opens on a tap.</summary>
        public void LeaderBoard(Vector3 at, float yaw, string component = "LeaderBoardMiniGame3D")
        {
            Box("BoardPostLeft", at + Rotate(new Vector3(-1.1f, 1.3f, 0), yaw), new Vector3(0.2f, 2.6f, 0.2f), "#8A5A3B", mark: false, yaw: yaw);
            Box("BoardPostRight", at + Rotate(new Vector3(1.1f, 1.3f, 0), yaw), new Vector3(0.2f, 2.6f, 0.2f), "#8A5A3B", mark: false, yaw: yaw);
            Objects.Add(new SceneObjectDescription
            {
                Name = component == "LeaderBoardMiniGame3D" ? "LeaderBoardMiniGame" : component,
                Position = V(at + new Vector3(0, 1.9f, 0)),
                Rotation = [0, yaw, 0],
                Scale = [2.6f, 1.6f, 0.2f],
                Shape = "Cube",
                Color = "#134B8A",
                Collider = "solid",
                Layer = LeaderBoardLayer,
                Components = [component],
            });
            Marks.Add(new Mark(at, new Vector3(2.6f, 1, 0.3f), yaw, "#134B8A", false));
        }

        public void HouseStreet(float z)
        {
            var i = 0;
            foreach (var x in new[] { -50f, -27f, -18f, -9f, 9f, 18f, 27f, 50f })
            {
                var house = new Vector3(x, 0, z);
                Building("House", house, new Vector3(7, 3.6f, 6), Theme.Walls[i % Theme.Walls.Length], Theme.Roofs[(i + 2) % Theme.Roofs.Length], door: "#8A5A3B", doorToward: -1);
                Box("Chimney", house + new Vector3(2, 5.8f, 1), new Vector3(0.8f, 1.6f, 0.8f), "#B5544A", obstacle: false, mark: false);
                Tree(house + new Vector3(Jitter(2), 0, 6));
                i++;
            }
            Slot("houses", new Vector3(-4.5f + 18, 0, z - 5));
            Slot("houses_gate", new Vector3(-13.5f, 0, z - 5.5f));
        }

        public void Stadium(Vector3 at)
        {
            _grounds.Add((at, new Vector3(18, 0, 28)));
            Box("Track", at + new Vector3(0, 0.03f, 0), new Vector3(14, 0.06f, 24), "#E0704A");
            Box("Pitch", at + new Vector3(0, 0.05f, 0), new Vector3(10, 0.06f, 20), "#4CBF5A");
            Box("PitchLine", at + new Vector3(0, 0.07f, 0), new Vector3(10, 0.02f, 0.25f), "#FFFFFF");
            Part("PitchCircle", "Pillar", at + new Vector3(0, 0.07f, 0), new Vector3(3, 0.02f, 3), "#FFFFFF", round: true);
            Part("PitchSpot", "Pillar", at + new Vector3(0, 0.08f, 0), new Vector3(2.4f, 0.02f, 2.4f), "#4CBF5A", round: true);
            foreach (var end in new[] { -1f, 1f })
            {
                var goal = at + new Vector3(0, 0, end * 9.6f);
                Box("GoalBar", goal + new Vector3(0, 1.9f, 0), new Vector3(4, 0.2f, 0.2f), "#FFFFFF", obstacle: false);
                foreach (var side in new[] { -2f, 2f })
                    Box("GoalPost", goal + new Vector3(side, 0.95f, 0), new Vector3(0.2f, 1.9f, 0.2f), "#FFFFFF", obstacle: false);
            }
            // Stands along the far side, in the school's colours.
            for (var i = 0; i < 3; i++)
                Box("Stand", at + new Vector3(-8 - i * 0.9f, 0.4f + i * 0.45f, 0), new Vector3(1, 0.8f + i * 0.9f, 22), Theme.Awnings[i % Theme.Awnings.Length]);
            Part("StadiumBall", "Blob", at + new Vector3(2, 0.45f, 3), new Vector3(0.9f, 0.9f, 0.9f), "#FFFFFF");
            Slot("stadium", at + new Vector3(7.5f, 0, 4));
            Slot("stadium_side", at + new Vector3(3.5f, 0, -6));
        }

        /// <summary>An outdoor basketball court: a player who stays on it is asked to play.</summary>
        public void BasketballCourt(Vector3 at)
        {
            _grounds.Add((at, new Vector3(12, 0, 11)));
            Box("Court", at + new Vector3(0, 0.04f, 0), new Vector3(10, 0.06f, 8), "#F0A85A");
            Box("CourtKey", at + new Vector3(0, 0.075f, -2.4f), new Vector3(3, 0.02f, 3.2f), "#4F8DF5", mark: false);
            Box("CourtLine", at + new Vector3(0, 0.08f, 1.5f), new Vector3(10, 0.02f, 0.15f), "#FFFFFF", mark: false);
            Box("CourtPole", at + new Vector3(0, 1.6f, -4.2f), new Vector3(0.25f, 3.2f, 0.25f), "#3D4A66", obstacle: false, mark: false);
            Box("CourtBoard", at + new Vector3(0, 3.3f, -3.9f), new Vector3(1.8f, 1.1f, 0.1f), "#FFFFFF", obstacle: false, mark: false);
            Box("CourtBoardSquare", at + new Vector3(0, 3.15f, -3.84f), new Vector3(0.6f, 0.45f, 0.03f), "#E84A3C", obstacle: false, mark: false);
            Part("CourtRim", "Pillar", at + new Vector3(0, 3.0f, -3.5f), new Vector3(0.6f, 0.05f, 0.6f), "#FF6D1F", mark: false, round: true);
            Part("CourtBall", "Blob", at + new Vector3(1.5f, 0.3f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f), "#FF7A1A", mark: false);
            Objects.Add(new SceneObjectDescription
            {
                Name = "BasketballCourtArea",
                Position = V(at),
                Scale = [9, 4, 7],
                Collider = "trigger",
                Layer = 2,
                Components = ["ItemAreaBasketballInMap"],
            });
            Slot("basketball", at + new Vector3(0, 0, 6));
            // This week's best players of the court, on a board beside it.
            LeaderBoard(at + new Vector3(-6.5f, 0, 2), 90, "LeaderBoardBasketball");
        }

        public void MathArena(Vector3 at)
        {
            _grounds.Add((at, new Vector3(14, 0, 16)));
            Part("MathArenaWall", "Pillar", at + new Vector3(0, 2.2f, 0), new Vector3(10, 4.4f, 10), "#7E57C2", obstacle: true, round: true);
            Part("MathArenaDome", "Blob", at + new Vector3(0, 4.6f, 0), new Vector3(9, 3.4f, 9), "#B39DDB", round: true);
            // A big plus and a times sign on the roof.
            Box("PlusSign", at + new Vector3(0, 6.9f, -1.8f), new Vector3(2.4f, 0.6f, 0.6f), "#FFD25E", obstacle: false);
            Box("PlusSign", at + new Vector3(0, 6.9f, -1.8f), new Vector3(0.6f, 2.4f, 0.6f), "#FFD25E", obstacle: false, mark: false);
            Box("TimesSign", at + new Vector3(0, 6.9f, 1.8f), new Vector3(2.4f, 0.6f, 0.6f), "#4FC3F7", obstacle: false, yaw: 45);
            Box("TimesSign", at + new Vector3(0, 6.9f, 1.8f), new Vector3(2.4f, 0.6f, 0.6f), "#4FC3F7", obstacle: false, yaw: -45);
            Box("MathArenaDoor", at + new Vector3(-5.05f, 1.1f, 0), new Vector3(0.1f, 2.2f, 1.6f), "#5A3E2B", obstacle: false, mark: false);
            Slot("math_arena", at + new Vector3(-6.5f, 0, -3));
            Slot("math_arena_side", at + new Vector3(-2.5f, 0, 8));
        }

        private bool OnPlaceGround(Vector3 at) =>
            _grounds.Exists(g => MathF.Abs(at.X - g.Center.X) < g.Size.X / 2 && MathF.Abs(at.Z - g.Center.Z) < g.Size.Z / 2);

        public void Outskirts()
        {
            // Trees and hills beyond the ring road frame the town; none stands on a road.
            for (var i = 0; i < 16; i++)
            {
                var d = -54 + i * 7.2f;
                foreach (var at in new[] { new Vector3(d + Jitter(1.5f), 0, -50 + Jitter(3)), new Vector3(-50 + Jitter(3), 0, d + Jitter(1.5f)), new Vector3(50 + Jitter(3), 0, d + Jitter(1.5f)) })
                {
                    if (!NearRoad(at, 2f) && !OnPlaceGround(at))
                        Tree(at);
                }
            }
            foreach (var (x, z, r) in new[] { (-49f, -49f, 8f), (49f, -49f, 8f), (-52f, 22f, 6f) })
                Part("Hill", "Blob", new Vector3(x, 0, z), new Vector3(r * 2, r, r * 2), Theme.Park, obstacle: true, round: true);
        }

        private static bool NearRoad(Vector3 at, float margin)
        {
            foreach (var c in new[] { -Ring, 0f, Ring })
            {
                if (MathF.Abs(at.X - c) < RoadWidth / 2 + Walk + margin || MathF.Abs(at.Z - c) < RoadWidth / 2 + Walk + margin)
                    return true;
            }
            return false;
        }

        public void Traffic()
        {
            // The ring road's loop, driven anticlockwise seen from above, on the outer lane.
            var lane = Ring + RoadWidth / 4;
            var corners = new List<Vector3>();
            foreach (var (sx, sz) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                var a = new Vector3(sx * lane, 0, sz * lane);
                corners.Add(a);
            }
            var points = new List<Vector3>();
            for (var i = 0; i < corners.Count; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Count];
                for (var k = 0; k < 4; k++)
                    points.Add(Vector3.Lerp(a, b, k / 4f));
            }
            for (var i = 0; i < points.Count; i++)
            {
                var yaw = YawTowards(points[i], points[(i + 1) % points.Count]);
                Object($"Waypoint_{i}", points[i], ["Waypoint"], new() { ["next"] = $"Waypoint_{(i + 1) % points.Count}", ["width"] = "1" }, yaw);
            }
            var carColors = new[] { "#FF5A5F", "#3DA5FF", "#FFC93C", "#7BD389" };
            for (var c = 0; c < carColors.Length; c++)
                Car($"Car_{c}", points[c * 4], carColors[c], $"Waypoint_{c * 4}", 6f + c);
            var lights = 0;
            foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                TrafficLight($"TrafficLight_{lights++}", new Vector3(sx * (RoadWidth / 2 + 0.6f), 0, sz * (RoadWidth / 2 + 0.6f)), sx * sz > 0 ? 0 : 90);
        }

        /// <summary>The town's lists of scenery by graphics quality, for the map's graphics holder.</summary>
        public void SceneryByGraphics() =>
            Object("CityMapManager", Vector3.Zero, ["CityMapManager"], new() { ["high"] = string.Join(',', _highScenery), ["low"] = string.Join(',', _lowScenery) });

        public void Areas()
        {
            Area("Area_SCHOOL", new Vector3(18, 1.5f, -18), new Vector3(28, 3, 28), "500");
            Area("Area_PARK", new Vector3(-18, 1.5f, 18), new Vector3(28, 3, 28), "501");
            Area("Area_ARENA", new Vector3(22, 1.5f, 25), new Vector3(18, 3, 18), "502");
            Area("Area_CITY", new Vector3(0, 1.5f, 0), new Vector3(14, 3, 14), "503");
        }

        public void Anchors(IReadOnlyDictionary<string, string>? anchors)
        {
            if (anchors is null)
                return;
            foreach (var (name, slot) in anchors.OrderBy(a => a.Key, StringComparer.Ordinal))
            {
                if (!_slots.TryGetValue(slot, out var at))
                    throw new InvalidDataException($"Anchor '{name}' names no place of the town ('{slot}'); places: {string.Join(", ", _slots.Keys)}.");
                Object("Anchor_" + name, at, ["Anchor"]);
            }
        }

        public void Spawns()
        {
            Slot("centre", new Vector3(-7.5f, 0, -7.5f));
            // Down the four main streets, facing the centre: the view ahead is the open street and the
            // crossing with the town on both sides, and the street behind leaves room for the camera.
            var i = 0;
            foreach (var (x, z) in new[] { (0f, 16f), (16f, 0f), (-16f, 0f), (0f, -16f), (1.5f, 20f), (-1.5f, 20f) })
            {
                var at = new Vector3(x, 0, z);
                Object($"SpawnPoint_{i++}", at, ["SpawnPoint"], yaw: YawTowards(at, Vector3.Zero));
            }
        }

        private void Area(string name, Vector3 center, Vector3 size, string status) =>
            Objects.Add(new SceneObjectDescription
            {
                Name = name,
                Position = V(center),
                Scale = V(size),
                Collider = "trigger",
                Layer = 2,
                Components = ["AreaDetectChangeUserStatus"],
                Properties = new Dictionary<string, string> { ["status"] = status },
            });

        private void Building(string name, Vector3 at, Vector3 size, string wall, string roof, string door, int doorToward = 1)
        {
            var id = Next(name);
            Box(id + "_Walls", at + new Vector3(0, size.Y / 2, 0), size, wall);
            Part(id + "_Roof", "Wedge", at + new Vector3(0, size.Y + size.Y * 0.22f, 0), new Vector3(size.X + 0.6f, size.Y * 0.45f, size.Z + 0.6f), roof, mark: true);
            var front = doorToward * (size.Z / 2 + 0.03f);
            Box(id + "_Door", at + new Vector3(0, 1.1f, front), new Vector3(1.4f, 2.2f, 0.1f), door, obstacle: false, mark: false);
            var windows = Math.Max(1, (int)(size.X / 3.2f));
            for (var w = 0; w < windows; w++)
            {
                var x = -size.X / 2 + (w + 0.5f) * size.X / windows;
                if (MathF.Abs(x) < 1.2f)
                    continue;
                Box(id + "_Window", at + new Vector3(x, size.Y * 0.6f, front), new Vector3(1.2f, 1.2f, 0.1f), "#DFF4FF", obstacle: false, mark: false);
            }
        }

        /// <summary>
        /// A tree in two levels of detail: near, a trunk under a crown of two pieces; farther, or on low graphics, the
        /// trunk and one piece. Below the far level's height on screen (far past the fog) it is not drawn.
        /// </summary>
        private void Tree(Vector3 at)
        {
            var height = 2.2f + (float)_random.NextDouble() * 1.6f;
            var leaves = Theme.Leaves[_random.Next(Theme.Leaves.Length)];
            var tree = Next("Tree");
            _lowScenery.Add(tree);
            Objects.Add(new SceneObjectDescription { Name = tree, Position = V(at), DetailLevels = [NearTree, FarTree] });
            Part("Trunk", "Pillar", at + new Vector3(0, height * 0.35f, 0), new Vector3(0.45f, height * 0.7f, 0.45f), Theme.Trunk, obstacle: true, group: tree, origin: at);
            if (Theme.TreeShape == "Cone")
            {
                Part("Leaves", "Cone", at + new Vector3(0, height * 0.95f, 0), new Vector3(2.6f, height * 0.9f, 2.6f), leaves, round: true, group: tree, origin: at);
                _highScenery.Add(Part("Leaves", "Cone", at + new Vector3(0, height * 1.35f, 0), new Vector3(1.8f, height * 0.7f, 1.8f), leaves, mark: false, group: tree, origin: at, levels: [0]));
            }
            else
            {
                Part("Leaves", "Blob", at + new Vector3(0, height, 0), new Vector3(2.6f, 2.4f, 2.6f), leaves, round: true, group: tree, origin: at);
                _highScenery.Add(Part("Leaves", "Blob", at + new Vector3(0.5f, height + 0.9f, 0.3f), new Vector3(1.6f, 1.4f, 1.6f), leaves, mark: false, group: tree, origin: at, levels: [0]));
            }
        }

        private void Bench(Vector3 at, float yaw)
        {
            Box("BenchSeat", at + new Vector3(0, 0.45f, 0), new Vector3(2.2f, 0.15f, 0.6f), "#B7794A", yaw: yaw);
            var back = Rotate(new Vector3(0, 0.85f, -0.28f), yaw);
            Box("BenchBack", at + back, new Vector3(2.2f, 0.6f, 0.1f), "#B7794A", yaw: yaw, obstacle: false, mark: false);
            foreach (var side in new[] { -0.9f, 0.9f })
                Box("BenchLeg", at + Rotate(new Vector3(side, 0.2f, 0), yaw), new Vector3(0.12f, 0.4f, 0.5f), "#5A5A66", yaw: yaw, obstacle: false, mark: false);
        }

        private void Flowers(Vector3 at)
        {
            Part("FlowerBed", "Pillar", at + new Vector3(0, 0.15f, 0), new Vector3(2.4f, 0.3f, 2.4f), "#8A5A3B", round: true);
            for (var i = 0; i < 5; i++)
            {
                var angle = i * 2f * MathF.PI / 5;
                Part("Flower", "Blob", at + new Vector3(0.7f * MathF.Cos(angle), 0.45f, 0.7f * MathF.Sin(angle)), new Vector3(0.45f, 0.45f, 0.45f), Theme.Awnings[i % Theme.Awnings.Length], mark: false);
            }
        }

        private void Lamp(Vector3 at)
        {
            Part("LampPost", "Pillar", at + new Vector3(0, 1.8f, 0), new Vector3(0.18f, 3.6f, 0.18f), "#3E4556", obstacle: true);
            Part("LampLight", "Blob", at + new Vector3(0, 3.75f, 0), new Vector3(0.6f, 0.6f, 0.6f), "#FFF2A8", mark: false);
        }

        private void Car(string name, Vector3 at, string color, string start, float speed)
        {
            Object(name, at, ["Car"], new() { ["start"] = start, ["speed"] = speed.ToString(CultureInfo.InvariantCulture) });
            Child(name, "Body", "Cube", new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.7f, 3.4f), color);
            Child(name, "Cabin", "Cube", new Vector3(0, 1.15f, 0.2f), new Vector3(1.5f, 0.6f, 1.8f), "#DFF4FF");
            foreach (var (x, z) in new[] { (-0.9f, -1.1f), (0.9f, -1.1f), (-0.9f, 1.1f), (0.9f, 1.1f) })
                Child(name, "Wheel", "Pillar", new Vector3(x, 0.3f, z), new Vector3(0.6f, 0.25f, 0.6f), "#2B2B33", roll: 90);
        }

        private void TrafficLight(string name, Vector3 at, float yaw)
        {
            Part(name + "_Pole", "Pillar", at + new Vector3(0, 1.7f, 0), new Vector3(0.2f, 3.4f, 0.2f), "#3E4556", obstacle: true);
            Box(name + "_Box", at + new Vector3(0, 3.6f, 0), new Vector3(0.6f, 1.6f, 0.6f), "#2B2B33", obstacle: false, mark: false, yaw: yaw);
            Object(name, at, ["TrafficLight"], yaw: yaw);
            Child(name, "Lamp_Red", "Blob", new Vector3(0, 4.1f, 0.32f), new Vector3(0.4f, 0.4f, 0.2f), "#FF3B30");
            Child(name, "Lamp_Yellow", "Blob", new Vector3(0, 3.6f, 0.32f), new Vector3(0.4f, 0.4f, 0.2f), "#FFCC00");
            Child(name, "Lamp_Green", "Blob", new Vector3(0, 3.1f, 0.32f), new Vector3(0.4f, 0.4f, 0.2f), "#34C759");
        }

        private void Slot(string name, Vector3 at) => _slots[name] = at;

        public void Object(string name, Vector3 at, IReadOnlyList<string> components, Dictionary<string, string>? properties = null, float yaw = 0) =>
            Objects.Add(new SceneObjectDescription
            {
                Name = name,
                Position = V(at),
                Rotation = yaw == 0 ? null : [0, yaw, 0],
                Components = components,
                Properties = properties,
            });

        private void Child(string parent, string name, string shape, Vector3 local, Vector3 size, string color, float roll = 0) =>
            Objects.Add(new SceneObjectDescription
            {
                Name = parent + "_" + name + "_" + _count++,
                Parent = parent,
                Position = V(local),
                Rotation = roll == 0 ? null : [0, 0, roll],
                Scale = V(size),
                Shape = shape,
                Color = color,
            });

        private void Box(string name, Vector3 center, Vector3 size, string color, bool obstacle = true, bool mark = true, float yaw = 0) =>
            Part(name, "Cube", center, size, color, obstacle: obstacle && size.Y > 0.3f, mark: mark, yaw: yaw);

        /// <summary>A shape at a world <paramref name="center"/>; under a <paramref name="group"/> standing at <paramref name="origin"/> it is one of the group's <paramref name="levels"/> of detail.</summary>
        private string Part(string name, string shape, Vector3 center, Vector3 size, string color, bool obstacle = false, bool mark = true,
            bool round = false, float yaw = 0, float pitch = 0, string? group = null, Vector3 origin = default, int[]? levels = null,
            IReadOnlyList<string>? components = null)
        {
            var named = Next(name);
            Objects.Add(new SceneObjectDescription
            {
                Name = named,
                Parent = group,
                Position = V(group is null ? center : center - origin),
                Rotation = yaw == 0 && pitch == 0 ? null : [pitch, yaw, 0],
                Scale = V(size),
                Shape = shape,
                Color = color,
                // A shape of a group with levels is shown and hidden by them: it cannot be merged.
                Static = group is null,
                Collider = obstacle ? "solid" : null,
                DetailOf = levels,
                Components = components ?? [],
            });
            if (obstacle)
                Obstacles.Add(new SceneArea { Center = V(center with { Y = 0 }), Size = [size.X * (round ? 0.8f : 1f), 2, size.Z * (round ? 0.8f : 1f)], Yaw = yaw });
            if (mark)
                Marks.Add(new Mark(center, size, yaw, color, round || shape is "Pillar" or "Blob" or "Cone"));
            return named;
        }

        private string Next(string name) => $"{name}_{_count++}";

        private float Jitter(float amount) => ((float)_random.NextDouble() * 2 - 1) * amount;

        private static float[] V(Vector3 v) => [Round(v.X), Round(v.Y), Round(v.Z)];

        private static float Round(float f) => MathF.Round(f, 3);

        private static Vector3 Rotate(Vector3 v, float yaw) => Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));

        private static float YawTowards(Vector3 from, Vector3 to)
        {
            var d = to - from;
            // Yaw 0 faces -Z.
            return MathF.Round(MathF.Atan2(-d.X, -d.Z) * 180f / MathF.PI, 2);
        }
    }
}
