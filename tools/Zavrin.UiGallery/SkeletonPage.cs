using System.Numerics;
using Zavrin.Engine.Content;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Skeletal;
using Zavrin.UiKit;

namespace Zavrin.UiGallery;

/// <summary>The chat notice's skeletal animation, made by the content builder and read through the catalogue, on the chat button and large.</summary>
internal static class SkeletonPage
{
    private const string Key = "ui/skeletons/chat_notice";

    public static void ChatNotice()
    {
        var data = Load();
        Pages.Backdrop();
        var canvas = UiFactory.Canvas("Skeleton", 10);
        var card = UiFactory.Panel(canvas.Transform, new Vector2(760, 460));
        var title = UiFactory.Label(card, "Thông báo trò chuyện", UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(700, 48));

        // As on the head-up display: the chat button with the bubble hopping above it.
        var chat = UiFactory.IconButton(card, UiIcon.Chat, UiTheme.Teal, null, 76, "Trò chuyện");
        UiFactory.Place(chat.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(120, 240), new Vector2(76, 76));
        Figure(chat.Transform, data, new Vector2(1, 0), new Vector2(24, -18), 64);

        // Large, to see the bones move.
        Figure(card, data, new Vector2(1, 0), new Vector2(-90, 110), 300);
    }

    private static void Figure(Transform parent, SkeletonData data, Vector2 anchor, Vector2 at, float size)
    {
        var go = GameObject.CreateUI("ChatNotice", parent);
        UiFactory.Place(go.RectTransform!, anchor, at, new Vector2(size, size));
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = data;
        var play = go.AddComponent<SkeletonGraphicPlay>();
        play.graphic = graphic;
        play.Play();
    }

    /// <summary>Builds the interface's generated content into a temporary pack and reads the skeleton from its catalogue.</summary>
    private static SkeletonData Load()
    {
        var pack = Path.Combine(Path.GetTempPath(), "zavrin-ui-gallery-content");
        var catalog = ContentBuilder.Build(Path.Combine(AppContext.BaseDirectory, "content"), pack);
        var entry = catalog.Entries.Single(e => e.Key == Key);
        return new ContentLoaders().Load<SkeletonData>(entry, File.ReadAllBytes(Path.Combine(pack, entry.File)));
    }
}
