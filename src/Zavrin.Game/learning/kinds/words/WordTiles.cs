/*
 * Builds words and sentences on screen from pooled letter cells. SentenceDisplay makes one
 * WordsDisplay per word, and each of those makes a CharacterDisplay per letter and nested
 * WordsDisplay tiles for its gaps. Most setters return the object so that calls can be chained,
 * but the order counts: data is stored first, since text, padding, state and size are all read
 * from it. Generating sets the content only; RebuildAll must follow to bring widths up to date
 * before rows are laid out.
 */
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>One letter cell: its character, or an underline of fixed width when it is a blank.</summary>
public sealed class CharacterDisplay : Behaviour
{
    public const float sizeXOfWord = 25f;
    public const float sizeXOfSpace = 20f;

    public Text textWord = null!;
    public GameObject objectLine = null!;
    public LayoutElement size = null!;
    public CanvasGroup canvasGroup = null!;
    private CharacterData _data = new();

    public CharacterData Data => _data;

    /// <summary>
    /// Stores the character only. SetText, SetComplete and RebuildAll then bring it to the screen,
    /// with RebuildAll last because it measures the text.
    /// </summary>
    public CharacterDisplay SetData(CharacterData word)
    {
        _data = word;
        return this;
    }

    public CharacterDisplay SetText()
    {
        textWord.Value = Text.Escape(_data.Word);
        return this;
    }

    public CharacterDisplay SetComplete() => _data.IsComplete ? OnComplete() : OnIncomplete();

    public CharacterDisplay OnComplete()
    {
        textWord.Enabled = true;
        objectLine.SetActive(false);
        return this;
    }

    public CharacterDisplay OnIncomplete()
    {
        textWord.Enabled = false;
        objectLine.SetActive(true);
        return this;
    }

    /// <summary>A blank is as wide as its hidden letters, a space has a fixed width, a letter its glyph's.</summary>
    public CharacterDisplay RebuildAll()
    {
        // The blank is tested first, so a hidden space gets 25 like any hidden letter and only a
        // visible one gets 20. A blank holding three letters is 3 * 25 = 75 wide.
        if (!_data.IsComplete)
            SetSizeXNotUseContentSizeFilter(_data.Word.Length * sizeXOfWord);
        else if (_data.Word.Contains(' ', StringComparison.Ordinal))
            SetSizeXNotUseContentSizeFilter(sizeXOfSpace);
        else
            size.PreferredWidth = textWord.PreferredWidth;
        return this;
    }

    public CharacterDisplay SetSizeXNotUseContentSizeFilter(float sizeX)
    {
        size.PreferredWidth = sizeX;
        return this;
    }

    public CharacterDisplay SetAlpha(float alpha)
    {
        canvasGroup.Alpha = alpha;
        return this;
    }

    /// <summary>
    /// Asking for the line on a completed character leaves it hidden, so a whole tile can be
    /// switched without checking its cells.
    /// </summary>
    public void SetActiveLine(bool v) => objectLine.SetActive(v && !_data.IsComplete);

    public void SetColorText(Color color) => textWord.Color = color;
}

/// <summary>
/// One word tile: its letter cells in a row, nested tiles for its blanks, a copies badge when it is an answer tile,
/// and a tap. It stands for <see cref="CorrectAnswer"/> and shows <see cref="Data"/>.
/// </summary>
public sealed class WordsDisplay : Behaviour
{
    public HorizontalLayoutGroup horizontalLayoutGroup = null!;
    public int paddingLeft = 14;
    /// <summary>
    /// Nested tiles for the gaps of this word; the letters of the word itself are in
    /// poolerCharacter.
    /// </summary>
    public Pooler<WordsDisplay> poolWords = new();
    public Pooler<CharacterDisplay> poolerCharacter = new();
    public Button button = null!;
    public CanvasGroup canvasGroupBackground = null!;
    public GameObject objectDisable = null!;
    public Text textCount = null!;
    public GameObject objectTextCount = null!;
    public CanvasGroup canvasGroup = null!;
    public Color colorComplete = new(0.12f, 0.18f, 0.24f);
    public Color colorUnComplete = new(20 / 255f, 94 / 255f, 162 / 255f);
    private int _count;
    private WordsData _data = new();
    /// <summary>
    /// The word this tile stands for, kept apart from _data so that what is shown can differ from
    /// it.
    /// </summary>
    private WordsData _correctAnswer = new();

    /// <summary>Copies left, for an answer tile.</summary>
    public int Count => _count;

    public Color ColorUnComplete => colorUnComplete;
    public Color ColorComplete => colorComplete;
    public Pooler<WordsDisplay> PoolWords => poolWords;
    public int PaddingLeft => paddingLeft;
    public WordsData CorrectAnswer => _correctAnswer;
    public WordsData Data => _data;
    public Pooler<CharacterDisplay> PoolerCharacter => poolerCharacter;
    public Action<WordsDisplay>? OnClickWords { get; set; }

    /// <summary>The tile's blank tiles, in reading order.</summary>
    public IReadOnlyList<WordsDisplay> Blanks => poolWords.ExternalPool;

    /// <summary>
    /// Listens once and passes taps to OnClickWords, so an owner can swap the handler without
    /// touching the button.
    /// </summary>
    protected override void Start() => button.OnClick.AddListener(ClickWords);

    /// <summary>
    /// Puts back what taps, fades and scaling have changed. Without it a copy faded to 0 would
    /// still be invisible when the tile is switched on again, and an endless blink would go on.
    /// </summary>
    protected override void OnDisable()
    {
        button.Interactable = true;
        canvasGroup.Alpha = 1;
        Transform.KillTweens();
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public WordsDisplay SetData(WordsData data)
    {
        _data = data;
        return this;
    }

    public WordsDisplay SetCorrectAnswer(WordsData data)
    {
        _correctAnswer = data;
        return this;
    }

    public WordsDisplay SetPadding(int padding)
    {
        horizontalLayoutGroup.Padding = horizontalLayoutGroup.Padding with { Left = padding, Right = padding };
        return this;
    }

    /// <summary>
    /// Works as a pair with SetPaddingIfNonComplete: whichever doesn't fit the state does nothing,
    /// so calling both gives 0 for a completed word and paddingLeft for an open one. Both read
    /// _data, so SetData comes first.
    /// </summary>
    public WordsDisplay SetPaddingIfComplete() => _data.IsComplete ? SetPadding(0) : this;

    public WordsDisplay SetPaddingIfNonComplete() => _data.IsComplete ? this : SetPadding(paddingLeft);

    /// <summary>
    /// A completed word can't be tapped and shows no background; an open one gets both.
    /// </summary>
    public WordsDisplay SetComplete()
    {
        button.Interactable = !_data.IsComplete;
        canvasGroupBackground.Alpha = _data.IsComplete ? 0 : 1;
        return this;
    }

    /// <summary>
    /// Replaces the letter cells only; nested tiles in poolWords stay as they are.
    /// </summary>
    public WordsDisplay GenerateCharaters()
    {
        poolerCharacter.ReturnAll();
        foreach (var character in _data.Characters)
            poolerCharacter.GetAsLastSibling().SetData(character).SetText().SetComplete().RebuildAll();
        return this;
    }

    /// <summary>The letters of a word with one drop slot, <paramref name="number"/> blanks wide, at its first "_".</summary>
    public WordsDisplay GenerateCharactersWithCountEmpty(int number)
    {
        poolerCharacter.ReturnAll();
        poolWords.ReturnAll();
        var slotMade = false;
        foreach (var character in _data.Characters)
        {
            // The first "_" makes the slot and later ones are skipped, so a word has one slot at
            // most. The characters "c", "_", "_", "t" with number 3 give a cell "c", a slot of
            // three blanks and a cell "t": the slot's width comes from number, not from how many
            // "_" there are.
            if (character.Word == "_")
            {
                if (slotMade)
                    continue;
                slotMade = true;
                FadeBackground(0, 0.01f, null);
                // Gets a WordsData of its own, so marking it open on the next line doesn't touch
                // the word being shown.
                var slot = poolWords.GetAsLastSibling().SetData(new WordsData()).SetEmptyCharacters(number);
                slot._data.IsComplete = false;
                // Runs after IsComplete is set because it reads it; the slot gets its background
                // and can be tapped.
                slot.SetComplete();
                continue;
            }
            poolerCharacter.GetAsLastSibling().SetData(character).SetText().SetComplete().RebuildAll();
        }
        return this;
    }

    /// <summary>The letters of a word whose gap, between two "#", becomes a nested tile with the gap's letters and blanks.</summary>
    public WordsDisplay GenerateCharactersInWriting()
    {
        poolerCharacter.ReturnAll();
        poolWords.ReturnAll();
        var blank = new WordsData();
        var inside = false;
        foreach (var character in _data.Characters)
        {
            // The mark itself gets no cell, it only switches between letters of the word and
            // letters of the gap. "c", "#", "a", "#", "t" gives a cell "c", a nested tile with "a"
            // and a cell "t".
            if (character.Word == "#")
            {
                inside = !inside;
                continue;
            }
            if (inside)
            {
                blank.Characters.Add(character);
                continue;
            }
            // A gap is closed by the next letter outside it, not by its second "#". Two gaps with
            // nothing between them, as in "#a##b#", therefore become one tile with "a" and "b",
            // and an empty gap makes no tile.
            if (blank.Characters.Count > 0)
                blank = CloseBlank(blank);
            poolerCharacter.GetAsLastSibling().SetData(character).SetText().SetComplete().RebuildAll();
        }
        // Catches a gap at the end of the word, where no further letter comes to close it.
        if (blank.Characters.Count > 0)
            CloseBlank(blank);
        return this;
    }

    private WordsData CloseBlank(WordsData blank)
    {
        FadeBackground(0, 0.01f, null);
        poolWords.GetAsLastSibling().SetData(blank).SetCorrectAnswer(blank).GenerateCharaters().SetComplete().SetColorTexts(colorUnComplete);
        // The nested tile keeps the object it was given, so the caller must go on with a new one;
        // clearing the old one would empty the tile.
        return new WordsData();
    }

    public WordsDisplay SetEmptyCharacters(int number)
    {
        poolWords.ReturnAll();
        poolerCharacter.ReturnAll();
        // The letter is never seen, as an open cell hides its text; it only gives the cell a
        // length of 1 and so a width of 25. A number of 5 makes cells of 125 in all, and 0 makes
        // none.
        for (var i = 0; i < number; i++)
            poolerCharacter.GetAsLastSibling().SetData(new CharacterData("a", false)).SetText().SetComplete().RebuildAll();
        return this;
    }

    public WordsDisplay SetEmptyCharacters() => SetEmptyCharacters(1);

    public WordsDisplay SetColorTexts(Color color)
    {
        // Reaches this tile's own letters only; nested gap tiles keep their colour.
        foreach (var cell in poolerCharacter.ExternalPool)
            cell.SetColorText(color);
        return this;
    }

    public WordsDisplay SetColorTextsWhenComplete() => SetColorTexts(_data.IsComplete ? colorComplete : colorUnComplete);

    public WordsDisplay SetAlphaTexts(float alpha)
    {
        foreach (var cell in poolerCharacter.ExternalPool)
            cell.SetAlpha(alpha);
        return this;
    }

    public void SetAlphaAll(float alpha) => canvasGroup.Alpha = alpha;

    /// <summary>
    /// Bound to the Transform, so OnDisable and StopBlink end it together with the other tweens
    /// there.
    /// </summary>
    public void Fade(float alpha, float duration, Action? onDone) => canvasGroup.FadeTo(alpha, duration).SetTarget(Transform).OnComplete(() => onDone?.Invoke());

    public WordsDisplay FadeBackground(float alpha, float duration, Action? onDone)
    {
        canvasGroupBackground.FadeTo(alpha, duration).OnComplete(() => onDone?.Invoke());
        return this;
    }

    public void StartBlink()
    {
        canvasGroup.Alpha = 1;
        // Goes down to 0.35 and back up without end, 0.75 seconds each way, so one blink takes 1.5
        // seconds. It runs until StopBlink or OnDisable kills it.
        canvasGroup.FadeTo(0.35f, 0.75f).SetTarget(Transform).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopBlink()
    {
        // Ends each tween bound to this Transform, so a Fade or a scale tween in progress stops as
        // well.
        Transform.KillTweens();
        canvasGroup.Alpha = 1;
    }

    public void SetActiveLine(bool v)
    {
        foreach (var cell in poolerCharacter.ExternalPool)
            cell.SetActiveLine(v);
    }

    public WordsDisplay SetCountArea(int count)
    {
        _count = count;
        // The badge shows from two copies up: 2 shows "2", 1 shows the tile without a badge, and 0
        // switches on the disabled look.
        objectTextCount.SetActive(count > 1);
        textCount.Value = count.ToString(CultureInfo.InvariantCulture);
        objectDisable.SetActive(count == 0);
        return this;
    }

    /// <summary>
    /// Has no lower limit, so check IsExistCount before calling it.
    /// </summary>
    public WordsDisplay SetCountDown() => SetCountArea(_count - 1);

    public WordsDisplay SetCountUp() => SetCountArea(_count + 1);

    public bool IsExistCount() => _count > 0;

    public WordsDisplay SetNonInteractable()
    {
        button.Interactable = false;
        return this;
    }

    public void RebuildAll()
    {
        // Works from the inside out: cells, then nested tiles, then this tile's layout, then the
        // mapped panels, since each step takes its size from the one before.
        foreach (var cell in poolerCharacter.ExternalPool)
            cell.RebuildAll();
        foreach (var blank in poolWords.ExternalPool)
            blank.RebuildAll();
        // Lays out now and not later in the frame, because callers read the tile's width right
        // after, as TapTile does to scale a slot.
        LayoutRebuilder.ForceRebuildLayoutImmediate(GameObject.RectTransform!);
        MapperRebuild();
    }

    /// <summary>A tile that carries a size mapper fits the mapped panels to its new size.</summary>
    public void MapperRebuild() => GameObject.GetComponent<MapperSizeRectTransform>()?.Map();

    public void ClickWords() => OnClickWords?.Invoke(this);

    public WordsDisplay InitWordInQuestInQuizWordArrangement(WordsData word, int characterDisplay)
    {
        // Shows only blanks, as many as the caller asks for, so the slot's width says nothing
        // about the length of its word.
        SetCorrectAnswer(word).SetData(word).SetPaddingIfComplete().SetPaddingIfNonComplete().SetEmptyCharacters(characterDisplay);
        // SetComplete turns the background of an open word on, so the fade has to come after it to
        // hide it.
        return SetComplete().FadeBackground(0, 0.01f, null);
    }

    public WordsDisplay InitWordInQuestInQuizDragLetter(WordsData word, int characterDisplay) =>
        SetCorrectAnswer(word).SetData(word).SetPaddingIfComplete().SetPaddingIfNonComplete().GenerateCharactersWithCountEmpty(characterDisplay).SetComplete().FadeBackground(0, 0.01f, null);

    /// <summary>
    /// SetComplete isn't called here: the answer words are marked complete, and it would switch off
    /// the button that the learner has to tap.
    /// </summary>
    public WordsDisplay InitWordInAnswerInQuizWordArrangement(WordsData word) =>
        SetCorrectAnswer(word).SetCountArea(word.Count).SetData(word).SetPadding(paddingLeft).GenerateCharaters();

    /// <summary>
    /// Sets neither CorrectAnswer nor the count, which may still hold values from the tile's
    /// earlier use. Read a copy through Data.
    /// </summary>
    public WordsDisplay InitWordInAnswerMovementInQuizWordArrangement(WordsData word) => SetData(word).SetPadding(paddingLeft).GenerateCharaters();
}

/// <summary>One sentence: its word tiles, laid out in wrapped rows.</summary>
public sealed class SentenceDisplay : Behaviour
{
    public LayoutWords layoutWords = null!;
    public Pooler<WordsDisplay> poolWord = new();
    private SentenceData _data = new();

    public LayoutWords LayoutWords => layoutWords;
    public Pooler<WordsDisplay> PoolWord => poolWord;

    public SentenceDisplay SetData(SentenceData data)
    {
        _data = data;
        return this;
    }

    public SentenceDisplay GenerateWords(int maxDisplayEmpty)
    {
        poolWord.ReturnAll();
        foreach (var word in _data.Words)
            poolWord.GetAsLastSibling().SetData(word).SetPaddingIfComplete().SetPaddingIfNonComplete().SetCorrectAnswer(word)
                .GenerateCharactersWithCountEmpty(maxDisplayEmpty).SetComplete();
        // Hands the tiles over in word order but places nothing; that waits for RebuildAll or
        // RebuildCenterAll.
        layoutWords.SetWords(poolWord.ExternalPool.Select(w => w.GameObject.RectTransform!).ToList());
        return this;
    }

    public SentenceDisplay GenerateWordsInWriting(Action<WordsDisplay> onClickWord)
    {
        poolWord.ReturnAll();
        foreach (var word in _data.Words)
        {
            var tile = poolWord.GetAsLastSibling().SetCorrectAnswer(word).SetData(word).SetComplete().GenerateCharactersInWriting().SetColorTextsWhenComplete();
            // Overrides the colour chosen one line earlier for the word's own letters; the letters
            // in gaps keep colorUnComplete.
            tile.SetColorTexts(tile.colorComplete).SetAlphaTexts(1);
            // Only the first gap of a word gets the handler, and a word without a gap gets none.
            if (tile.Blanks.Count > 0)
                tile.Blanks[0].OnClickWords = onClickWord;
            foreach (var blank in tile.Blanks)
                blank.SetAlphaTexts(word.IsComplete ? 1 : 0.4f);
        }
        layoutWords.SetWords(poolWord.ExternalPool.Select(w => w.GameObject.RectTransform!).ToList());
        return this;
    }

    public void RebuildAllWords()
    {
        foreach (var word in poolWord.ExternalPool)
            word.RebuildAll();
    }

    public void RebuildAll()
    {
        // Widths come first, because the layout reads them to decide where rows break.
        RebuildAllWords();
        layoutWords.Rebuild();
    }

    /// <summary>
    /// Same order as RebuildAll, with centred rows.
    /// </summary>
    public void RebuildCenterAll()
    {
        RebuildAllWords();
        layoutWords.RebuildCenter();
    }
}
