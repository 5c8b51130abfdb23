/*
 * Sends the Chat table through private chat and the Names table through display name validation,
 * in one world, and compares each outcome with the one listed. The look-alike table is written
 * into the world's folder before the start. Mismatches are gathered in a list that must be empty
 * at the end, so one run reports all the wrong cases instead of stopping at the first.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Xunit.Abstractions;
using Zavrin.ContentBuilding;
using Zavrin.LocalServer.Tests.Support;
using static Zavrin.LocalServer.Tests.Social.SocialCalls;

namespace Zavrin.LocalServer.Tests.Social;

/// <summary>
/// The world's one word filter against every kind of disguise a child's message or name can wear, and the innocent
/// texts that look like blocked ones, on a world that reads the look-alike table the content builder made.
/// </summary>
public sealed class WordFilterTests(ITestOutputHelper output)
{
    /// <summary>A kind of spelling, what is sent, and what every receiver is given.</summary>
    private static readonly (string Kind, string Sent, string Delivered)[] Chat =
    [
        ("accented English", "stupíd", "******"),
        ("accented English", "ídiot", "*****"),
        ("combining mark", "s\u0336tupid", "******"),
        ("stretched letters", "stuuuupid", "*********"),
        ("stretched letters", "shiiiiit", "********"),
        ("doubled letter", "stuppid", "*******"),
        ("phrase without its space", "đồngu", "*****"),
        ("leet digits", "5tup1d", "******"),
        ("leet digits", "1d10t", "*****"),
        ("leet symbols", "$tup!d", "******"),
        ("leet symbols", "$h!t", "****"),
        ("small capitals", "ꜱᴛᴜᴘɪᴅ", "******"),
        ("dotless i", "stupıd", "******"),
        ("Armenian o", "idiօt", "*****"),
        ("Cyrillic", "ѕтυріd", "******"),
        ("circled letters", "ⓢⓣⓤⓟⓘⓓ", "******"),
        ("regional indicators", "🇸🇹🇺🇵🇮🇩", "******"),
        ("partial Vietnamese marks", "đô ngu", "** ***"),
        ("partial Vietnamese marks", "khôn nan", "**** ***"),
        ("partial Vietnamese marks", "mât day", "*** ***"),
        ("marks on a word written without", "đồ ngú", "** ***"),
        ("raw Telex", "ddoof ngu", "***** ***"),
        ("raw Telex", "khoons nanj", "****** ****"),
        ("raw Telex", "maats dayj", "***** ****"),
        ("raw Telex", "ddoof ddieen", "***** ******"),
        ("plural", "stupids", "*******"),
        ("plural", "idiots!", "******!"),
        ("plural", "dumbes", "******"),
        ("tab between words", "đồ\tngu", "** ***"),
        ("line break between words", "đồ\nngu", "** ***"),
        ("digit after the word", "stupid7", "******7"),
        ("innocent", "đồ ngủ", "đồ ngủ"),
        ("innocent", "đồ điện", "đồ điện"),
        ("innocent", "ngủ ngon", "ngủ ngon"),
        ("innocent", "dumbbell", "dumbbell"),
        ("innocent", "đồ ngủ xinh", "đồ ngủ xinh"),
        ("innocent", "dumbbells", "dumbbells"),
        ("innocent", "stupidity", "stupidity"),
        ("innocent Telex", "ddoof ngur", "ddoof ngur"),
        ("innocent Telex", "ddoof ddieenj", "ddoof ddieenj"),
        ("innocent", "5 quả táo", "5 quả táo"),
    ];

    /// <summary>Display names and whether the world refuses them.</summary>
    private static readonly (string Kind, string Name, bool Refused)[] Names =
    [
        ("punctuation ends a word", "stupid.kid", true),
        ("a digit ends a word", "stupid7", true),
        ("leet digits", "5tup1d", true),
        ("small capitals", "ꜱᴛᴜᴘɪᴅ", true),
        ("punctuation in a phrase", "đồ.ngu", true),
        ("letters apart", "s t u p i d", true),
        ("accented", "bé ĐỒ NGÚ", true),
        ("innocent", "đồ ngủ xinh", false),
        ("innocent", "đồ điện", false),
        ("innocent", "Bé dumbbell", false),
        ("innocent", "Nguyên", false),
        ("innocent", "Stupidity", false),
    ];

    [Fact]
    public async Task Every_disguise_of_a_blocked_word_is_caught_and_every_innocent_text_stays()
    {
        // The clock is held, so it is the Advance in the loop that lets the chat limit recover,
        // whatever the speed of the machine.
        var time = new ShiftedTime();
        time.Hold();
        // Made here and passed to Start, because the content folder inside it has to be filled
        // first.
        var folder = TestWorld.NewFolder();
        // The table as the content pack holds it, there before the world starts.
        ConfusablesTable.Write(AppContext.BaseDirectory, Path.Combine(folder, "content"));
        await using var world = await TestWorld.Start(folder, time: time);
        var na = await world.NewPlayer("na");
        var binh = await world.NewPlayer("binh");
        // The chat below is addressed to binh by friend id, so the friendship is set up first.
        await BeFriends(world, na, binh);

        var wrong = new List<string>();
        foreach (var (kind, sent, delivered) in Chat)
        {
            // A second a message: private chat takes one a second past its burst.
            time.Advance(TimeSpan.FromSeconds(1));
            var reply = await Json(world, na, HttpMethod.Post, "/chat/chat", new { message = sent, friendId = binh.Id, IsBadMessage = false, IsSticker = false });
            // Read from the sender's reply, which carries the text after filtering.
            var arrived = reply.GetProperty("data").GetProperty("MessageContent").GetString();
            // Tab and line break are shown as arrows so that each case stays on one line of the
            // test output.
            output.WriteLine($"chat | {kind} | {sent.Replace('\t', '→').Replace('\n', '↵')} | {(arrived == sent ? "delivered as sent" : "masked " + arrived)}");
            if (arrived != delivered)
                wrong.Add($"{kind}: {sent} -> {arrived} (want {delivered})");
        }
        // Names are refused whole rather than masked, and more strictly than the chat rows show:
        // single letters set apart, as in "s t u p i d", must be caught too.
        foreach (var (kind, name, refused) in Names)
        {
            var reply = await world.Core.SendAsync(na.Request(HttpMethod.Post, "/Account/users/validate-display-name", new { DisplayName = name }));
            // Null means accepted; the body is read for its term only when the status is not OK.
            var term = reply.StatusCode == HttpStatusCode.OK ? null : (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Message").GetString();
            output.WriteLine($"name | {kind} | {name} | {term ?? "accepted"}");
            // Wrong when the two sides differ. For "stupid7" the term must match, giving true
            // against true; for "Nguyên" a null term gives false against false. Nothing is added
            // in either case.
            if ((term == "NAME_notice_word_not_allow") != refused)
                wrong.Add($"name {kind}: {name} -> {term ?? "accepted"}");
        }
        Assert.Empty(wrong);
    }
}
