using System.Numerics;
using Zavrin.Engine;
using Zavrin.Engine.UI;

namespace Zavrin.App.Demo;

/// <summary>
/// The demo scene: ground and a few primitives, a canvas with a Vietnamese greeting, a button and a
/// scrolling list. The benchmark variant adds many walking characters and a long list.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";
    public const string Greeting = "Xin chào! Học tiếng Anh cùng Zavrin";

    public static void Register(EngineRuntime runtime, int characters = 12, int rows = 30)
        => runtime.Scenes.Register(Name, _ => Build(characters, rows));

    private static void Build(int characters, int rows)
    {
        DemoWorld.CreateCamera(new Vector3(0, 9, 16), new Vector3(0, 0.5f, 0));
        DemoWorld.CreateGround(60);
        DemoWorld.CreateProps();
        for (var i = 0; i < characters; i++)
        {
            var hue = i * 0.61803f % 1f;
            DemoWorld.CreateCharacter(i, Vector3.Zero, 6 + i % 10 * 1.3f, FromHue(hue));
        }

        var canvas = DemoUi.CreateCanvas("Canvas");
        var header = DemoUi.Panel(canvas.Transform, "Header", new Color(0.05f, 0.1f, 0.25f, 0.8f), new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 90));
        DemoUi.Label(header, Greeting, 40, Color.White, TextAnchor.MiddleCenter);

        var clicks = 0;
        Text? status = null;
        DemoUi.Button(canvas.Transform, "Bắt đầu học", new Vector2(40, 120), new Vector2(260, 64), () =>
        {
            clicks++;
            status!.Value = $"Bạn đã bấm {clicks} lần. Giỏi lắm!";
        });
        var statusPanel = DemoUi.Panel(canvas.Transform, "Status", new Color(0, 0, 0, 0.45f), new Vector2(0, 0), new Vector2(0, 0), new Vector2(40, 200), new Vector2(420, 50));
        status = DemoUi.Label(statusPanel, "Chưa bấm lần nào.", 22, Color.White, TextAnchor.MiddleCenter);

        var (_, content) = DemoUi.ScrollList(canvas.Transform, new Vector2(880, 120), new Vector2(360, 560));
        for (var i = 1; i <= rows; i++)
            DemoUi.Row(content, $"Bài {i}: Từ vựng – {Words[i % Words.Length]}", i);
    }

    private static readonly string[] Words = ["quả táo", "con mèo", "trường học", "bầu trời", "người bạn", "thư viện", "công viên", "sân vận động"];

    private static Color FromHue(float hue)
    {
        var h = hue * 6f;
        var x = 1f - MathF.Abs(h % 2f - 1f);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Color(0.25f + 0.7f * r, 0.25f + 0.7f * g, 0.25f + 0.7f * b);
    }
}
