/*
 * Fills the field of each level from the level's data and one of the stored layouts. Init links
 * the game controller, GetAnswersCorrect then GetAnswerArrange put the sentence's words into
 * dataAnswers, and only then can CreateLevel pick a layout by word count and set out mice, rocks
 * and bags. The three item lists double as pools: a build reuses the items they hold, makes new
 * ones past their end and hides the surplus. NextLevel raises the level index and drops the mice
 * alone, while ResetLevel drops every item and returns to the first level.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.MiniGame.Jumpy;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// Builds the field of a level: the sentence from the level's question, its words on mice in a random order,
/// the rocks and the support bags of a layout chosen by the number of words.
/// </summary>
public class MiceGrabLevelController : Behaviour
{
    /// <summary>
    /// Read only by GetData(int); every other level lookup in this class goes through the
    /// controller's own data.
    /// </summary>
    public QuestionData? data;
    public MiceGrabItemDataAllLevel dataSpawnerItem = new();
    public MiceGrabDataHint dataHint = new();
    /// <summary>
    /// Position in the list ties a mouse to its word and layout record: entry i carries word i of
    /// dataAnsersRandom. Hidden mice stay in the list for reuse.
    /// </summary>
    public List<MiceGrabMouse> listMice = [];
    public List<MiceGrabBag> listBag = [];
    public List<MiceGrabRock> listRock = [];
    /// <summary>
    /// The full set of bag places. CreateBag copies it and draws from the copy, so this list keeps
    /// its places from level to level.
    /// </summary>
    public List<Vector2> positionsBag = [];
    public List<Vector2> remainingPositions = [];
    public Transform? tfParentMice;
    /// <summary>Makers of the rock, bag and mouse templates (a rock maker is picked at random per new rock).</summary>
    public List<Func<Transform, MiceGrabRock>> grabRockPrefabs = [];
    public Func<Transform, MiceGrabBag>? grabBagPrefabs;
    public Func<Transform, MiceGrabMouse>? grabMousePrefabs;
    public List<MiniGameAnswerDTO> listAnswerCorrect = [];
    private int _levelCurrent;
    /// <summary>
    /// Set to zero by ResetLevel and not advanced in this class, which is why Question reads the
    /// first question.
    /// </summary>
    private int _indexQuest;
    /// <summary>
    /// The words in sentence order; their count decides the layout.
    /// </summary>
    public List<string> dataAnswers = [];
    /// <summary>
    /// The words that got a mouse, shuffled. It holds at most as many entries as the layout has
    /// mice.
    /// </summary>
    public List<string> dataAnsersRandom = [];
    /// <summary>
    /// The words past the layout's mouse count, still in sentence order, waiting for
    /// CheckDataNotFill.
    /// </summary>
    public List<string> dataAnsersRanomNotFill = [];
    private MiceGrabController? _miceGrabController;
    private int _indexInitDataLevel;
    public const double DefaultMinSpeed = 4, DefaultMaxSpeed = 6;
    /// <summary>
    /// These hold the last usable pair of speeds, so a level whose pair is rejected runs with that
    /// of an earlier level, or with the defaults if none was accepted yet.
    /// </summary>
    private double _templateMinSpeed = DefaultMinSpeed, _templateMaxSpeed = DefaultMaxSpeed;

    public List<string> DataAnswers => dataAnswers;
    public List<string> DataAnswersRandom => dataAnsersRandom;
    public int LevelCurrent => _levelCurrent;
    public List<MiceGrabMouse> ListMice => listMice;
    public int LayoutIndex => _indexInitDataLevel;
    public (double Min, double Max) TemplateSpeed => (_templateMinSpeed, _templateMaxSpeed);

    /// <summary>Every item of the field, for the touches.</summary>
    public IEnumerable<MiceGrabItem> Items => listMice.Cast<MiceGrabItem>().Concat(listBag).Concat(listRock);

    /// <summary>
    /// Without a controller or its data this is an empty list, so the range checks below treat the
    /// game as having no levels.
    /// </summary>
    private List<GameLevelDTO> Levels => _miceGrabController?.Data.Data?.gameLevels ?? [];

    /// <summary>
    /// The index is clamped into the list, but the list needs at least one layout: with none,
    /// Math.Clamp gets an upper bound of -1 and throws.
    /// </summary>
    private MiceGrabDataLevel Layout => dataSpawnerItem.DataLevel[Math.Clamp(_indexInitDataLevel, 0, dataSpawnerItem.DataLevel.Count - 1)];

    /// <summary>
    /// A controller of another type leaves the field null, and the level then has no data, no
    /// tutorial flag and no hint to set.
    /// </summary>
    public void Init(MiniGameController controller) => _miceGrabController = controller as MiceGrabController;

    public GameLevelDTO? GetDataCurrent() => _levelCurrent >= 0 && _levelCurrent < Levels.Count ? Levels[_levelCurrent] : null;

    /// <summary>The level's first question; a level without one has an empty sentence.</summary>
    private MiniGameQuestionDTO? Question => GetDataCurrent()?.questions is { } questions && _indexQuest < questions.Count ? questions[_indexQuest] : null;

    /// <summary>
    /// Copies the answers into a new list, so later sorting leaves the question's own list alone.
    /// The answer objects themselves are shared, so the isCorrect mark lands in the level's data.
    /// </summary>
    public void GetAnswersCorrect()
    {
        listAnswerCorrect = [.. Question?.answers ?? []];
        foreach (var answer in listAnswerCorrect)
            answer.isCorrect = true;
    }

    /// <summary>
    /// Sorts the answers gathered by GetAnswersCorrect, so it must run after it. The returned list
    /// is the field itself, cleared and refilled on each call: a caller that keeps it sees the next
    /// level's words.
    /// </summary>
    public List<string> GetAnswerArrange()
    {
        dataAnswers.Clear();
        listAnswerCorrect = [.. listAnswerCorrect.OrderBy(a => a.order)];
        // Missing content becomes an empty word rather than being dropped, so the word count still
        // equals the answer count.
        dataAnswers.AddRange(listAnswerCorrect.Select(a => a.content ?? string.Empty));
        return dataAnswers;
    }

    public void SetMinMaxSpeed(int level)
    {
        if (level < 0 || level >= Levels.Count)
            return;
        // A level without usable speeds keeps the template's own, so its mice still walk rather than jump.
        var (min, max) = (Levels[level].MinSpeed, Levels[level].MaxSpeed);
        // Rejects a minimum of zero or less and a reversed pair, such as 5 and 3; an equal pair
        // such as 5 and 5 is accepted.
        if (min <= 0 || max < min)
            return;
        _templateMinSpeed = min;
        _templateMaxSpeed = max;
    }

    /// <summary>
    /// Builds from dataAnswers as it stands, so the words must be arranged first. The speeds and
    /// the layout index come before the items because CreateMouse copies the speeds and both
    /// CreateMouse and CreateRock read Layout.
    /// </summary>
    public void CreateLevel()
    {
        SetMinMaxSpeed(_levelCurrent);
        foreach (var mouse in listMice)
        {
            if (tfParentMice is not null)
                mouse.SetParent(tfParentMice);
            mouse.SetPositionDefault();
        }
        _indexInitDataLevel = GetIndexLevelFollowData(dataAnswers.Count);
        // A level past the end of the hint list gets None.
        if (_miceGrabController?.miceGrabHud is { } hud)
            hud.caseShowHint = _levelCurrent < dataHint.CaseShowHint.Count ? dataHint.CaseShowHint[_levelCurrent] : CaseShowHint.None;
        CreateMouse(dataAnswers);
        CreateRock();
        // With no current level the count is 0, which hides the bags left in the pool.
        CreateBag(GetDataCurrent()?.SupportPackageCount ?? 0);
    }

    /// <summary>
    /// Finds the layouts whose mouse count equals the word count. With layouts of 6, 5, 4, 3 and 3
    /// mice, 4 words give index 2, 3 words give index 3 or 4 at random, and 7 words match nothing
    /// and fall back to index 0.
    /// </summary>
    public int GetIndexLevelFollowData(int count)
    {
        var matching = Enumerable.Range(0, dataSpawnerItem.DataLevel.Count).Where(i => dataSpawnerItem.DataLevel[i].DataMouse.Count == count).ToList();
        return matching.Count switch
        {
            0 => 0,
            1 => matching[0],
            _ => Utils.GetRandomElement(matching),
        };
    }

    private void CreateMouse(List<string> words)
    {
        dataAnsersRandom.Clear();
        dataAnsersRanomNotFill.Clear();
        var layout = Layout;
        // Splits the words by the room in the layout: 8 words on a layout of 6 mice put the first
        // 6 on mice and leave the last 2 waiting.
        for (var i = 0; i < words.Count; i++)
            (i < layout.DataMouse.Count ? dataAnsersRandom : dataAnsersRanomNotFill).Add(words[i]);
        // Only the words already given a mouse are shuffled, so the waiting ones keep their
        // sentence order.
        Utils.Shuffle(dataAnsersRandom);
        var tutorial = _miceGrabController?.Data.Data?.isTutorial ?? false;
        for (var i = 0; i < dataAnsersRandom.Count; i++)
        {
            // An index past the pool's end means a new mouse is made; otherwise the mouse of an
            // earlier build is set up again.
            var fresh = i >= listMice.Count;
            var mouse = fresh ? grabMousePrefabs?.Invoke(tfParentMice!) : listMice[i];
            if (mouse is null)
                continue;
            mouse.minSpeed = _templateMinSpeed;
            mouse.maxSpeed = _templateMaxSpeed;
            // The index is within the layout's mice because the split above let no more words than
            // that into dataAnsersRandom.
            mouse.InitDataMouse(dataAnsersRandom[i], layout.DataMouse[i], tutorial);
            if (_miceGrabController is not null)
                mouse.Initialize(_miceGrabController);
            if (tfParentMice is not null)
                mouse.SetParent(tfParentMice);
            mouse.GameObject.SetActive(true);
            // A new mouse joins the pool only once it is set up; a reused one is already there and
            // must not be added twice.
            if (fresh)
                listMice.Add(mouse);
        }
        for (var i = words.Count; i < listMice.Count; i++)
            listMice[i].GameObject.SetActive(false);
    }

    private void CreateRock()
    {
        var records = Layout.DataRock;
        for (var i = 0; i < records.Count; i++)
        {
            var fresh = i >= listRock.Count;
            // With no makers the rock is null and is skipped. The random choice happens only when
            // a rock is made, so a reused rock keeps its kind.
            var rock = fresh ? (grabRockPrefabs.Count == 0 ? null : Utils.GetRandomElement(grabRockPrefabs)(tfParentMice!)) : listRock[i];
            if (rock is null)
                continue;
            // The scale is given once, when the rock is made, and is not repeated on reuse.
            if (fresh)
                rock.SetScaleItem(new Vector2(2, 2));
            if (_miceGrabController is not null)
                rock.Initialize(_miceGrabController);
            if (tfParentMice is not null)
                rock.SetParent(tfParentMice);
            rock.SetPosition(records[i].Position);
            rock.SetSpeedPull(records[i].SpeedPull);
            rock.GameObject.SetActive(true);
            if (fresh)
                listRock.Add(rock);
        }
        // Hides what a smaller layout leaves over: with 3 records and 4 rocks in the pool, the
        // rock at index 3 is switched off.
        for (var i = records.Count; i < listRock.Count; i++)
            listRock[i].GameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the number of bags from the level and their places from positionsBag; the layout's own
    /// bag records are not read here.
    /// </summary>
    private void CreateBag(int n)
    {
        // A fresh copy for each build makes the places used in the last level available again.
        remainingPositions = [.. positionsBag];
        for (var i = 0; i < n; i++)
        {
            // Each draw removes its place, so two bags do not share an entry of the list while
            // places remain.
            var position = GetRandomPosition();
            var fresh = i >= listBag.Count;
            var bag = fresh ? grabBagPrefabs?.Invoke(tfParentMice!) : listBag[i];
            if (bag is null)
                continue;
            if (_miceGrabController is not null)
                bag.Initialize(_miceGrabController);
            if (tfParentMice is not null)
                bag.SetParent(tfParentMice);
            bag.SetPosition(position);
            bag.SetSpeedPull(2);
            bag.GameObject.SetActive(true);
            if (fresh)
                listBag.Add(bag);
        }
        // A negative count would otherwise start the loop at an index below zero.
        for (var i = Math.Max(n, 0); i < listBag.Count; i++)
            listBag[i].GameObject.SetActive(false);
    }

    /// <summary>
    /// Draws a place at random and removes it from remainingPositions. Once the list is empty it
    /// logs an error and returns the zero point instead of failing.
    /// </summary>
    public Vector2 GetRandomPosition()
    {
        if (remainingPositions.Count == 0)
        {
            Debugger.Log("No more positions left to pick.", LogLevel.ERROR);
            return Vector2.Zero;
        }
        var index = Random.Shared.Next(remainingPositions.Count);
        var point = remainingPositions[index];
        remainingPositions.RemoveAt(index);
        return point;
    }

    /// <summary>
    /// Moves on without building: CreateLevel has to follow, after the new words are arranged.
    /// Rocks and bags stay in their pools for it.
    /// </summary>
    public void NextLevel()
    {
        _levelCurrent++;
        SetMinMaxSpeed(_levelCurrent);
        foreach (var mouse in listMice)
            Destroy(mouse.GameObject);
        // The list must be emptied with the objects, or the next CreateMouse would reuse destroyed
        // mice.
        listMice.Clear();
    }

    /// <summary>
    /// Also true when there are no levels, since 0 is not less than -1.
    /// </summary>
    public bool IsLastLevel() => _levelCurrent >= Levels.Count - 1;

    public void ResetLevel()
    {
        _levelCurrent = 0;
        _indexQuest = 0;
        // Items is evaluated lazily over the three lists, so the loop runs on a snapshot that does
        // not depend on them.
        foreach (var item in Items.ToList())
            Destroy(item.GameObject);
        listMice.Clear();
        listBag.Clear();
        listRock.Clear();
    }

    public void StartPatrol()
    {
        foreach (var mouse in listMice)
            mouse.StartPatrol();
    }

    /// <summary>
    /// Passes a pull strength to all items in the pools. Rocks get 2 less than the rest, so a value
    /// of 6 reaches them as 4.
    /// </summary>
    public void Streng(int value)
    {
        foreach (var bag in listBag)
            bag.ChangebagPullSpeed(value);
        foreach (var mouse in listMice)
            mouse.ChangeMousePullSpeed(value);
        foreach (var rock in listRock)
            rock.ChangeMouseRockSpeed(value - 2);
    }

    public void SetTextHintMouse(string text)
    {
        foreach (var mouse in listMice)
            mouse.SetTextAnswer(text);
    }

    public void DoneHintBagTransforation(string text)
    {
        foreach (var mouse in listMice)
            mouse.ResetAnswer(text);
    }

    /// <summary>A collected mouse that has run off comes back with the next word that had no mouse yet.</summary>
    public void CheckDataNotFill(MiceGrabMouse mouse)
    {
        // With no word waiting the mouse is left as it is.
        if (dataAnsersRanomNotFill.Count == 0)
            return;
        // Takes the front word, so the waiting words return in sentence order, and removing it
        // afterwards gives each one out once.
        mouse.InitDataMouse(dataAnsersRanomNotFill[0], false);
        dataAnsersRanomNotFill.RemoveAt(0);
    }

    /// <summary>Authoring: takes the rocks, bags and mice placed under the field as the level's lists.</summary>
    public void GetData()
    {
        // Without a parent the lists keep what they hold; with one they are replaced, not added
        // to.
        if (tfParentMice is null)
            return;
        listRock = [.. tfParentMice.GetComponentsInChildren<MiceGrabRock>()];
        listBag = [.. tfParentMice.GetComponentsInChildren<MiceGrabBag>()];
        listMice = [.. tfParentMice.GetComponentsInChildren<MiceGrabMouse>()];
    }

    /// <summary>Authoring: one layout record per rock as it is placed.</summary>
    public List<MiceGrabItemDataRock> GetPosListRock() =>
        [.. listRock.Select(r => new MiceGrabItemDataRock { Position = JumpySpace.Get(r.Transform), SpeedPull = r.SpeedPull })];

    /// <summary>Authoring: one layout record per bag as it is placed.</summary>
    public List<MiceGrabItemDataBag> GetPosListBag() =>
        [.. listBag.Select(b => new MiceGrabItemDataBag { Position = JumpySpace.Get(b.Transform), SpeedPull = b.SpeedPull })];

    /// <summary>Authoring: one layout record per mouse, with the ends of its path from its two markers.</summary>
    public List<MiceGrabItemDataMouse> GetPosListMouse() =>
    [
        .. listMice.Select(m => new MiceGrabItemDataMouse
        {
            PosSpawner = JumpySpace.Get(m.Transform),
            SpeedPull = m.SpeedPull,
            TimeMoveInLine = m.TimeToMoveInLine,
            TimetoEscape = m.TimeToEscape,
            TravelDistance = m.TraveDistance,
            posStart = m.PosStart,
            posEnd = m.PosEnd,
        }),
    ];

    public static void RandomData<T>(IList<T> list) => Utils.Shuffle(list);

    /// <summary>
    /// Returns null for missing data or an index outside the levels, so callers need no range check
    /// of their own.
    /// </summary>
    public GameLevelDTO? GetData(int level) => data?.Data.gameLevels is { } levels && level >= 0 && level < levels.Count ? levels[level] : null;
}
