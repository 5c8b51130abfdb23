using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Rendering;

namespace Zavrin;

// The falling pictures over the screen: an event's own picture, fetched as its banner is.
public sealed partial class EventController
{
    public ImageDropEffect? particleImageDrop;
    private Texture2D? _dropPicture;
    // Each show or hide starts a new turn: a picture that arrives after a later one was asked for, or after a hide, is dropped.
    private int _dropTurn;

    public async Task ShowEffectDrop(string? url)
    {
        HideEffectDrop();
        if (string.IsNullOrEmpty(url))
            return;
        var turn = _dropTurn;
        var texture = await EventPicture.Load(url);
        if (texture is null)
            return;
        if (!this.IsAlive() || particleImageDrop is not { } effect || turn != _dropTurn)
        {
            texture.Dispose();
            return;
        }
        _dropPicture?.Dispose();
        _dropPicture = texture;
        effect.Show(new Sprite(texture));
    }

    public void HideEffectDrop()
    {
        _dropTurn++;
        particleImageDrop?.Hide();
    }
}
