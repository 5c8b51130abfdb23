/*
 * Tests the card game's rules on hand-made words: which cards a word deals, how the board is laid
 * out, how pairs and levels score, and how the board moves from level to level. The deck, layout
 * and counting rules are static and called directly. The scoring and board tests build a
 * controller through the Game helper, and the board tests then let its level controller deal with
 * CreateLevel and move on with NextLevel. Cards are kept and reused between levels, so several
 * tests check that nothing of the last level stays behind.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;
using Zavrin.MiniGame.MemoryCards;

namespace Zavrin.Game.Tests.Minigames.MemoryCards;

/// <summary>The memory cards' rules without a server: the cards a word deals, the board's shape, the points and the board between levels.</summary>
public sealed class MemoryCardRulesTests : GameTest
{
    /// <summary>
    /// The id doubles as the word, so a test can tell by its id which word was dealt.
    /// </summary>
    private static GameWordDTO Word(string id, GameContentType type, Sprite? sprite = null) =>
        new() { id = id, word = id, contentType = type, sprite = sprite };

    /// <summary>
    /// Each list is one level of 60 seconds, numbered from one. Null templates leave scoring to the
    /// game's own rule.
    /// </summary>
    private static MemoryCardController Game(string? scoring, string? bonus, params List<GameWordDTO>[] levels)
    {
        var game = MemoryCardLook.Build(new GameObject("MemoryCard"));
        game.Data.Data = new MiniGameDataDTO
        {
            ScoringFormular = scoring,
            BonusFormular = bonus,
            gameLevels = levels.Select((words, i) => new GameLevelDTO { level = i + 1, limitValue = 60, words = words }).ToList(),
        };
        return game;
    }

    /// <summary>
    /// The order counts as well: a text card comes first and a picture card last, even for
    /// picture-and-audio words, where the audio card leads. The picture test below relies on this
    /// when it takes the last card.
    /// </summary>
    [Theory]
    [InlineData(GameContentType.TEXT_IMG, new[] { TypeItem.Text, TypeItem.Image })]
    [InlineData(GameContentType.TEXT_AUDIO, new[] { TypeItem.Text, TypeItem.Audio })]
    [InlineData(GameContentType.IMG_AUDIO, new[] { TypeItem.Audio, TypeItem.Image })]
    [InlineData(GameContentType.TEXT_VIDEO, new TypeItem[0])]
    [InlineData(GameContentType.IMG_VIDEO, new TypeItem[0])]
    [InlineData(GameContentType.AUDIO_VIDEO, new TypeItem[0])]
    public void A_word_deals_two_cards_of_its_two_kinds_and_video_words_none(GameContentType type, TypeItem[] kinds)
    {
        var cards = MemoryCardDeck.CardsOf(new GameWordDTO { id = "w", word = "cat", contentType = type }).ToList();
        Assert.Equal(kinds, cards.Select(c => c.itemType));
        Assert.All(cards, c => Assert.Equal("w", c.id));
        // Only a text card carries the word.
        Assert.All(cards, c => Assert.Equal(c.itemType == TypeItem.Text ? "cat" : null, c.word));
    }

    [Theory]
    [InlineData(4, 2, 2)]
    [InlineData(8, 2, 4)]
    [InlineData(10, 2, 5)]
    [InlineData(12, 3, 4)]
    [InlineData(18, 3, 6)]
    public void Up_to_ten_cards_lie_in_two_rows_and_more_in_three(int count, int rows, int columns) =>
        Assert.Equal((rows, columns), MemoryCardDeck.Grid(count));

    [Fact]
    public void The_square_cell_fits_the_rows_in_the_height_and_never_exceeds_its_largest_size()
    {
        // Three rows leave two gaps of 40, so a side is (540 - 80) / 3, about 153.3. The four
        // columns then share what is left of the width: (1120 - 613.3) / 3, about 168.9, which is
        // under the limit of 200.
        var (side, spacing) = ContentSizeControl.Cell(1120, 540, 3, 4, 40);
        Assert.Equal((540 - 80) / 3f, side, 3);
        Assert.Equal(Math.Min((1120 - side * 4) / 3, 200), spacing.X, 3);
        // The height alone would allow (900 - 40) / 2 = 430, so the limit of 250 applies.
        Assert.Equal(250, ContentSizeControl.Cell(1120, 900, 2, 2, 40).Side);
    }

    /// <summary>
    /// Null and empty templates are treated alike. For level 3 with 12 seconds left, a pair gives
    /// 100 + 60 = 160 and the level 160 × 12 / 10 = 192.
    /// </summary>
    [Theory]
    // No templates: 100 + 20 × level a pair; (100 + 20 × level) × seconds / 10 a won level.
    [InlineData(null, null, 3, 12, 160, 192)]
    [InlineData("", "", 1, 0, 120, 0)]
    [InlineData(null, null, 2, 7, 140, 98)]
    // The run's templates: {0} the level for a pair; {0} the seconds and {1} the level for the bonus.
    [InlineData("{0}*10+40", "{0}*{1}", 2, 30, 60, 60)]
    // A template with a value the game does not give scores nothing, and the run goes on.
    [InlineData("{0}*20-{1}", "{2}", 1, 10, 0, 0)]
    public void Pairs_and_won_levels_score_by_the_runs_templates_or_the_games_own_rule(string? scoring, string? bonus, int level, int seconds,
        int pair, int levelBonus)
    {
        var game = Game(scoring, bonus, [Word("a", GameContentType.TEXT_IMG)]);
        Assert.Equal(pair, game.BonusPointNormal(level));
        // The seconds come before the level here, matching {0} and {1} in the bonus template.
        Assert.Equal(levelBonus, game.BonusEndGame(seconds, level));
    }

    /// <summary>
    /// Steps and remainder must add up to the whole bonus, or the shown score would end up wrong:
    /// 15 × 13 + 5 = 200. A bonus of 205 is counted in tens, while 200 still goes in fifteens.
    /// </summary>
    [Theory]
    [InlineData(205, 10, 20, 5)]
    [InlineData(200, 15, 13, 5)]
    [InlineData(30, 15, 2, 0)]
    [InlineData(0, 15, 0, 0)]
    public void A_level_bonus_is_counted_into_the_score_in_steps(int bonus, int step, int steps, int left) =>
        Assert.Equal((step, steps, left), GamePlayPopup.CountUpSteps(bonus));

    /// <summary>
    /// Half is not rounded down: of seven words, three fall short of 3.5 and four pass.
    /// </summary>
    [Theory]
    [InlineData(10, 5, true)]
    [InlineData(10, 4, false)]
    [InlineData(7, 4, true)]
    [InlineData(7, 3, false)]
    public void A_lesson_passes_with_half_of_its_words_matched(int total, int matched, bool won) =>
        Assert.Equal(won, MemoryCardController.IsLessonWon(total, matched));

    [Fact]
    public void Past_six_pairs_in_a_level_the_pair_colours_come_round_again_in_turn()
    {
        var words = Enumerable.Range(0, 9).Select(i => Word("w" + i, GameContentType.TEXT_AUDIO)).ToList();
        var game = Game(null, null, words);
        game.levelController!.CreateLevel(game);
        var colours = Enumerable.Range(0, 9).Select(_ => game.levelController.GetColorRandom()).ToList();
        // The first six draws must use each colour exactly once, in whatever order; both sides are
        // sorted for that reason.
        Assert.Equal(MemoryCardColors.Pairs.Order(), colours.Take(6).Order());
        // The second round does not repeat a colour early either, so its first three draws differ
        // from one another.
        Assert.Equal(3, colours.Skip(6).Distinct().Count());
    }

    [Fact]
    public void A_level_without_a_word_that_deals_cards_is_skipped_for_the_next_that_has_some()
    {
        // The film is a video word and deals nothing, so the first level has no cards; the two
        // words of the second deal two each.
        var game = Game(null, null, [Word("film", GameContentType.TEXT_VIDEO)], [Word("cat", GameContentType.TEXT_AUDIO), Word("dog", GameContentType.IMG_AUDIO)]);
        var board = game.levelController!;
        board.CreateLevel(game);

        Assert.Equal(4, board.ShownCards.Count());
        Assert.Equal(["cat", "dog"], game.listIDLevel);
        // The clock still follows the level being played.
        Assert.Equal(0, board.LevelCurrent);
        Assert.Equal(60, board.GetTimeLevelCurrent());
    }

    [Fact]
    public void A_smaller_next_level_leaves_the_extra_cards_hidden_and_they_do_not_hold_up_its_end()
    {
        var game = Game(null, null,
            [Word("a", GameContentType.TEXT_AUDIO), Word("b", GameContentType.TEXT_AUDIO), Word("c", GameContentType.TEXT_AUDIO)],
            [Word("d", GameContentType.TEXT_AUDIO)]);
        var board = game.levelController!;
        board.CreateLevel(game);
        // Freshly dealt cards already have IsSelected set before ShowItem is called, so the flag
        // does not mean that the player has turned them.
        Assert.All(board.ShownCards, c => Assert.True(c.IsSelected));
        board.NextLevel();

        // The six card objects of the first level stay in the list for reuse; the second level
        // needs only two, and ShownCards leaves out the other four.
        Assert.Equal(6, board.listItem.Count);
        Assert.Equal(2, board.ShownCards.Count());
        Assert.Equal(["d"], game.listIDLevel);
        Assert.False(board.IsWinLevel());
        // Showing just the two cards in play has to be enough to win; counting the hidden ones
        // would leave the level without an end.
        foreach (var card in board.ShownCards)
            card.ShowItem();
        Assert.True(board.IsWinLevel());
    }

    [Fact]
    public void A_reused_picture_card_drops_the_last_levels_picture_and_takes_its_own_once_it_arrives()
    {
        var game = Game(null, null, [Word("apple", GameContentType.TEXT_IMG)]);
        var layer = GameObject.CreateUI("Cards", null).Transform;
        var card = MemoryCardLook.Card(layer, layer);
        var apple = new Sprite(Texture2D.Solid(4, 4, Color.White));
        // A text-and-picture word deals its picture card last, so Last takes the one that shows
        // the sprite.
        card.InitItem(game, MemoryCardDeck.CardsOf(Word("apple", GameContentType.TEXT_IMG, apple)).Last(), "FFDFC8");
        Assert.Same(apple, card.imgIcon!.Sprite);

        // The next level deals the same card object a word whose picture is still on its way.
        var dog = Word("dog", GameContentType.TEXT_IMG);
        // The cards are dealt while the word has no picture yet, so the card needs the word itself
        // to notice the picture later. It is set before InitItem, in place of the last level's
        // word.
        card.SourceWord = dog;
        card.InitItem(game, MemoryCardDeck.CardsOf(dog).Last(), "8FE99A");
        Assert.NotSame(apple, card.imgIcon.Sprite);
        Assert.False(card.ShowsOwnPicture);

        var picture = new Sprite(Texture2D.Solid(4, 4, Color.White));
        dog.sprite = picture;
        // The picture is put on the word, not on the card; the card picks it up in its next frame
        // without being set up again.
        NextFrame();
        Assert.Same(picture, card.imgIcon.Sprite);
        Assert.True(card.ShowsOwnPicture);
    }
}
