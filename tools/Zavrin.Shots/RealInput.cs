using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Shots;

/// <summary>
/// The platform's own pointer and keyboard, driven through the X server the window is shown on (xdotool): the game
/// reads them through its window as it reads a child's mouse and keys, with nothing of the game called.
/// </summary>
internal static class RealInput
{
    private static string? _window;

    /// <summary>Finds the window by its title and gives it the keyboard.</summary>
    public static void Focus(string title)
    {
        _window = Xdotool("search", "--sync", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            ?? throw new InvalidOperationException("No window is named " + title);
        Xdotool("windowfocus", "--sync", _window);
    }

    /// <summary>The pointer moved to a point of the window, in its pixels from the top-left corner.</summary>
    public static void MoveTo(Vector2 at) =>
        Xdotool("mousemove", "--window", _window ?? throw new InvalidOperationException("Focus the window first"),
            ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));

    public static void Down() => Xdotool("mousedown", "1");

    public static void Up() => Xdotool("mouseup", "1");

    /// <summary>A press and release at once, as a quick finger makes: both may fall between two frames.</summary>
    public static void Click() => Xdotool("click", "1");

    /// <summary>
    /// The same press and release <paramref name="milliseconds"/> from now, timed by xdotool and not by the game's
    /// frames, which may be slower; the process is given back to be waited on.
    /// </summary>
    public static Process ClickLater(int milliseconds) =>
        Start("sleep", (milliseconds / 1000.0).ToString("0.000", CultureInfo.InvariantCulture), "click", "1");

    /// <summary>Text typed key by key into whatever has the keyboard.</summary>
    public static void Type(string text) => Xdotool("type", "--delay", "40", text);

    /// <summary>A key held down, by its X name ("w", "space", "Escape").</summary>
    public static void KeyDown(string key) => Xdotool("keydown", key);

    public static void KeyUp(string key) => Xdotool("keyup", key);

    /// <summary>
    /// The point a child would press the element at, when a press there meets it: shown, interactable, inside the
    /// window and not covered. Otherwise null, with what stands in its way in <paramref name="blocked"/>.
    /// </summary>
    public static Vector2? Reach(Component? target, out string blocked)
    {
        blocked = "";
        if (target is not { GameObject: { ActiveInHierarchy: true } go } || go.RectTransform is not { } rect)
        {
            blocked = "not shown";
            return null;
        }
        if (target is Engine.UI.Controls.Selectable selectable && !selectable.IsInteractable())
        {
            blocked = "not interactable";
            return null;
        }
        var at = rect.WorldRect.Center;
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.Width || at.Y >= Screen.Height)
        {
            blocked = "outside the window at " + at;
            return null;
        }
        var hits = Utils.GetEventSystemRaycastResults(new Vector3(at, 0));
        if (hits.Count == 0 || (hits[0].GameObject != go && !hits[0].GameObject.Transform.IsChildOf(go.Transform)))
        {
            blocked = "covered by " + (hits.Count > 0 ? hits[0].GameObject.Name : "nothing that takes a press");
            return null;
        }
        return at;
    }

    private static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
    }

    private static string Xdotool(params string[] args)
    {
        using var process = Start(args);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(5_000);
        return output;
    }
}
