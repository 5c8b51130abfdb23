/*
 * Fills the cabinet for a run: Spawn pairs words from listData with templates of the same toyName,
 * instantiates them above random spawn points and hands each toy its word. The toy count, world,
 * words and templates must be set before Spawn. New toys are appended to toys and SpawnedAnimals,
 * so DestroyAllToys has to run first when the old pile should go.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>Makes the run's toys from its words and the cabinet's templates and drops them onto the pile.</summary>
public sealed class SpawnToy : Behaviour
{
    public List<SpawnToyData> listSpawnToyData = [];
    public List<Transform> positionSpawn = [];
    public float delaPosYSpawn = 1f;
    public List<float> positionYSpawn = [];
    public List<Toy> toys = [];
    public List<string> toyNames = [];
    public List<GameWordDTO> listData = [];
    private int _countToy;
    public List<Toy> SpawnedAnimals = [];
    public DynamicsWorld? world;

    public int CountToy
    {
        get => _countToy;
        set => _countToy = value;
    }

    protected override void Awake()
    {
        positionYSpawn.Clear();
        positionYSpawn.AddRange(positionSpawn.Select(_ => 0f));
    }

    public void Spawn()
    {
        for (var i = 0; i < positionYSpawn.Count; i++)
            positionYSpawn[i] = 0;
        // Spawn points may have been added since Awake, and each needs its own height for the
        // lookup by p below.
        while (positionYSpawn.Count < positionSpawn.Count)
            positionYSpawn.Add(0);
        if (positionSpawn.Count == 0 || listData.Count == 0 || world is null)
            return;
        for (var i = 0; i < _countToy; i++)
        {
            var p = Random.Shared.Next(positionSpawn.Count);
            var at = positionSpawn[p].Position + new Vector3(0, positionYSpawn[p], 0);
            // The height rises even when the word then gets no toy. With the default step, the
            // first pick of a point starts at +0 and the second at +1.
            positionYSpawn[p] += delaPosYSpawn;
            // Each word gets a turn before random repeats: with 3 words and 5 toys, toys 0 to 2
            // take words 0 to 2 and the last two draw at random.
            var w = i < listData.Count ? i : Random.Shared.Next(listData.Count);
            var index = GetIndexToyCreate(listData[w].word ?? string.Empty);
            // A word the cabinet has no toy for gets none; the run goes on with the others.
            if (index < 0 || index >= listSpawnToyData.Count)
            {
                Debugger.Log("No toy for a word of the run", LogLevel.WARNING);
                continue;
            }
            var toy = listSpawnToyData[index].ToyPrefab.Instantiate(world, at, Quaternion.Identity, Transform);
            toy.InitData(listData[w]);
            toys.Add(toy);
            SpawnedAnimals.Add(toy);
        }
    }

    /// <summary>The position of a random template of the word, or −1 when none has its name.</summary>
    public int GetIndexToyCreate(string word)
    {
        // The result is the template's InDex, which Spawn uses as a position in listSpawnToyData,
        // so the two must agree.
        var matches = listSpawnToyData.Where(data => data.toyName == word).ToList();
        return matches.Count == 0 ? -1 : matches[Random.Shared.Next(matches.Count)].InDex;
    }

    public void DestroyAllToys()
    {
        foreach (var toy in toys)
        {
            if (!toy.IsDestroyed)
                Destroy(toy.GameObject);
        }
        toys.Clear();
        SpawnedAnimals.Clear();
    }

    public ToyPicture? GetNewToySprite()
    {
        var alive = toys.Where(toy => !toy.IsDestroyed).ToList();
        return alive.Count == 0 ? null : alive[Random.Shared.Next(alive.Count)].sprite;
    }
}
