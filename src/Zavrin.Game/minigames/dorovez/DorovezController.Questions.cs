namespace Zavrin.MiniGame.Dorovez;

// The built-in question set: one level of five questions, each with one medium from the content host.
public partial class DorovezController
{
    public const string MediaFolder = "minigames/dorovez/";

    public List<GameLevelDTO> GetHardData() =>
    [
        new GameLevelDTO
        {
            level = 1,
            questions =
            [
                BuiltIn(null, "promise", ("would come", true), ("should come", false), ("will come", false)),
                BuiltIn("He looks ...", "sad", ("Sad", true), ("Angry", false), ("Happy", false), ("Run", false)),
                BuiltIn("He looks ...", "happy", ("Sad", false), ("Happy", true), ("Angry", false), ("Run", false)),
                BuiltIn(null, "story", ("True", false), ("False", false), ("Not given", true)),
                BuiltIn("What is this", "cat", ("Dog", false), ("King", false), ("Happy", false), ("Cat", true)),
            ],
        },
    ];

    private static MiniGameQuestionDTO BuiltIn(string? title, string medium, params (string Content, bool IsCorrect)[] answers) => new()
    {
        id = "dorovez-" + medium,
        title = title,
        pictures = MediaLink(MediaFolder + medium) is { } link ? [link] : [],
        answers = [.. answers.Select((a, i) => new MiniGameAnswerDTO { content = a.Content, isCorrect = a.IsCorrect, order = i })],
    };

    /// <summary>The content host's address of a content item (its file keeps the extension the loader sorts links by).</summary>
    public static string? MediaLink(string key)
    {
        if (ContentController.Catalogue is not { } content || content.Locate(key) is not { } entry)
            return null;
        return new Uri(content.BaseUrl, entry.File).AbsoluteUri;
    }
}
