namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The cards a word gives: two cards with the word's id, one of each kind of its content (a word and its picture,
/// a word and its sound, a sound and a picture). Video content gives no cards.
/// </summary>
public static class MemoryCardDeck
{
    public static IEnumerable<GameWordDTO> CardsOf(GameWordDTO word)
    {
        switch (word.contentType)
        {
            case GameContentType.TEXT_IMG:
                yield return Card(word, TypeItem.Text, text: true, sprite: false, clip: true);
                yield return Card(word, TypeItem.Image, text: false, sprite: true, clip: true);
                break;
            case GameContentType.TEXT_AUDIO:
                yield return Card(word, TypeItem.Text, text: true, sprite: false, clip: false);
                yield return Card(word, TypeItem.Audio, text: false, sprite: false, clip: true);
                break;
            case GameContentType.IMG_AUDIO:
                yield return Card(word, TypeItem.Audio, text: false, sprite: false, clip: true);
                yield return Card(word, TypeItem.Image, text: false, sprite: true, clip: false);
                break;
        }
    }

    /// <summary>Whether a word gives cards at all.</summary>
    public static bool Deals(GameWordDTO word) => word.contentType is GameContentType.TEXT_IMG or GameContentType.TEXT_AUDIO or GameContentType.IMG_AUDIO;

    /// <summary>The level index whose cards are dealt for <paramref name="levelCurrent"/>: the first from it on that deals a card, else 0.</summary>
    public static int DealtLevel(IReadOnlyList<GameLevelDTO> levels, int levelCurrent)
    {
        for (var i = Math.Max(0, levelCurrent); i < levels.Count; i++)
        {
            if (levels[i].words?.Any(Deals) == true)
                return i;
        }
        return 0;
    }

    /// <summary>Rows and columns of the board for a card count: two rows up to ten cards, three above.</summary>
    public static (int Rows, int Columns) Grid(int count) => count <= 10 ? (2, count / 2) : (3, count / 3);

    private static GameWordDTO Card(GameWordDTO word, TypeItem kind, bool text, bool sprite, bool clip) => new()
    {
        id = word.id,
        word = text ? word.word : null,
        picture = word.picture,
        audio = word.audio,
        contentType = word.contentType,
        sprite = sprite ? word.sprite : null,
        audioClip = clip ? word.audioClip : null,
        itemType = kind,
    };
}
