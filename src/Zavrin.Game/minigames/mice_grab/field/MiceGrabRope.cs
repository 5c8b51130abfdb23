using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// The wire from the crane to the hook, drawn as a row of links laid along the line between its two ends; the
/// links keep their size and spacing whatever the length (the wire repeats, it never stretches).
/// </summary>
public class MiceGrabRope : Behaviour
{
    /// <summary>Links per field unit of length.</summary>
    public float textureTilingFactor = 1;
    public List<Image> links = [];
    private Vector2 _from, _to;

    public float Length => Vector2.Distance(_from, _to);

    public int LinksShown { get; private set; }

    public void SetEnds(Vector2 from, Vector2 to)
    {
        (_from, _to) = (from, to);
        Lay();
    }

    public void SetColour(Color colour)
    {
        foreach (var link in links)
            link.Color = colour;
    }

    private void Lay()
    {
        var wanted = (int)MathF.Ceiling(Length * textureTilingFactor);
        LinksShown = Math.Min(wanted, links.Count);
        for (var i = 0; i < links.Count; i++)
        {
            var shown = i < LinksShown;
            links[i].GameObject.SetActive(shown);
            if (shown)
                JumpySpace.Set(links[i].Transform, Vector2.Lerp(_from, _to, (i + 0.5f) / Math.Max(wanted, 1)));
        }
    }
}
