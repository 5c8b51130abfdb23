/*
 * Turns the level data into rows stacked up the river and drives them each frame. Initialize must
 * come before CreateMap or CreateMapTutorial, since both read the levels from the controller and
 * build nothing without them. SpawnRowsInLevel adds a water row and a log row per question, then a
 * bank, each measured from the last remembered place, so the spawn order is the layout. SetDefault
 * empties the river, while forgetting the places is the separate step ResetPositions.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// Builds the river of a run: per question a water row and a row of logs with its answers, per level a bank
/// after its rows; rows are three units apart and drift left and right in turn.
/// </summary>
public class JumpyMap : Behaviour
{
    public Func<Transform, JumpyWaveRow>? waveRowPrefab;
    public Func<Transform, JumpyGround>? groundPrefab;
    public Func<Transform, JumpyWoodRow>? woodRowPrefab;
    public Transform? waveRowTrans;
    public Transform? woodRowTrans;
    public Transform? groundTrans;
    private JumpyController? _controller;
    private readonly List<JumpyWaveRow> _waveRows = [];
    private readonly List<JumpyWoodRow> _woodRows = [];
    private readonly List<JumpyGround> _grounds = [];
    private int _currentWoodRowId;
    private Vector3 _posWaveRowTemp;
    private Vector3 _posWoodRowTemp;
    /// <summary>
    /// Flipped before it is used, so the first row of a new map drifts right.
    /// </summary>
    private JumpyDirection _directionTemp = JumpyDirection.Left;
    private readonly float _rowOffset = 3;

    /// <summary>Where wave layers go while they are drawn over the jumper.</summary>
    public Transform? frontTrans;

    public IReadOnlyList<JumpyWaveRow> WaveRows => _waveRows;

    public IReadOnlyList<JumpyWoodRow> WoodRows => _woodRows;

    public IReadOnlyList<JumpyGround> Grounds => _grounds;

    /// <summary>
    /// Index of the row whose answers come next: 1 after the first ShowAnswerQuestion, and it can
    /// run past the end of the list.
    /// </summary>
    public int CurrentWoodRowId => _currentWoodRowId;

    public void Initialize(JumpyController controller) => _controller = controller;

    public void CreateMap()
    {
        var levels = _controller?.Data.Data?.gameLevels ?? [];
        // The finish goes by level number, not by index: with levels 1, 2 and 3 it is the bank of
        // number 3.
        var last = levels.Count == 0 ? 0 : levels[^1].level;
        foreach (var level in levels)
            SpawnRowsInLevel(level.questions ?? [], level.level == 1, level.level == last);
    }

    public void CreateMapTutorial()
    {
        var levels = _controller?.Data.Data?.gameLevels ?? [];
        // Takes the first entry alone; its rows start at the anchors when it is the sole level,
        // otherwise at the remembered places.
        if (levels.Count > 0)
            SpawnRowsInLevel(levels[0].questions ?? [], levels.Count == 1, levels.Count == 1);
    }

    /// <summary>The next log row shows its answers: rows are taken in the order the questions come.</summary>
    public void ShowAnswerQuestion()
    {
        if (_currentWoodRowId < _woodRows.Count)
            _woodRows[_currentWoodRowId].ShowAnswers();
        _currentWoodRowId++;
    }

    public void DoFrame()
    {
        foreach (var row in _woodRows)
            row.DoFrame();
        foreach (var row in _waveRows)
            row.DoFrame();
    }

    /// <summary>Clears the river; the remembered places and direction carry on into the next run.</summary>
    public void SetDefault()
    {
        // The parts' OnDestroy also takes their sensors out of the physics, and clearing the lists
        // below keeps DoFrame off destroyed rows.
        foreach (var row in _waveRows)
            Destroy(row.GameObject);
        foreach (var row in _woodRows)
            Destroy(row.GameObject);
        foreach (var ground in _grounds)
            Destroy(ground.GameObject);
        _currentWoodRowId = 0;
        _waveRows.Clear();
        _woodRows.Clear();
        _grounds.Clear();
    }

    public void ResetPositions()
    {
        _posWaveRowTemp = Vector3.Zero;
        _posWoodRowTemp = Vector3.Zero;
    }

    private void SpawnRowsInLevel(List<MiniGameQuestionDTO> questions, bool isFirstLevel, bool isLastLevel)
    {
        for (var i = 0; i < questions.Count; i++)
        {
            // The first question of level 1 starts from the anchors; other rows stack on the one
            // before.
            var fromAnchor = isFirstLevel && i == 0;
            // The water row comes first because it flips the direction that the log row then
            // reads.
            SpawnWaveRow(fromAnchor ? waveRowTrans : null);
            SpawnWoodRow(fromAnchor ? woodRowTrans : null, questions[i]);
        }
        if (groundPrefab is null || groundTrans is null)
            return;
        var ground = groundPrefab(groundTrans);
        // The bank takes the place of a next row: with the last water row at y 9 it lies at 12,
        // and the next level's rows start at 15.
        var place = new Vector3(_posWaveRowTemp.X, _posWaveRowTemp.Y + 3, _posWaveRowTemp.Z + 0.5f);
        PlaceIn(ground.Transform, place);
        var tutorial = _controller?.IsTutorial == true;
        var levels = _controller?.Data.Data?.gameLevels?.Count ?? 0;
        // In the tutorial, having any question or a second level makes this bank the finish; a
        // normal run keeps that for the last level.
        if (tutorial ? questions.Count > 0 || levels > 1 : isLastLevel)
            ground.ShowGroundFinish();
        // The sensor is made once, where the bank is now, so PlaceIn has to come first.
        ground.Place(_controller);
        _grounds.Add(ground);
        _posWaveRowTemp = place;
        _posWoodRowTemp = place;
    }

    private Vector2 Anchor(Transform anchor) => JumpySpace.World(anchor, Transform);

    /// <summary>Puts a new part at a place of the river, whatever container it hangs in.</summary>
    private void PlaceIn(Transform part, Vector3 place) =>
        JumpySpace.Set(part, new Vector2(place.X, place.Y) - (part.Parent is { } parent ? JumpySpace.World(parent, Transform) : Vector2.Zero));

    private void SpawnWaveRow(Transform? startTrans)
    {
        if (waveRowPrefab is null || waveRowTrans is null)
            return;
        var row = waveRowPrefab(waveRowTrans);
        var place = startTrans is not null
            ? new Vector3(Anchor(startTrans).X, Anchor(startTrans).Y + _rowOffset, _posWaveRowTemp.Z + 0.5f)
            : new Vector3(_posWaveRowTemp.X, _posWaveRowTemp.Y + _rowOffset, _posWaveRowTemp.Z + 0.5f);
        PlaceIn(row.Transform, place);
        _posWaveRowTemp = place;
        _directionTemp = _directionTemp == JumpyDirection.Left ? JumpyDirection.Right : JumpyDirection.Left;
        // SetOrderLayer can lift a layer over the jumper only when Front is set.
        if (row.wave is not null)
            row.wave.Front = frontTrans;
        if (row.wave1 is not null)
            row.wave1.Front = frontTrans;
        row.Initialize(_controller, _directionTemp);
        _waveRows.Add(row);
    }

    private void SpawnWoodRow(Transform? startTrans, MiniGameQuestionDTO question)
    {
        if (woodRowPrefab is null || woodRowTrans is null)
            return;
        var row = woodRowPrefab(woodRowTrans);
        // The first log row lies 5 above its anchor and the first water row 3 above its own, so
        // they line up when the log anchor is 2 lower.
        var place = startTrans is not null
            ? new Vector3(Anchor(startTrans).X, Anchor(startTrans).Y + _rowOffset + 2, _posWoodRowTemp.Z + 0.5f)
            : new Vector3(_posWoodRowTemp.X, _posWoodRowTemp.Y + _rowOffset, _posWoodRowTemp.Z + 0.5f);
        PlaceIn(row.Transform, place);
        _posWoodRowTemp = place;
        row.Initialize(_controller, question, _directionTemp);
        _woodRows.Add(row);
    }
}
