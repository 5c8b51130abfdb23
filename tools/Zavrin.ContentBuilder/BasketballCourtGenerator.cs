using System.Text.Json;

namespace Zavrin.ContentBuilding;

/// <summary>
/// The basketball court: a wooden floor with its lines and painted key, a hoop (pole, board, orange rim, white
/// net) whose rim centre is the scene's origin at 3.05 units up, cheering stands with a scoreboard and banners,
/// and the winner's stage. Objects named here are found by name by the game ("Rim", "Board", "Pole", "Floor",
/// "Net", "Platform", "CameraIntro"); the rim's solid ring and the balls are made by the game.
/// </summary>
internal static class BasketballCourtGenerator
{
    private const float RimHeight = 3.05f;
    private const float RimRadius = 0.3f;

    // The scene being described; one per thread, since the pack's items are generated in parallel.
    [ThreadStatic]
    private static List<SceneObjectDescription>? _objects;

    private static List<SceneObjectDescription> Objects => _objects ??= [];

    public static byte[] Scene(GenerateItem item)
    {
        Objects.Clear();
        Court();
        Hoop();
        Stands();
        Stage();
        Add("CameraIntro", null, null, [0, 1.7f, 10.5f]);
        Add("BasketballGame", null, null, [0, 0, 0], components: ["BasketballGame"]);
        var description = new SceneDescription
        {
            Name = "Basketball",
            Objects = [.. Objects],
            Environment = new SceneEnvironment { Sky = "#BDE7FF", Ambient = "#C4C0D6", Sun = [-55, 140, 0], SunColor = "#FFF4E0", SunIntensity = 0.85f },
        };
        return JsonSerializer.SerializeToUtf8Bytes(description, ContentCatalog.Json);
    }

    private static void Court()
    {
        Add("Ground", null, "cube", [0, -0.2f, 4], [40, 0.2f, 40], "#8BD36A");
        Add("Floor", null, "cube", [0, -0.05f, 4], [15, 0.1f, 17], "#F0A85A");
        for (var i = 0; i < 7; i++)
            Add("FloorBoard_" + i, null, "cube", [-6 + i * 2, 0.003f, 4], [0.04f, 0.005f, 17], "#D98E45");
        Add("Key", null, "cube", [0, 0.006f, 1.9f], [3.6f, 0.01f, 5.8f], "#4F8DF5");
        Add("KeyCircle", null, "cylinder", [0, 0.007f, 4.8f], [3.6f, 0.01f, 3.6f], "#4F8DF5");
        White("LineFree", [0, 0.012f, 4.8f], [3.6f, 0.01f, 0.08f]);
        White("LineKeyL", [-1.8f, 0.012f, 1.9f], [0.08f, 0.01f, 5.8f]);
        White("LineKeyR", [1.8f, 0.012f, 1.9f], [0.08f, 0.01f, 5.8f]);
        White("LineBase", [0, 0.012f, -1], [15, 0.01f, 0.1f]);
        White("LineSideL", [-7.45f, 0.012f, 4], [0.1f, 0.01f, 17]);
        White("LineSideR", [7.45f, 0.012f, 4], [0.1f, 0.01f, 17]);
        White("LineHalf", [0, 0.012f, 12.4f], [15, 0.01f, 0.1f]);
        // The three-point arc, as short dashes.
        for (var i = 0; i <= 16; i++)
        {
            var a = (i / 16f - 0.5f) * MathF.PI * 0.95f;
            White("Arc_" + i, [MathF.Sin(a) * 6.2f, 0.012f, MathF.Cos(a) * 6.2f], [0.42f, 0.01f, 0.1f], [0, a * 180 / MathF.PI, 0]);
        }
    }

    private static void Hoop()
    {
        Add("Pole", null, "cylinder", [0, 1.75f, -1.55f], [0.22f, 3.5f, 0.22f], "#3D4A66");
        Add("PoleFoot", null, "cube", [0, 0.15f, -1.55f], [0.8f, 0.3f, 0.8f], "#2F3A52");
        Add("Arm", null, "cube", [0, 3.3f, -1.05f], [0.14f, 0.14f, 1.0f], "#3D4A66");
        Add("Board", null, "cube", [0, 3.45f, -0.45f], [1.8f, 1.1f, 0.06f], "#FFFFFF");
        Add("BoardEdge", null, "cube", [0, 3.45f, -0.47f], [1.9f, 1.2f, 0.04f], "#E84A3C");
        Add("BoardSquare", null, "cube", [0, 3.3f, -0.41f], [0.6f, 0.45f, 0.02f], "#E84A3C");
        Add("BoardSquareIn", null, "cube", [0, 3.32f, -0.4f], [0.5f, 0.36f, 0.02f], "#FFFFFF");
        Add("Rim", null, null, [0, RimHeight, 0]);
        for (var i = 0; i < 20; i++)
        {
            var a = i / 20f * MathF.PI * 2;
            Add("RimPiece_" + i, "Rim", "cylinder", [MathF.Cos(a) * RimRadius, 0, MathF.Sin(a) * RimRadius], [0.05f, 0.1f, 0.05f], "#FF6D1F",
                [0, -a * 180 / MathF.PI, 90]);
        }
        Add("Net", "Rim", null, [0, 0, 0]);
        for (var i = 0; i < 10; i++)
        {
            var a = i / 10f * MathF.PI * 2;
            Add("NetStrand_" + i, "Net", "cylinder", [MathF.Cos(a) * 0.24f, -0.22f, MathF.Sin(a) * 0.24f], [0.025f, 0.44f, 0.025f], "#FFFFFF",
                [MathF.Sin(a) * 14, 0, -MathF.Cos(a) * 14]);
        }
        Add("NetRing", "Net", "cylinder", [0, -0.4f, 0], [0.34f, 0.02f, 0.34f], "#F2F2F2");
    }

    private static void Stands()
    {
        string[] seats = ["#FF7A7A", "#FFC94D", "#6BD4FF", "#A98BFF"];
        string[] shirts = ["#FF5252", "#FFB300", "#29B6F6", "#66BB6A", "#AB47BC", "#FF7043"];
        var random = new Random(11);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var row = 0; row < 3; row++)
            {
                var x = side * (9.2f + row * 1.1f);
                Add($"Stand_{side}_{row}", null, "cube", [x, 0.35f + row * 0.5f, 4], [1.1f, 0.7f + row, 15], seats[row % seats.Length]);
                for (var k = 0; k < 7; k++)
                {
                    var z = -2 + k * 2.1f + (float)random.NextDouble() * 0.6f;
                    var y = 0.7f + row * 1f;
                    Add($"Fan_{side}_{row}_{k}", null, "blob", [x, y + 0.35f, z], [0.5f, 0.7f, 0.5f], shirts[random.Next(shirts.Length)]);
                    Add($"FanHead_{side}_{row}_{k}", null, "sphere", [x, y + 0.9f, z], [0.36f, 0.36f, 0.36f], "#F9D2B0");
                }
            }
        }
        Add("Wall", null, "cube", [0, 2.5f, -4], [30, 5, 0.3f], "#7EC8F2");
        string[] banners = ["#FF5C8A", "#FFD23F", "#3DDC97", "#7A7CFF", "#FF8C42"];
        for (var i = 0; i < banners.Length; i++)
            Add("Banner_" + i, null, "cube", [-10 + i * 5, 4.1f, -3.8f], [2.6f, 1, 0.05f], banners[i]);
        // The scoreboard hangs left of the hoop: the power bar stands on the right of the screen.
        Add("Scoreboard", null, "cube", [-5.5f, 3.1f, -3.7f], [3, 1.4f, 0.2f], "#263050");
        Add("ScoreboardLeft", null, "cube", [-6.2f, 3.1f, -3.58f], [1.1f, 0.8f, 0.05f], "#FF6D1F");
        Add("ScoreboardRight", null, "cube", [-4.8f, 3.1f, -3.58f], [1.1f, 0.8f, 0.05f], "#29B6F6");
        for (var i = 0; i < 12; i++)
            Add("Bunting_" + i, null, "cone", [-11 + i * 2, 4.9f, -3.7f], [0.6f, 0.7f, 0.05f], i % 2 == 0 ? "#FF7043" : "#29B6F6", [0, 0, 180]);
    }

    private static void Stage()
    {
        Add("Platform", null, null, [0, 0, 6]);
        Add("PlatformTop", "Platform", "cylinder", [-0.9f, 0.2f, 0], [1.3f, 0.4f, 1.3f], "#FFD23F");
        Add("PlatformStar", "Platform", "cylinder", [-0.9f, 0.41f, 0], [0.9f, 0.02f, 0.9f], "#FF9F1C");
        Add("PlatformLow", "Platform", "cylinder", [0.9f, 0.08f, 0], [1.2f, 0.16f, 1.2f], "#C8D3E6");
    }

    private static void White(string name, float[] at, float[] size, float[]? turn = null) => Add(name, null, "cube", at, size, "#FFFFFF", turn);

    private static void Add(string name, string? parent, string? shape, float[] at, float[]? size = null, string? color = null, float[]? turn = null,
        string[]? components = null) =>
        Objects.Add(new SceneObjectDescription
        {
            Name = name,
            Parent = parent,
            Shape = shape,
            Position = at,
            Scale = size,
            Color = color,
            Rotation = turn,
            Components = components ?? [],
            Static = parent is null && shape is not null,
        });
}
