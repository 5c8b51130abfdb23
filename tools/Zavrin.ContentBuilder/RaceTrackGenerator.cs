/*
 * Builds the race scene as a flat list of objects and returns it as UTF-8 JSON. Scene chooses the
 * number of lanes, then has a private Race add the track pieces, stands, finish, podium and lane
 * marks to its Objects list, and last adds the object carrying the controller component. Children
 * name their parent and are placed relative to it, so moving a parent carries its whole group. All
 * builder methods share one seeded random source and one running counter, so the order of calls
 * affects both the scattered details and the generated names.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Zavrin.ContentBuilding;

/// <summary>
/// Generates the typing race's scene: a straight running track along +z in pieces that the race moves ahead of the
/// runners (the first with the start line and arch, one plain spare), lanes with white lines, grass with flowers and
/// trees, audience stands with cheering fans on one side, the finish line with its arch and balloons, a podium with
/// its camera mark, and the race object that names the race's controller.
/// </summary>
internal static class RaceTrackGenerator
{
    /// <summary>
    /// Both the length of a piece along z and the spacing between pieces and stands, so neighbours
    /// meet without a gap: seven pieces centred on 0 to 72 cover z from -6 to 78.
    /// </summary>
    public const float PieceLength = 12f;
    public const int Pieces = 7;
    public const float LaneWidth = 1.8f;

    /// <summary>
    /// Finish indexes the first four entries directly, so the list must not shrink below four.
    /// </summary>
    private static readonly string[] FanColours = ["#FF5A5F", "#FFB400", "#00A699", "#7B61FF", "#FF7EB3", "#3DA5FF", "#8BD346"];
    private static readonly string[] FlowerColours = ["#FF6FA8", "#FFD93D", "#FFFFFF", "#B98CFF", "#FF8A5B"];

    public static byte[] Scene(GenerateItem item)
    {
        // Anything other than exactly "together", including null, gives the four-lane race.
        var together = item.Race == "together";
        var lanes = together ? 3 : 4;
        var race = new Race(item.Seed, lanes);
        for (var i = 0; i < Pieces; i++)
            race.Piece("Track_" + i.ToString(CultureInfo.InvariantCulture), i * PieceLength, start: i == 0, hidden: false);
        // The spare waits at z = -36, clear of the first piece, which starts at -6.
        race.Piece("Track_Plain", -PieceLength * 3, start: false, hidden: true);
        for (var i = 0; i < Pieces; i++)
            race.Stand("Stand_" + i.ToString(CultureInfo.InvariantCulture), i * PieceLength);
        race.Finish(PieceLength * 2);
        // At x = 80 the podium's 30-wide ground spans 65 to 95, well away from the track's grass,
        // which ends at x = 30.
        race.Podium(new Vector3(80, 0, 0));
        for (var lane = 0; lane < lanes; lane++)
            race.Mark("Lane_" + lane.ToString(CultureInfo.InvariantCulture), new Vector3(race.LaneX(lane), 0, 0), yaw: 180);
        // Components and properties are plain strings here, so renaming a controller or property
        // elsewhere will not be caught by the compiler.
        race.Objects.Add(new SceneObjectDescription
        {
            Name = "Race",
            Components = [together ? "TypingRaceMultiplayerSetup" : "TypingRaceSetup"],
            Properties = new Dictionary<string, string>
            {
                ["lanes"] = lanes.ToString(CultureInfo.InvariantCulture),
                ["mine"] = together ? "1" : "1",
            },
        });
        var description = new SceneDescription
        {
            Name = SceneName(item.Key),
            Objects = race.Objects,
            Environment = new SceneEnvironment
            {
                Sky = "#7FD3FF",
                Fog = "#D6F1FF",
                FogStart = 60,
                FogEnd = 150,
                Ambient = "#C4CAD6",
                Sun = [-50, 30, 0],
                SunColor = "#FFF4DC",
                SunIntensity = 0.8f,
            },
        };
        return JsonSerializer.SerializeToUtf8Bytes(description, ContentCatalog.Json);
    }

    /// <summary>
    /// Takes what follows the last slash and drops the scene extension if present. A key without a
    /// slash is used whole, because LastIndexOf returns -1 and the slice then starts at 0.
    /// </summary>
    private static string SceneName(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return name.EndsWith(SceneDescription.FileExtension, StringComparison.Ordinal) ? name[..^SceneDescription.FileExtension.Length] : name;
    }

    private sealed class Race(int seed, int lanes)
    {
        /// <summary>
        /// Any added, removed or reordered draw shifts all later ones, so a small change in Piece
        /// also alters flowers, trees and fans further on for the same seed.
        /// </summary>
        private readonly Random _random = new(seed);
        /// <summary>
        /// Shared by Child and the fans and never reset, which keeps repeated parts such as lines
        /// and flowers from having the same name.
        /// </summary>
        private int _count;

        public List<SceneObjectDescription> Objects { get; } = [];

        /// <summary>
        /// Half the track's width, with a margin of 0.6 outside the outer lanes: 4.2 for four
        /// lanes, 3.3 for three. Curbs, arches, stands and plants are all placed from it.
        /// </summary>
        private float TrackHalf => lanes * LaneWidth / 2 + 0.6f;

        /// <summary>
        /// Centres the lanes around x = 0: four lanes lie at -2.7, -0.9, 0.9 and 2.7, three at
        /// -1.8, 0 and 1.8.
        /// </summary>
        public float LaneX(int lane) => (lane - (lanes - 1) / 2f) * LaneWidth;

        /// <summary>
        /// Adds an object without a shape, which only records a named place and direction.
        /// </summary>
        public void Mark(string name, Vector3 at, float yaw = 0, string? parent = null) => Objects.Add(new SceneObjectDescription
        {
            Name = name,
            Parent = parent,
            Position = V(at),
            Rotation = yaw == 0 ? null : [0, yaw, 0],
        });

        /// <summary>One piece of track, centred on <paramref name="z"/>, with its own grass, lanes and flowers.</summary>
        public void Piece(string name, float z, bool start, bool hidden)
        {
            Objects.Add(new SceneObjectDescription
            {
                Name = name,
                Position = [0, 0, z],
                Properties = hidden ? new Dictionary<string, string> { ["hidden"] = "true" } : null,
            });
            // Flat layers are stacked so that their tops never coincide: grass ends at -0.01,
            // track at 0.02, lane lines at 0.035, the distance mark at 0.036 and the start line at
            // 0.04. Keep these small steps, or surfaces at equal height may flicker.
            Child(name, "Grass", "Cube", new Vector3(0, -0.06f, 0), new Vector3(60, 0.1f, PieceLength), "#7FD35A");
            Child(name, "Track", "Cube", new Vector3(0, 0, 0), new Vector3(TrackHalf * 2, 0.04f, PieceLength), "#E8623F");
            Child(name, "CurbLeft", "Cube", new Vector3(-TrackHalf - 0.15f, 0.03f, 0), new Vector3(0.3f, 0.1f, PieceLength), "#FFFFFF");
            Child(name, "CurbRight", "Cube", new Vector3(TrackHalf + 0.15f, 0.03f, 0), new Vector3(0.3f, 0.1f, PieceLength), "#FFFFFF");
            // Lines run only between lanes, halfway between two lane centres: -1.8, 0 and 1.8 for
            // four lanes.
            for (var line = 1; line < lanes; line++)
            {
                var x = (line - lanes / 2f) * LaneWidth;
                Child(name, "Line", "Cube", new Vector3(x, 0.025f, 0), new Vector3(0.08f, 0.02f, PieceLength), "#FFF8E7");
            }
            // A distance mark on every piece, so the track is seen to pass beneath the runners.
            Child(name, "Mark", "Cube", new Vector3(0, 0.026f, -PieceLength / 2 + 0.3f), new Vector3(TrackHalf * 2, 0.02f, 0.12f), "#FFD1BF");
            for (var i = 0; i < 9; i++)
            {
                var side = _random.Next(2) == 0 ? -1 : 1;
                var x = side * (TrackHalf + 1.2f + (float)_random.NextDouble() * 3.5f);
                var at = new Vector3(x, 0.12f, -PieceLength / 2 + (float)_random.NextDouble() * PieceLength);
                // On the stand side, only flowers more than 3.6 beyond the track edge stay. With
                // four lanes, x = -7 is dropped and x = -8.5 is kept, so a piece may have fewer
                // than nine. A dropped flower also skips its colour draw.
                if (side < 0 && x > -TrackHalf - 3.6f)
                    continue;
                Child(name, "Flower", "Sphere", at, new Vector3(0.28f, 0.28f, 0.28f), FlowerColours[_random.Next(FlowerColours.Length)]);
            }
            // One tree per piece, on the right only, 5.5 to 7.5 beyond the track edge and so
            // opposite the stands.
            var treeZ = -PieceLength / 2 + (float)_random.NextDouble() * PieceLength;
            var treeX = TrackHalf + 5.5f + (float)_random.NextDouble() * 2;
            Child(name, "Trunk", "Cylinder", new Vector3(treeX, 0.6f, treeZ), new Vector3(0.35f, 0.6f, 0.35f), "#8A5A3B");
            Child(name, "Leaves", "Sphere", new Vector3(treeX, 1.9f, treeZ), new Vector3(2.2f, 2.0f, 2.2f), "#3FA34D");
            if (!start)
                return;
            // The lane marks stand at z = 0, so runners placed there begin just behind this line
            // and the arch is ahead of them.
            Child(name, "StartLine", "Cube", new Vector3(0, 0.03f, 0.9f), new Vector3(TrackHalf * 2, 0.02f, 0.3f), "#FFFFFF");
            Arch(name, 2.4f, "#2F80ED", "#FFD93D");
        }

        /// <summary>
        /// The poles reach from the ground to 5, and the banner's underside is at 4.45. The banner
        /// extends 0.6 past each track edge, just covering the poles' outer sides at 0.575.
        /// </summary>
        private void Arch(string parent, float z, string poles, string banner)
        {
            // High enough for the camera behind the runners to pass under it.
            Child(parent, "ArchLeft", "Cube", new Vector3(-TrackHalf - 0.4f, 2.5f, z), new Vector3(0.35f, 5f, 0.35f), poles);
            Child(parent, "ArchRight", "Cube", new Vector3(TrackHalf + 0.4f, 2.5f, z), new Vector3(0.35f, 5f, 0.35f), poles);
            Child(parent, "ArchTop", "Cube", new Vector3(0, 4.8f, z), new Vector3(TrackHalf * 2 + 1.2f, 0.7f, 0.3f), banner);
        }

        /// <summary>An audience stand on the left of the track: tiers and a crowd of fans who cheer during the race.</summary>
        public void Stand(string name, float z)
        {
            var x = -TrackHalf - 3.2f;
            Objects.Add(new SceneObjectDescription { Name = name, Position = [x, 0, z], Components = ["StandCheer"] });
            for (var tier = 0; tier < 3; tier++)
            {
                // Each tier rises from the ground, its centre being half its height: heights 0.7,
                // 1.7 and 2.7 give centres 0.35, 0.85 and 1.35. Change both factors together, or
                // tiers will float or sink.
                Child(name, "Tier", "Cube", new Vector3(-tier * 1.1f, 0.35f + tier * 0.5f, 0), new Vector3(1.1f, 0.7f + tier * 1.0f, PieceLength - 0.6f),
                    tier % 2 == 0 ? "#B9C7D9" : "#9FB3CC");
                for (var seat = 0; seat < 6; seat++)
                {
                    // Six seats spaced 2 apart, from -5 to 5; the random shift below moves a fan
                    // by at most 0.3, so neighbours keep their order.
                    var seatZ = -PieceLength / 2 + 1 + seat * ((PieceLength - 2) / 5);
                    Objects.Add(new SceneObjectDescription
                    {
                        Name = "Fan" + _count++.ToString(CultureInfo.InvariantCulture),
                        Parent = name,
                        Position = V(new Vector3(-tier * 1.1f, 1.05f + tier * 1.0f, seatZ + ((float)_random.NextDouble() - 0.5f) * 0.6f)),
                        Scale = [0.5f, 0.45f, 0.5f],
                        Shape = "Capsule",
                        Color = FanColours[_random.Next(FanColours.Length)],
                    });
                }
            }
            Child(name, "Roof", "Cube", new Vector3(-1.1f, 3.9f, 0), new Vector3(3.8f, 0.15f, PieceLength - 0.4f), "#FF6B6B");
        }

        /// <summary>The finish line: a chequered strip under an arch with balloons, hidden until the race ends.</summary>
        public void Finish(float z)
        {
            Objects.Add(new SceneObjectDescription { Name = "Finish", Position = [0, 0, z] });
            var squares = 12;
            // Twelve squares fill the track exactly, each 0.7 wide for four lanes. The same value
            // serves as their depth and row distance, which keeps them square, and adding row to i
            // staggers the colours.
            var width = TrackHalf * 2 / squares;
            for (var row = 0; row < 2; row++)
            {
                for (var i = 0; i < squares; i++)
                    Child("Finish", "Check", "Cube", new Vector3(-TrackHalf + width * (i + 0.5f), 0.035f, row * width), new Vector3(width, 0.02f, width),
                        (i + row) % 2 == 0 ? "#FFFFFF" : "#222222");
            }
            Arch("Finish", 0.3f, "#E2504C", "#FFFFFF");
            for (var i = 0; i < 4; i++)
            {
                var side = i % 2 == 0 ? -1 : 1;
                // The integer division i / 2 pairs the balloons: 0 and 1 hang at 5.4 on either
                // side, 2 and 3 at 5.9.
                Child("Finish", "Balloon", "Sphere", new Vector3(side * (TrackHalf + 0.4f), 5.4f + i / 2 * 0.5f, 0.3f), new Vector3(0.6f, 0.75f, 0.6f),
                    FanColours[i]);
            }
        }

        /// <summary>The podium: four steps, the places on top and where its camera stands.</summary>
        public void Podium(Vector3 at)
        {
            Objects.Add(new SceneObjectDescription { Name = "Podium", Position = V(at) });
            Child("Podium", "Ground", "Cube", new Vector3(0, -0.06f, 0), new Vector3(30, 0.1f, 30), "#9BE07A");
            Child("Podium", "Backdrop", "Cube", new Vector3(0, 3, 3.5f), new Vector3(12, 6, 0.3f), "#5EC8F2");
            (float X, float H, string Colour)[] steps = [(0, 1.2f, "#FFD54F"), (-1.8f, 0.8f, "#CFD8DC"), (1.8f, 0.55f, "#E0A060"), (3.6f, 0.3f, "#A5D6A7")];
            // The order of steps is the order of places: index 0 becomes Podium_1, the highest, in
            // the middle. Each box is centred at half its height, so its mark at h lies on top.
            for (var i = 0; i < steps.Length; i++)
            {
                var (x, h, colour) = steps[i];
                Child("Podium", "Step", "Cube", new Vector3(x, h / 2, 0), new Vector3(1.7f, h, 1.7f), colour);
                Mark("Podium_" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector3(x, h, 0), yaw: 0, parent: "Podium");
            }
            for (var i = 0; i < 7; i++)
                Child("Podium", "Flag", "Cube", new Vector3(-5.4f + i * 1.8f, 5.6f, 3.2f), new Vector3(0.9f, 0.7f, 0.05f), FanColours[i % FanColours.Length]);
            // x = 0.9 is the middle of the four steps, which run from -1.8 to 3.6; the negative z
            // faces them with the backdrop behind.
            Mark("PodiumCamera", new Vector3(0.9f, 2.6f, -8.5f), parent: "Podium");
        }

        private void Child(string parent, string name, string shape, Vector3 local, Vector3 size, string colour) =>
            Objects.Add(new SceneObjectDescription
            {
                Name = parent + "_" + name + "_" + _count++.ToString(CultureInfo.InvariantCulture),
                Parent = parent,
                Position = V(local),
                Scale = V(size),
                Shape = shape,
                Color = colour,
            });

        /// <summary>
        /// Rounds to three decimals so that float noise, such as 4.2000003, stays out of the JSON.
        /// </summary>
        private static float[] V(Vector3 v) => [MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3)];
    }
}
