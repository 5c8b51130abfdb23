/*
 * Builds the complete HTML of the help, store and update pages once, when the class is
 * initialized. PagesHost then maps a GET route for each entry of All and answers every request
 * with the same string, so nothing here may depend on the request.
 */
using System.Net;

namespace Zavrin.LocalServer.Pages;

/// <summary>One page: its path under the pages' base address and its HTML.</summary>
internal sealed record InfoPage(string Path, string Html);

/// <summary>The help, store and update pages: short, bright and in both of the game's languages.</summary>
internal static class InfoPages
{
    /// <summary>
    /// Paths carry no leading slash, because PagesHost puts one in front when it maps the route.
    /// </summary>
    public const string HelpPath = "help";
    public const string StorePath = "store";
    public const string UpdatePath = "update";

    /// <summary>
    /// An entry added here gets its route without further changes; its path must differ from the
    /// others.
    /// </summary>
    public static IReadOnlyList<InfoPage> All { get; } =
    [
        Page(HelpPath, "Hỗ trợ · Help", "#2e9be6",
            ("Cần giúp đỡ?", "Hãy nhờ bố mẹ hoặc thầy cô. Nếu trò chơi báo lỗi, hãy chụp lại màn hình và gửi cho người lớn trong nhà."),
            ("Need help?", "Ask a parent or a teacher. If the game shows an error, take a picture of the screen and show it to a grown-up.")),
        Page(StorePath, "Cửa hàng · Store", "#f28c28",
            ("Cảm ơn bạn đã chơi Zavrin!", "Trò chơi chạy trên máy của bạn và không bán gì cả. Trước khi mua bất cứ thứ gì trên mạng, hãy hỏi bố mẹ nhé."),
            ("Thank you for playing Zavrin!", "This game runs on your own computer and sells nothing. Before you buy anything online, ask a parent first.")),
        Page(UpdatePath, "Cập nhật · Update", "#3cb371",
            ("Có phiên bản mới", "Hãy nhờ bố mẹ cài đặt phiên bản mới nhất của Zavrin, rồi mở lại trò chơi."),
            ("A new version is here", "Ask a parent to install the newest version of Zavrin, then open the game again.")),
    ];

    /// <summary>
    /// Makes one section per language pair, in the order given. The colour goes into the CSS
    /// unencoded, so pass only a literal CSS colour.
    /// </summary>
    private static InfoPage Page(string path, string title, string colour, params (string Heading, string Text)[] languages)
    {
        // Texts are encoded here, before the tags surround them; encoding the joined sections
        // again would show the tags as text.
        var sections = string.Concat(languages.Select(l =>
            $"<section><h2>{WebUtility.HtmlEncode(l.Heading)}</h2><p>{WebUtility.HtmlEncode(l.Text)}</p></section>"));
        // With two dollar signs only double braces interpolate, so the single braces of the CSS
        // stay literal. Encoding turns the title's "·" into "&#183;", while letters such as "ỗ"
        // stay as they are and need the UTF-8 charset.
        var html = $$"""
            <!DOCTYPE html>
            <html lang="vi"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <title>Zavrin · {{WebUtility.HtmlEncode(title)}}</title>
            <style>
            body { margin: 0; font-family: sans-serif; font-size: 22px; color: #223; background: #fff8e1; }
            header { background: {{colour}}; color: #fff; padding: 24px; text-align: center; }
            h1 { margin: 0; font-size: 40px; }
            section { max-width: 720px; margin: 24px auto; padding: 20px 28px; background: #fff; border-radius: 20px; box-shadow: 0 4px 12px rgba(0,0,0,.1); }
            h2 { color: {{colour}}; margin-top: 0; }
            </style></head>
            <body><header><h1>{{WebUtility.HtmlEncode(title)}}</h1></header>{{sections}}</body></html>
            """;
        return new InfoPage(path, html);
    }
}
