using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zavrin.Common;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>One entry of a user's history: what happened, when, and what it brought.</summary>
public class UserHistoryResultDTO
{
    public ParseContentTypeEnum Type = ParseContentTypeEnum.HasMetadata;
    public string? MetaData;
    public string? Action;
    public string? Content;
    public int GoldReceived;
    public int ExpReceived;
    public List<RewardItemModel> ListItemReceived = new();
    public DateTimeOffset CreatedAt;

    /// <summary>The name the sentence is about, set by the client before it builds the sentence.</summary>
    [JsonIgnore]
    public string AuthorName = string.Empty;

    public void SetAuthorName(string authorName) => AuthorName = authorName;

    /// <summary>
    /// The term "USER_HISTORY_" + action with "[author]" replaced by the name in pink, and the metadata as format
    /// arguments when the entry has them. The name is escaped first, so a name cannot add markup of its own.
    /// When the sentence cannot be built, the part made so far, or the action code itself.
    /// </summary>
    [JsonIgnore]
    public string Content_New
    {
        get
        {
            var action = Action ?? string.Empty;
            var made = string.Empty;
            try
            {
                var template = TextTerms.Translate("USER_HISTORY_" + action);
                if (template.Length == 0)
                    throw new KeyNotFoundException("No text for " + action);
                made = template.Replace("[author]", "<color=#EF5DA8>" + Text.Escape(AuthorName) + "</color>", StringComparison.Ordinal);
                if (Type != ParseContentTypeEnum.HasMetadata)
                    return made;
                var arguments = JsonSerializer.Deserialize<JsonElement[]>(MetaData ?? string.Empty) ?? [];
                return string.Format(CultureInfo.CurrentCulture, made, arguments.Select(a => (object)(a.ValueKind == JsonValueKind.String ? a.GetString()! : a.ToString())).ToArray());
            }
            catch (Exception e) when (e is KeyNotFoundException or JsonException or FormatException)
            {
                Debugger.Log("Error while getting content: " + e.Message, LogLevel.ERROR);
                return made.Length > 0 ? made : action;
            }
        }
    }
}
