/*
 * Init makes the objects inactive under this transform; GetLetterObject hands one out still
 * inactive, and Release takes it back after a box opening has reparented and shown it.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>One hidden 3D object per letter, lent to one box opening at a time.</summary>
public sealed class PoolLetterObject : Behaviour
{
    private readonly Dictionary<string, GameObject> _lettersObjects = new(StringComparer.Ordinal);

    public void Init(IEnumerable<LetterSpawnData> letters)
    {
        foreach (var letter in letters)
        {
            var made = letter.letterObject(Transform);
            made.SetActive(false);
            _lettersObjects[letter.id] = made;
        }
    }

    /// <summary>
    /// Null for an id Init was not given; case counts, so "letter_a" does not find "LETTER_A".
    /// </summary>
    public GameObject? GetLetterObject(string letterId) => _lettersObjects.GetValueOrDefault(letterId);

    public void Release(GameObject letterObject)
    {
        letterObject.Transform.SetParent(Transform, false);
        letterObject.Transform.LocalPosition = Vector3.Zero;
        letterObject.SetActive(false);
    }
}
